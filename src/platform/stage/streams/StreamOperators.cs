using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Linq;

namespace Stage.Streams;

public readonly record struct Pair<T>(T Previous, T Current);

/// <summary>The general operators that System.Reactive lacks.</summary>
public static class StreamOperators
{
    public static IObservable<Unit> AsUnitObservable<T>(this IObservable<T> source) => source.Select(_ => Unit.Default);

    /// <summary>Drops the items and gives one unit when the source completes.</summary>
    public static IObservable<Unit> AsSingleUnitObservable<T>(this IObservable<T> source) =>
        source.IgnoreElements().AsUnitObservable().DefaultIfEmpty();

    /// <summary>
    /// One subscription to the source for as long as anybody listens. The first subscriber gets what the source gives while
    /// connecting, and a subscriber that comes after an error or completion connects anew.
    /// </summary>
    public static IObservable<T> Share<T>(this IObservable<T> source) => new SharedStream<T>(source);

    /// <summary>Begins each subscription with a value that is read at that moment.</summary>
    public static IObservable<T> StartWithCurrent<T>(this IObservable<T> source, Func<T> current) =>
        LenientStream.Create<T>(observer =>
        {
            observer.OnNext(current());
            return source.Subscribe(observer);
        });

    /// <summary>Each item from the second on, with the one before it.</summary>
    public static IObservable<Pair<T>> Pairwise<T>(this IObservable<T> source) =>
        source.Pairwise((previous, current) => new Pair<T>(previous, current));

    public static IObservable<TResult> Pairwise<T, TResult>(this IObservable<T> source, Func<T, T, TResult> selector) =>
        source.Scan((Count: 0, Previous: default(T)!, Current: default(T)!),
                (last, item) => (Math.Min(last.Count + 1, 2), last.Current, item))
            .Where(window => window.Count == 2)
            .Select(window => selector(window.Previous, window.Current));

    /// <summary>Passes an item on at once and drops those that follow it within <paramref name="window"/>.</summary>
    public static IObservable<T> ThrottleFirst<T>(this IObservable<T> source, TimeSpan window, IScheduler scheduler) =>
        Observable.Defer(() =>
        {
            var opensAt = DateTimeOffset.MinValue;
            return source.Where(_ =>
            {
                var now = scheduler.Now;
                if (now < opensAt)
                    return false;
                opensAt = now + window;
                return true;
            });
        });

    /// <summary>
    /// Subscribes again <paramref name="delay"/> after an error (at once when it is not positive). The error that follows the
    /// last of <paramref name="retryCount"/> retries is passed on. <paramref name="onError"/> sees every error.
    /// </summary>
    public static IObservable<T> RetryWithDelay<T>(
        this IObservable<T> source, TimeSpan delay, IScheduler scheduler, int retryCount = int.MaxValue,
        Action<Exception>? onError = null) =>
        source.RetryWhen(errors => errors.SelectMany((error, retries) =>
        {
            onError?.Invoke(error);
            if (retries >= retryCount)
                return Observable.Throw<long>(error);
            return delay > TimeSpan.Zero ? Observable.Timer(delay, scheduler) : Observable.Return(0L);
        }));

    public static ReadOnlyReactiveProperty<T> ToReadOnlyReactiveProperty<T>(this IObservable<T> source) => new(source);

    public static ReadOnlyReactiveProperty<T> ToReadOnlyReactiveProperty<T>(this IObservable<T> source, T initialValue) =>
        new(source, initialValue);
}
