/*
 * Checks in what order systems run within a frame, that waits are measured in game time, and where
 * awaited work resumes. A StageDriver moves the frames by hand, so each test first registers or
 * starts its work, then steps the driver, and last reads what the callbacks recorded.
 */
using System.Collections;
using System.Reactive.Linq;

namespace Stage.Tests;

public class ClockTests
{
    [Fact]
    public void A_plug_in_system_runs_in_the_place_it_names_and_two_may_not_share_one()
    {
        using var stage = new StageDriver();
        var seen = new List<(int Order, bool Pressed)>();
        var isWatching = true;
        // The later place is registered first, so a loop that ran handlers in the order of
        // registration would record 150 before 50 and fail.
        foreach (var order in new[] { 150, 50 })
            FrameLoop.Register(FramePhase.Input, () => { if (isWatching) seen.Add((order, Keyboard.WentDown(Key.A))); }, order);

        InputQueue.Press(Key.A);
        stage.Step();

        // The input queue holds order 100 of the input phase, whenever it was first used.
        Assert.Equal([(50, false), (150, true)], seen);
        Assert.Throws<InvalidOperationException>(() => FrameLoop.Register(FramePhase.Input, () => { }, order: 100));
        // Order 150 is still held by the handler from the loop above, so a second claim on it has
        // to throw.
        Assert.Throws<InvalidOperationException>(() => FrameLoop.Register(FramePhase.Input, () => { }, order: 150));
        Assert.Throws<InvalidOperationException>(() => FrameLoop.Register(FramePhase.Update, () => { }, order: 0));
        isWatching = false;
    }

    [Fact]
    public void Timers_tasks_and_routines_count_game_time()
    {
        using var stage = new StageDriver();
        var frames = new List<int>();
        Observable.Timer(TimeSpan.FromSeconds(1), MainThread.Scheduler).Subscribe(_ => frames.Add(Time.FrameCount));
        AfterASecond().Forget();
        Routine.Start(Steps());

        stage.Advance(2);

        // One second is 60 frames here, and the timer, the task and the routine must all end in
        // the same one, though two seconds were run.
        Assert.Equal([60, 60, 60], frames);

        async Task AfterASecond()
        {
            await Wait.Seconds(1);
            frames.Add(Time.FrameCount);
        }

        IEnumerator Steps()
        {
            yield return Routine.Seconds(1);
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void Work_on_the_pool_resumes_on_the_main_thread()
    {
        using var stage = new StageDriver();
        Assert.True(stage.Await(Resume()));

        static async Task<bool> Resume()
        {
            // The await leaves the main thread for the pool, so the next line tells where the
            // continuation was put.
            await Task.Run(() => Thread.Yield());
            return MainThread.IsCurrent;
        }
    }
}
