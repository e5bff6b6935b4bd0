using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Stage.Streams;

/// <summary>
/// Streams that tick once in a phase of every frame, counting from 0 for each subscriber. They never emit inside
/// <c>Subscribe</c>, a subscriber added during a tick first runs in the next, and one that throws is logged and stops no other.
/// </summary>
public static class Frames
{
    private static readonly FrameStream[] streams = [.. Enum.GetValues<FramePhase>().Select(_ => new FrameStream())];

    static Frames() => ProcessState.OnReset(() => Array.ForEach(streams, stream => stream.Clear()));

    public static IObservable<long> EveryUpdate => At(FramePhase.Update);

    public static IObservable<long> EveryLateUpdate => At(FramePhase.LateUpdate);

    public static IObservable<long> EveryFixedUpdate => At(FramePhase.FixedUpdate);

    public static IObservable<long> At(FramePhase phase) => StreamOf(phase);

    /// <summary>Unlike a stream's handler, the action is still called after it has thrown.</summary>
    public static IDisposable Subscribe(FramePhase phase, Action action) => StreamOf(phase).Add(action);

    /// <summary>Delivers every notification in the update phase, in order, never inside the call that produced it.</summary>
    public static IObservable<T> ObserveOnMainThread<T>(this IObservable<T> source) => Observable.Create<T>(observer =>
    {
        var context = MainThread.SynchronizationContext;
        var subscription = new SingleAssignmentDisposable();
        subscription.Disposable = source.Subscribe(
            value => Post(() => observer.OnNext(value)),
            error => Post(() => observer.OnError(error)),
            () => Post(observer.OnCompleted));
        return subscription;

        void Post(Action deliver) => context.Post(_ => deliver(), null);
    });

    internal static FrameStream StreamOf(FramePhase phase) => streams[(int)phase];
}
