using System.Collections.Concurrent;
using System.Reactive.Concurrency;

namespace Stage;

/// <summary>The thread that runs the frames. Work posted to it runs at the end of the update phase.</summary>
public static class MainThread
{
    private static Context context = new();
    private static GameTimeScheduler scheduler = new();
    private static int? threadId;

    // Work that was under way before a reset posts to the old context, which nobody pumps any more.
    static MainThread() => ProcessState.OnReset(() => (context, scheduler, threadId) = (new(), new(), null));

    /// <summary>True on any thread until one has claimed the frames.</summary>
    public static bool IsCurrent => threadId is not { } id || id == Environment.CurrentManagedThreadId;

    /// <summary>Runs stream timers on this thread, in game time.</summary>
    public static IScheduler Scheduler => scheduler;

    public static SynchronizationContext SynchronizationContext => context;

    /// <summary>Makes the calling thread the main thread, so that the tasks it starts resume on it.</summary>
    public static void Claim()
    {
        threadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    public static void Require()
    {
        if (!IsCurrent)
            throw new InvalidOperationException("Scenes can only be used on the main thread.");
    }

    public static void Post(Action action) => context.Work.Enqueue(action);

    internal static void Pump()
    {
        var work = context.Work;
        scheduler.RunDue();
        for (int left = work.Count; left > 0 && work.TryDequeue(out var action); left--)
            Guard.Run(action);
    }

    private sealed class Context : SynchronizationContext
    {
        public ConcurrentQueue<Action> Work { get; } = new();

        public override void Post(SendOrPostCallback callback, object? state) => Work.Enqueue(() => callback(state));

        public override void Send(SendOrPostCallback callback, object? state)
        {
            Require();
            callback(state);
        }

        public override SynchronizationContext CreateCopy() => this;
    }
}
