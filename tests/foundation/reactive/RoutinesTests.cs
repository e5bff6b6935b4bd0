/*
 * Checks when queued routines start, end and refuse to start again. Steps builds a routine that
 * notes its name before and after a pause of one frame, and the shared list shows how far each one
 * came.
 */
using System.Collections;
using Orvelle.Common;

namespace Foundation.Tests;

public class RoutinesTests
{
    private readonly List<string> steps = [];

    [Fact]
    public void RoutinesStartInOrderOnTheNextFrameAndOnlyOnce()
    {
        using var stage = new StageDriver();
        var (first, second) = (Steps("a"), Steps("b"));
        Routines.Add(first);
        var wait = Routines.AddAndWait(second);
        Assert.Empty(steps);

        stage.Step();
        // Adding a routine that is already running logs an error and does not disturb it: a1
        // appears once in the result.
        Routines.Add(first);
        stage.ExpectError("twice");
        Assert.False(Routines.IsFinished(first) || wait.IsDone);

        stage.Until(() => wait.IsDone);
        Assert.Equal(["a1", "b1", "a2", "b2"], steps);
    }

    [Fact]
    public void AStoppedRoutineIsFinishedWhetherItRanOrNot()
    {
        using var stage = new StageDriver();
        var (running, queued) = (Steps("a"), Steps("b"));
        var wait = Routines.AddAndWait(running);
        stage.Step();
        Routines.Add(queued);

        Routines.Stop(running);
        Routines.Stop(queued);
        // Further frames would bring a2 or b1 if a stopped routine still ran.
        stage.Step(3);

        Assert.True(wait.IsDone && Routines.IsFinished(queued));
        Assert.Equal(["a1"], steps);
    }

    private IEnumerator Steps(string name)
    {
        steps.Add(name + 1);
        yield return null;
        steps.Add(name + 2);
    }
}
