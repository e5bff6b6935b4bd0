/*
 * Converts typed streams to text and back, and replays timed records. The Serialize and
 * Deserialize overloads convert the value alone and carry a timestamp or interval over unchanged,
 * taking their serializer from Writing or Reading. Add and Get connect them to the named
 * dictionary and the log readers, so the format must be the same on both sides. Replayed text is
 * deserialized after playing, either directly or through a reader.
 */
using System.Reactive;
using System.Reactive.Linq;
using Stage.Streams;
using static Orvelle.Common.Serialization.Serializer;

namespace Orvelle.AugmentedReality.RxRecorder;

/// <summary>Records streams with their timing and plays them back, so that a session in the street can be repeated at a desk.</summary>
public static partial class RxExtensions
{
    public static IObservable<string> Serialize<T>(this IObservable<T> stream, Format format = Format.XML) =>
        Writing<T, string>(format, write => stream.Select(write));

    public static IObservable<Timestamped<string>> Serialize<T>(this IObservable<Timestamped<T>> stream, Format format = Format.XML) =>
        Writing<T, Timestamped<string>>(format, write => stream.Select(item => Timestamped.Create(write(item.Value), item.Timestamp)));

    public static IObservable<TimeInterval<string>> Serialize<T>(this IObservable<TimeInterval<T>> stream, Format format = Format.XML) =>
        Writing<T, TimeInterval<string>>(format, write => stream.Select(item => new TimeInterval<string>(write(item.Value), item.Interval)));

    public static IObservable<T> Deserialize<T>(this IObservable<string> texts, Format format = Format.XML) =>
        Reading<T, T>(format, read => texts.Select(read));

    public static IObservable<Timestamped<T>> Deserialize<T>(this IObservable<Timestamped<string>> texts, Format format = Format.XML) =>
        Reading<T, Timestamped<T>>(format, read => texts.Select(item => Timestamped.Create(read(item.Value), item.Timestamp)));

    public static IObservable<TimeInterval<T>> Deserialize<T>(this IObservable<TimeInterval<string>> texts, Format format = Format.XML) =>
        Reading<T, TimeInterval<T>>(format, read => texts.Select(item => new TimeInterval<T>(read(item.Value), item.Interval)));

    /// <param name="start">What the first interval counts from; by default the moment of this call.</param>
    public static IObservable<TimeInterval<T>> AsTimeInterval<T>(this IObservable<Timestamped<T>> timestamped, DateTimeOffset? start = null) =>
        timestamped
            .Prepend(Timestamped.Create(default(T)!, start ?? DateTimeOffset.Now))
            .Pairwise((previous, item) => new TimeInterval<T>(item.Value, item.Timestamp - previous.Timestamp));

    /// <inheritdoc cref="AsTimeInterval"/>
    public static IObservable<Timestamped<T>> AsTimestamped<T>(this IObservable<TimeInterval<T>> timed, DateTimeOffset? start = null) => timed.Scan(
        Timestamped.Create(default(T)!, start ?? DateTimeOffset.Now),
        (previous, item) => Timestamped.Create(item.Value, previous.Timestamp + item.Interval));

    /// <summary>
    /// A name that is already taken throws here, at once, while serializing waits until the
    /// dictionary is subscribed to.
    /// </summary>
    public static void Add<T>(this ObservableDictionary dictionary, string name, IObservable<T> stream, Format format = Format.XML) =>
        dictionary.AddRaw(name, stream.Serialize(format));

    public static IObservable<T> Get<T>(this ObservableLogReader reader, string name, Format format = Format.XML) =>
        reader.GetRaw(name).Deserialize<T>(format);

    /// <summary>
    /// Yields the values without their times. GetTimestampObservable fires for records of all
    /// names, so its items need not pair one to one with these.
    /// </summary>
    public static IObservable<T> Get<T>(this ObservableLogReader2 reader, string name, Format format = Format.XML) =>
        reader.GetRaw(name).Deserialize<T>(format);

    /// <summary>Walks the records on a worker thread at their pace, and delivers them on the main one.</summary>
    /// <param name="speed">Multiplies the waits: 2 is slower, and 0 does not wait.</param>
    public static IObservable<TimeInterval<T>> PlayTimed<T>(this IEnumerable<TimeInterval<T>> records, float speed = 1) =>
        Observable.Create<TimeInterval<T>>((observer, cancellation) => Task.Run(
            async () =>
            {
                // Each subscription enumerates the records anew, so a sequence that reads from a
                // file goes on from the reader's position instead of starting over. Its end
                // completes the stream, and an exception from it arrives as OnError.
                foreach (var record in records)
                {
                    // An interval of 1500 ms at speed 2 waits 3000 ms. Negative waits become 0,
                    // because Task.Delay takes -1 as endless and rejects other negative values.
                    // Unsubscribing cancels the wait and so ends the loop, even at speed 0.
                    await Task.Delay((int)double.Max(double.Round(record.Interval.TotalMilliseconds * speed), 0), cancellation);
                    // The record keeps its recorded interval, not the scaled wait, so times
                    // computed from it downstream do not depend on the speed.
                    observer.OnNext(record);
                }
            },
            cancellation)).ObserveOnMainThread();

    /// <inheritdoc cref="PlayTimed"/>
    public static IObservable<T> Play<T>(this IEnumerable<TimeInterval<T>> records, float speed = 1) =>
        records.PlayTimed(speed).Select(record => record.Value);

    /// <summary>
    /// Using asks for the writer at each subscription and disposes it when that subscription ends.
    /// An unsupported format therefore shows up as OnError on subscribing, not as an exception from
    /// the call to Serialize.
    /// </summary>
    private static IObservable<TResult> Writing<T, TResult>(Format format, Func<Func<T, string>, IObservable<TResult>> use) =>
        Observable.Using(() => GetWriter<T>(format) ?? throw Unknown(format), writer => use(writer.Serialize));

    /// <summary>
    /// Has the same lifetime and error path as Writing. The null-forgiving mark checks nothing: a
    /// null result would go on to the subscriber.
    /// </summary>
    private static IObservable<TResult> Reading<T, TResult>(Format format, Func<Func<string, T>, IObservable<TResult>> use) =>
        Observable.Using(() => GetReader<T>(format) ?? throw Unknown(format), reader => use(text => reader.Deserialize(text)!));

    private static NotSupportedException Unknown(Format format) => new($"There is no serializer for {format}.");
}
