using System.Diagnostics;
using Stage.Testing;

namespace Stage.Desktop.Tests;

public class ThreadClockTests
{
    /// <summary>
    /// The clock that splits a frame into work and waiting must be this thread's: a clock of the wall, or of the whole
    /// process, would count the sleep, or another thread's work during it.
    /// </summary>
    [Fact]
    public void The_thread_clock_counts_this_threads_work_and_neither_its_sleep_nor_another_threads_work()
    {
        if (!ThreadClock.IsAvailable)
            return;

        using var stop = new CancellationTokenSource();
        var busy = new Thread(() => Spin(stop.Token));
        busy.Start();

        var before = ThreadClock.Now();
        Thread.Sleep(200);
        var asleep = ThreadClock.Now() - before;
        stop.Cancel();
        busy.Join();
        Assert.InRange(asleep, TimeSpan.Zero, TimeSpan.FromMilliseconds(50));

        var clock = Stopwatch.StartNew();
        for (before = ThreadClock.Now(); ThreadClock.Now() - before < TimeSpan.FromMilliseconds(20);)
            Assert.True(clock.Elapsed.TotalSeconds < StageDriver.Patience, "The thread clock never moved while this thread worked.");
        Assert.True(clock.Elapsed >= TimeSpan.FromMilliseconds(20), $"20 ms of work took {clock.Elapsed} on the wall.");
    }

    private static void Spin(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
            Thread.SpinWait(1000);
    }
}
