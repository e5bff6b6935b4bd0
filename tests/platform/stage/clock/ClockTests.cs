using System.Collections;
using System.Reactive.Linq;

namespace Stage.Tests;

public class ClockTests
{
    [Fact]
    public void Timers_tasks_and_routines_count_game_time()
    {
        using var stage = new StageDriver();
        var frames = new List<int>();
        Observable.Timer(TimeSpan.FromSeconds(1), MainThread.Scheduler).Subscribe(_ => frames.Add(Time.FrameCount));
        AfterASecond().Forget();
        Routine.Start(Steps());

        stage.Advance(2);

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
            await Task.Run(() => Thread.Yield());
            return MainThread.IsCurrent;
        }
    }
}
