/*
 * Checks that timed records survive a round trip through the text log and the binary log, and that
 * named streams written to one log reach their own typed readers on replay.
 */
using System.Reactive;
using System.Reactive.Linq;
using Orvelle.AugmentedReality.RxRecorder;

namespace Agorion.Ar.Tests;

public class RecorderTests
{
    /// <summary>
    /// The texts hold line breaks and 150 two-byte letters, 300 bytes in UTF-8, so a reader cannot
    /// rely on line ends or on a one-byte length prefix.
    /// </summary>
    private static readonly TimeInterval<string>[] records =
        [new("abc", TimeSpan.FromMilliseconds(33)), new("two\r\nlines\n", TimeSpan.Zero), new(new string('é', 150), TimeSpan.FromDays(1))];

    [Fact]
    public void Both_logs_return_exactly_what_was_written()
    {
        var (text, bytes) = (new StringWriter(), new MemoryStream());

        records.ToObservable().LogText(text).LogBinary(new BinaryWriter(bytes)).Subscribe();

        bytes.Position = 0;
        Assert.StartsWith("00:00:00.0330000\n3\nabc\n", text.ToString().ReplaceLineEndings("\n"));
        // After the first eight bytes come 4 as a little-endian count of what follows, the prefix
        // 3 and "abc".
        Assert.Equal("0400000003616263", Convert.ToHexString(bytes.ToArray(), 8, 8));
        Assert.Equal(records, new StringReader(text.ToString()).ReadTimeInterval());
        Assert.Equal(records, new BinaryReader(bytes).ReadTimeInterval());
    }

    [Fact]
    public void Named_streams_come_apart_again_on_replay()
    {
        using var stage = new StageDriver();
        string path = Path.Combine(stage.StoragePath, "session.log");
        var streams = new ObservableDictionary();
        streams.Add("Height", Observable.Return(1.5f));
        streams.Add("Note", Observable.Return("a|b"));
        streams.Timestamp().AsTimeInterval().LogText(path).Subscribe();
        var reader = new ObservableLogReader2();
        var heard = new List<object>();
        reader.Get<float>("Height").Subscribe(height => heard.Add(height));
        reader.Get<string>("Note").Subscribe(heard.Add);

        using var log = File.OpenText(path);
        // The readers are subscribed before replay starts, so that they hear it from the first
        // record.
        log.ReadTimeInterval().PlayTimed(speed: 0).Subscribe(reader);
        stage.Until(() => heard.Count == 2);

        Assert.Equal([1.5f, "a|b"], heard);
    }
}
