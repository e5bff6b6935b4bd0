/*
 * Checks streams that run on frames instead of a clock. Nothing counted in frames moves on until
 * the StageDriver is stepped, so whatever happens between two steps falls in the same frame.
 * Handlers append to a list, and its order is the result.
 */
using System.Collections;
using System.Reactive.Subjects;
using Stage.Streams;

namespace Stage.Tests;

public class FrameOperatorTests
{
    [Fact]
    public void ThrottleWaitsForQuietFramesAndDelayKeepsEveryItem()
    {
        using var stage = new StageDriver();
        var (source, seen) = (new Subject<int>(), new List<string>());
        source.ThrottleFrame(2).Subscribe(item => seen.Add($"throttled {item} in {Time.FrameCount}"));
        source.DelayFrame(1).Subscribe(item => seen.Add($"delayed {item} in {Time.FrameCount}"));

        source.OnNext(1);
        stage.Step();
        // Item 2 arrives in frame 1 and restarts the quiet count, so item 1, due in frame 2, is
        // dropped and item 2 passes in frame 1 + 2 = 3.
        source.OnNext(2);
        stage.Step(5);

        Assert.Equal(["delayed 1 in 1", "delayed 2 in 2", "throttled 2 in 3"], seen);
    }

    [Fact]
    public void PollingGivesChangesUntilTheObjectIsDestroyed()
    {
        using var stage = new StageDriver();
        var (watched, seen) = (new SceneObject("a"), new List<string>());
        watched.ObserveEveryValueChanged(o => o.Name).Subscribe(seen.Add, () => seen.Add("end"));

        stage.Step(2);
        watched.Name = "b";
        // No step separates the new name from the destruction, yet "b" must still arrive before
        // the end.
        watched.Destroy();
        stage.Step(2);

        Assert.Equal(["a", "b", "end"], seen);
    }

    [Fact]
    public void ARoutineStreamStopsOnDisposalAndPassesOnWhatAStepThrows()
    {
        using var stage = new StageDriver();
        var seen = new List<string>();
        IEnumerator Steps()
        {
            seen.Add("first");
            yield return null;
            throw new IOException("second");
        }

        // The routine must run up to its yield inside Subscribe, or disposal at once would leave
        // just one "first".
        RoutineStream.From(Steps).Subscribe().Dispose();
        RoutineStream.From(Steps).Subscribe(_ => { }, error => seen.Add(error.Message));
        stage.Step(2);

        Assert.Equal(["first", "first", "second"], seen);
    }
}
