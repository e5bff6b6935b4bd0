/*
 * Holds the callbacks of one phase in two lists, so that subscribing cannot disturb a running
 * emission. New subscriptions wait in added, under its lock, until Emit moves them to
 * subscriptions, which it then walks without the lock. Disposing only clears Tick, and the emptied
 * entry is removed at the end of Emit.
 */
namespace Stage.Streams;

/// <summary>The subscribers of one frame phase. Emitting allocates nothing; any thread may subscribe.</summary>
internal sealed class FrameStream : IObservable<long>
{
    private readonly List<Subscription> subscriptions = [];
    private readonly List<Subscription> added = [];

    public IDisposable Subscribe(IObserver<long> observer)
    {
        long count = 0;
        // The count goes up before the observer runs, so a number is not repeated after it throws.
        return Add(() => observer.OnNext(count++));
    }

    public IDisposable Add(Action tick)
    {
        var subscription = new Subscription { Tick = tick };
        lock (added)
            added.Add(subscription);

        return subscription;
    }

    /// <summary>Calls <paramref name="isFinished"/> on every tick until it says so.</summary>
    public void AddUntil(Func<bool> isFinished)
    {
        // Created before its tick, which needs it to dispose itself. If isFinished throws, it is
        // asked again on the next tick.
        var subscription = new Subscription();
        subscription.Tick = () =>
        {
            if (isFinished())
                subscription.Dispose();
        };
        lock (added)
            added.Add(subscription);
    }

    public void Emit()
    {
        lock (added)
        {
            subscriptions.AddRange(added);
            added.Clear();
        }

        for (int i = 0; i < subscriptions.Count; i++)
        {
            // Tick is read once into a local, so a disposal on another thread cannot make it null
            // before the call.
            if (subscriptions[i].Tick is { } tick)
                Guard.Run(tick);
        }

        subscriptions.RemoveAll(static subscription => subscription.Tick is null);
    }

    public void Clear()
    {
        subscriptions.Clear();
        lock (added)
            added.Clear();
    }

    private sealed class Subscription : IDisposable
    {
        public Action? Tick { get; set; }

        public void Dispose() => Tick = null;
    }
}
