using System.Reactive;
using System.Reactive.Disposables;

namespace Stage.Streams;

/// <summary>Events as streams that deliver inside the raising call, and keep a subscriber whose handler throws.</summary>
public static class EventStream
{
    public static IObservable<Unit> From(Action<Action> add, Action<Action> remove) => LenientStream.Create<Unit>(observer =>
    {
        Action handler = () => observer.OnNext(Unit.Default);
        add(handler);
        return Disposable.Create(() => remove(handler));
    });
}
