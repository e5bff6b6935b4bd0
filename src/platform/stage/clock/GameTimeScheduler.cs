using System.Reactive.Concurrency;
using System.Reactive.Disposables;

namespace Stage;

/// <summary>Runs work in the first frame whose game time has reached the due time. Any thread may schedule.</summary>
internal sealed class GameTimeScheduler : IScheduler
{
    // Frame lengths are single precision, so sixty frames may add up to a hair under one second.
    private static readonly TimeSpan Tolerance = TimeSpan.FromMicroseconds(10);

    private readonly PriorityQueue<Action, (DateTimeOffset Due, long Order)> pending = new();
    private readonly DateTimeOffset start = DateTimeOffset.UtcNow;
    private readonly List<Action> due = [];
    private long order;

    public DateTimeOffset Now => start + TimeSpan.FromSeconds(Time.PreciseNow);

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, Now, action);

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, Now + dueTime, action);

    public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action)
    {
        var handle = new SingleAssignmentDisposable();
        lock (pending)
            pending.Enqueue(Run, (dueTime, order++));

        return handle;

        void Run()
        {
            if (!handle.IsDisposed)
                handle.Disposable = action(this, state);
        }
    }

    /// <summary>What the work itself schedules waits for the next frame.</summary>
    public void RunDue()
    {
        lock (pending)
        {
            while (pending.TryPeek(out _, out var key) && key.Due <= Now + Tolerance)
                due.Add(pending.Dequeue());
        }

        foreach (var work in due)
            Guard.Run(work);

        due.Clear();
    }
}
