/*
 * Keeps two sets of listeners for an event: the base class holds an array of target and call
 * pairs, and each subclass holds a multicast delegate. Invoke runs the wired array first and the
 * delegate second, both on the caller's stack. When SubtreeCopier copies an object, only the wired
 * array goes along, through CopyWired, so listeners added at run time stay with the source event.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Stage;

/// <summary>A synchronous event with wired listeners, which are scene data, and run-time listeners, which follow them.</summary>
public abstract class StageEventBase
{
    /// <summary>
    /// Replaced as a whole, never edited in place, so wiring another listener from inside a call
    /// leaves the running loop of InvokeWired on the array it began with.
    /// </summary>
    private (object Target, Action<object, object?> Call)[] wired = [];

    public int WiredCount => wired.Length;

    internal StageEventBase CopyWired(Func<object?, object?> map)
    {
        // The run-time type is created, so a StageEvent<int> copies to a StageEvent<int>; a
        // subclass therefore needs a constructor without parameters. A target that is a
        // StageObject outside the copied subtree maps to itself, and both events then call it.
        var copy = (StageEventBase)Activator.CreateInstance(GetType(), nonPublic: true)!;
        copy.wired = [.. wired.Select(listener => (map(listener.Target)!, listener.Call))];
        return copy;
    }

    private protected void AddWired(object target, Action<object, object?> call) => wired = [.. wired, (target, call)];

    private protected void InvokeWired<T>(T argument)
    {
        foreach (var (target, call) in wired)
        {
            // IsDestroyed is set only after Release, so a target is still called while it is being
            // released. A skipped listener stays in the array and in WiredCount.
            if (target is not StageObject { IsDestroyed: true })
                call(target, argument);
        }
    }
}

/// <inheritdoc/>
public class StageEvent : StageEventBase
{
    private Action? listeners;

    /// <summary>Wires a listener. In a copy it is called with the copy of <paramref name="target"/>, so capture nothing else.</summary>
    public void Wire<TTarget>(TTarget target, Action<TTarget> call) where TTarget : class =>
        AddWired(target, (t, _) => call((TTarget)t));

    public void AddListener(Action listener) => listeners += listener;

    /// <summary>The run-time listeners, each registration counted.</summary>
    public int ListenerCount => listeners?.GetInvocationList().Length ?? 0;

    /// <summary>Removes every registration of the listener.</summary>
    public void RemoveListener(Action listener) => listeners = (Action?)Delegate.RemoveAll(listeners, listener);

    /// <summary>Spares the wired listeners.</summary>
    public void RemoveAllListeners() => listeners = null;

    public void Invoke()
    {
        InvokeWired<object?>(null);
        // The field is read after the wired calls, so a listener that one of them adds runs in
        // this same Invoke; one added by a run-time listener waits for the next.
        listeners?.Invoke();
    }

    public IObservable<Unit> AsObservable() => Observable.Create<Unit>(observer =>
    {
        Action listener = () => observer.OnNext(Unit.Default);
        AddListener(listener);
        // Each subscription has its own delegate, so disposing one leaves the others registered.
        // RemoveAllListeners silences the stream without completing it.
        return Disposable.Create(() => RemoveListener(listener));
    });
}

/// <inheritdoc/>
public class StageEvent<T> : StageEventBase
{
    private Action<T>? listeners;

    /// <inheritdoc cref="StageEvent.Wire"/>
    public void Wire<TTarget>(TTarget target, Action<TTarget, T> call) where TTarget : class =>
        AddWired(target, (t, argument) => call((TTarget)t, (T)argument!));

    public void AddListener(Action<T> listener) => listeners += listener;

    /// <inheritdoc cref="StageEvent.ListenerCount"/>
    public int ListenerCount => listeners?.GetInvocationList().Length ?? 0;

    /// <inheritdoc cref="StageEvent.RemoveListener"/>
    public void RemoveListener(Action<T> listener) => listeners = (Action<T>?)Delegate.RemoveAll(listeners, listener);

    /// <inheritdoc cref="StageEvent.RemoveAllListeners"/>
    public void RemoveAllListeners() => listeners = null;

    public void Invoke(T argument)
    {
        // A value-type argument is boxed for each wired call and unboxed by the wrapper that Wire
        // made; run-time listeners receive it unboxed.
        InvokeWired(argument);
        listeners?.Invoke(argument);
    }

    public IObservable<T> AsObservable() => Observable.Create<T>(observer =>
    {
        Action<T> listener = observer.OnNext;
        AddListener(listener);
        return Disposable.Create(() => RemoveListener(listener));
    });
}
