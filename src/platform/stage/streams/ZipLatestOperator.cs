/*
 * Joins two, three or a list of streams into outputs made from the newest item of each. The
 * overloads differ in where they keep those items: each subscription has its own store and its own
 * Round, to which it joins the sources by index. Round stores items through callbacks, tracks
 * which sources have delivered, and decides when to emit, fail or complete.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Stage.Streams;

/// <summary>
/// Fires once every source has delivered since the last output, with the newest item of each. <c>Zip</c> would queue the older
/// items and <c>CombineLatest</c> would fire on each. It completes when a source has ended with nothing left to pair.
/// </summary>
public static class ZipLatestOperator
{
    public static IObservable<TResult> ZipLatest<TLeft, TRight, TResult>(
        this IObservable<TLeft> left, IObservable<TRight> right, Func<TLeft, TRight, TResult> selector) =>
        LenientStream.Create<(TLeft Left, TRight Right)>(observer =>
        {
            (TLeft Left, TRight Right) latest = default;
            // The callbacks overwrite this one tuple in place; being a value, it is copied when
            // passed to OnNext.
            var round = new Round(2, () => observer.OnNext(latest), observer.OnError, observer.OnCompleted);
            return new CompositeDisposable(
                round.Join(0, left, item => latest.Left = item),
                round.Join(1, right, item => latest.Right = item));
        }).Select(pair => selector(pair.Left, pair.Right));

    public static IObservable<TResult> ZipLatest<T1, T2, T3, TResult>(
        this IObservable<T1> first, IObservable<T2> second, IObservable<T3> third, Func<T1, T2, T3, TResult> selector) =>
        LenientStream.Create<(T1 First, T2 Second, T3 Third)>(observer =>
        {
            (T1 First, T2 Second, T3 Third) latest = default;
            var round = new Round(3, () => observer.OnNext(latest), observer.OnError, observer.OnCompleted);
            return new CompositeDisposable(
                round.Join(0, first, item => latest.First = item),
                round.Join(1, second, item => latest.Second = item),
                round.Join(2, third, item => latest.Third = item));
        }).Select(items => selector(items.First, items.Second, items.Third));

    public static IObservable<IList<T>> ZipLatest<T>(this IEnumerable<IObservable<T>> sources) =>
        LenientStream.Create<IList<T>>(observer =>
        {
            var streams = sources.ToArray();
            // Without sources no round could fill and none could end, so completion is given here.
            if (streams.Length == 0)
                observer.OnCompleted();
            var latest = new T[streams.Length];
            // Each output is a new list, because later items overwrite the array.
            var round = new Round(streams.Length, () => observer.OnNext([.. latest]), observer.OnError, observer.OnCompleted);
            return new CompositeDisposable(streams.Select((stream, i) => round.Join(i, stream, item => latest[i] = item)));
        });

    private sealed class Round(int count, Action emit, Action<Exception> fail, Action complete)
    {
        /// <summary>
        /// Sources may deliver on different threads, so storing, flags and observer calls share
        /// this lock.
        /// </summary>
        private readonly Lock gate = new();
        private readonly bool[] isFresh = new bool[count];
        private bool anyEnded;

        public IDisposable Join<T>(int index, IObservable<T> source, Action<T> store) => source.Subscribe(
            item =>
            {
                lock (gate)
                {
                    store(item);
                    isFresh[index] = true;
                    // With two sources, 1 then 2 from the left only replace each other; "a" from
                    // the right then gives (2, a).
                    if (Array.IndexOf(isFresh, false) >= 0)
                        return;
                    // Cleared before emitting, so an item that arrives during the output counts
                    // towards the next round.
                    Array.Clear(isFresh);
                    emit();
                    // An ended source cannot fill another round, so this was the last.
                    if (anyEnded)
                        complete();
                }
            },
            error =>
            {
                lock (gate)
                    fail(error);
            },
            () =>
            {
                lock (gate)
                {
                    anyEnded = true;
                    // An item still waiting to be paired postpones completion to the round that
                    // uses it.
                    if (!isFresh[index])
                        complete();
                }
            });
    }
}
