using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Stage.Streams;

/// <summary>The events in the life of the application and of scene objects, as streams.</summary>
public static class LifeStreams
{
    /// <summary>True on pausing, false on resuming.</summary>
    public static IObservable<bool> ApplicationPause { get; } =
        FromEvent<bool>(handler => Application.PauseChanged += handler, handler => Application.PauseChanged -= handler);

    public static IObservable<bool> ApplicationFocus { get; } =
        FromEvent<bool>(handler => Application.FocusChanged += handler, handler => Application.FocusChanged -= handler);

    public static IObservable<Unit> ApplicationQuit { get; } =
        FromEvent(handler => Application.Quitting += handler, handler => Application.Quitting -= handler).Take(1);

    /// <summary>Completes when the transform is destroyed.</summary>
    public static IObservable<Unit> ObserveChildrenChanged(this Transform transform) =>
        FromEvent(handler => transform.ChildrenChanged += handler, handler => transform.ChildrenChanged -= handler)
            .TakeUntilDestroy(transform);

    /// <summary>Completes when the owner is destroyed.</summary>
    public static IObservable<T> TakeUntilDestroy<T>(this IObservable<T> source, SceneElement owner) =>
        LenientStream.Create<T>(observer =>
        {
            Disposable.Create(observer.OnCompleted).AddTo(owner);
            return source.Subscribe(observer);
        });

    /// <summary>Adds a handler inside each subscription, and keeps it when its observer throws.</summary>
    public static IObservable<T> FromEvent<T>(Action<Action<T>> add, Action<Action<T>> remove) =>
        LenientStream.Create<T>(observer =>
        {
            add(observer.OnNext);
            return Disposable.Create(() => remove(observer.OnNext));
        });

    private static IObservable<Unit> FromEvent(Action<Action> add, Action<Action> remove) =>
        LenientStream.Create<Unit>(observer =>
        {
            Action handler = () => observer.OnNext(Unit.Default);
            add(handler);
            return Disposable.Create(() => remove(handler));
        });
}
