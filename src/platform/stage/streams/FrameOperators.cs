using System.Reactive;
using System.Reactive.Linq;

namespace Stage.Streams;

/// <summary>Streams that count in frames. They emit in the update phase.</summary>
public static class FrameOperators
{
    /// <summary>One unit, <paramref name="frames"/> frames after the subscription.</summary>
    public static IObservable<Unit> TimerFrame(int frames) => Observable.Defer(() =>
    {
        var due = Time.FrameCount + frames;
        return Frames.EveryUpdate.Where(_ => Time.FrameCount >= due).Take(1).AsUnitObservable();
    });

    public static IObservable<T> DelayFrame<T>(this IObservable<T> source, int frames) => source.Delay(_ => TimerFrame(frames));

    /// <summary>Passes an item on once no other has followed it for <paramref name="frames"/> frames.</summary>
    public static IObservable<T> ThrottleFrame<T>(this IObservable<T> source, int frames) =>
        source.Throttle(_ => TimerFrame(frames));

    /// <summary>
    /// The value now, then each change, polled once a frame. Completes when a source that is an engine object is destroyed.
    /// </summary>
    public static IObservable<TValue> ObserveEveryValueChanged<TSource, TValue>(this TSource source, Func<TSource, TValue> read)
        where TSource : class =>
        Frames.EveryUpdate.StartWithCurrent(() => 0)
            .TakeWhile(_ => source is not StageObject { IsDestroyed: true })
            .Select(_ => read(source))
            .DistinctUntilChanged();

    /// <summary>The operation, once it is done. Until then its progress is reported every frame.</summary>
    public static IObservable<T> AsAsyncOperationObservable<T>(this T operation, IProgress<float>? progress = null)
        where T : IAsyncOperation =>
        Frames.EveryUpdate.StartWithCurrent(() => 0)
            .Do(_ => progress?.Report(operation.Progress))
            .Where(_ => operation.IsDone)
            .Take(1)
            .Select(_ =>
            {
                operation.Completion.GetAwaiter().GetResult();
                return operation;
            });
}
