using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;

namespace Orvelle.AugmentedReality.RxRecorder;

// Both formats are a plain run of records. Writing passes the records on; reading is lazy, from the reader's position.
public static partial class RxExtensions
{
    /// <summary>The file is replaced on subscription and closed when the stream ends.</summary>
    public static IObservable<TimeInterval<string>> LogText(this IObservable<TimeInterval<string>> records, string path) =>
        Observable.Using(() => File.CreateText(path), records.LogText);

    /// <summary>Three lines a record: the interval, the text's length, and the text, which may hold line breaks.</summary>
    public static IObservable<TimeInterval<string>> LogText(this IObservable<TimeInterval<string>> records, TextWriter writer) =>
        records.Do(record =>
        {
            writer.WriteLine(record.Interval.ToString("c"));
            writer.WriteLine(record.Value.Length.ToString(CultureInfo.InvariantCulture));
            writer.WriteLine(record.Value);
        });

    /// <summary>The interval in ticks, the text's length plus one, and the text behind its length in bytes.</summary>
    public static IObservable<TimeInterval<string>> LogBinary(this IObservable<TimeInterval<string>> records, BinaryWriter writer) =>
        records.Do(record =>
        {
            writer.Write(record.Interval.Ticks);
            writer.Write(record.Value.Length + 1);
            writer.Write(record.Value);
        });

    public static IEnumerable<TimeInterval<string>> ReadTimeInterval(this TextReader reader)
    {
        while (reader.ReadLine() is { } line)
        {
            var interval = TimeSpan.Parse(line, CultureInfo.InvariantCulture);
            char[] text = new char[int.Parse(reader.ReadLine() ?? "", CultureInfo.InvariantCulture)];
            if (reader.ReadBlock(text) < text.Length)
                throw new EndOfStreamException("The log ends inside a record.");

            reader.ReadLine();
            yield return new TimeInterval<string>(new string(text), interval);
        }
    }

    public static IEnumerable<TimeInterval<string>> ReadTimeInterval(this BinaryReader reader)
    {
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            var interval = TimeSpan.FromTicks(reader.ReadInt64());
            reader.ReadInt32();
            yield return new TimeInterval<string>(reader.ReadString(), interval);
        }
    }
}
