namespace Orvelle.Common.RxDebuggers;

public enum State
{
    Subscribed,
    Running,
    Canceled,
    Completed,
    Error,
}

/// <summary>The record of one subscription to a profiled stream.</summary>
public abstract class RxSubscription : IDisposable
{
    public readonly string name;
    public readonly RxDebugger debugger;

    protected RxSubscription(RxDebugger debugger)
    {
        (name, this.debugger) = (debugger.name, debugger);
        debugger.subscriptions.Add(this);
    }

    public State state { get; private set; }

    /// <summary>The last item; null before the first. It is boxed only when read, since poses pass here on every frame.</summary>
    public abstract object? value { get; }

    public void OnNext() => state = State.Running;

    public virtual void OnCompleted() => state = State.Completed;

    public virtual void OnError(Exception error) => state = State.Error;

    public virtual void Dispose()
    {
        if (state is State.Subscribed or State.Running)
            state = State.Canceled;
    }

    /// <summary>The profiler's "V" button. It has no effect: the profiler only watches.</summary>
    public void Complete()
    {
    }

    /// <summary>The profiler's "X" button. It has no effect either.</summary>
    public void Error()
    {
    }
}

/// <summary>Sees each notification just before the subscriber does.</summary>
public class RxSubscription<T> : RxSubscription, IObserver<T>
{
    private readonly IDisposable disposable;
    private (T Item, bool IsSet) last;

    public RxSubscription(IObservable<T> stream, IObserver<T> observer, RxDebugger debugger) : base(debugger) =>
        disposable = stream.Subscribe(new Tee(this, observer));

    public override object? value => last.IsSet ? last.Item : null;

    public void OnNext(T item)
    {
        OnNext();
        last = (item, true);
    }

    public override void Dispose()
    {
        base.Dispose();
        disposable.Dispose();
    }

    // Not the library's Do, which would drop a subscriber that throws and so change the stream that it is meant to watch.
    private sealed class Tee(IObserver<T> first, IObserver<T> second) : IObserver<T>
    {
        public void OnNext(T item)
        {
            first.OnNext(item);
            second.OnNext(item);
        }

        public void OnError(Exception error)
        {
            first.OnError(error);
            second.OnError(error);
        }

        public void OnCompleted()
        {
            first.OnCompleted();
            second.OnCompleted();
        }
    }
}
