/*
 * Lets streams that carry no data be used with callbacks that take no unit. Such a callback is
 * wrapped in a lambda that discards the unit and goes to the operator that takes items, so timing,
 * errors and completion follow that operator. Lambda parameter counts steer overload resolution: a
 * callback passed on unwrapped could select the same method again and recurse without end. Where
 * streams are joined, the side that carries data supplies the result, and a join of units alone
 * gives a unit unless a selector is given.
 */
using System.Reactive;
using System.Reactive.Linq;
using Stage.Streams;

namespace Reactive;

// The forms for value-less streams: each takes callbacks without the unit argument and forwards to the ordinary operator.
public static partial class ObservableExtensions
{
    public static void OnNext(this IObserver<Unit> observer) => observer.OnNext(Unit.Default);

    /// <summary>
    /// The discarded parameter selects the overload for items; passing onNext itself would call
    /// this method again.
    /// </summary>
    public static IDisposable Subscribe(this IObservable<Unit> source, Action onNext) =>
        source.Subscribe(_ => onNext());

    public static IDisposable Subscribe(this IObservable<Unit> source, Action onNext, Action onCompleted) =>
        source.Subscribe(_ => onNext(), onCompleted);

    /// <summary>
    /// Told apart from the completion form by the second lambda: one parameter makes it onError,
    /// none onCompleted.
    /// </summary>
    public static IDisposable Subscribe(this IObservable<Unit> source, Action onNext, Action<Exception> onError) =>
        source.Subscribe(_ => onNext(), onError);

    public static IDisposable Subscribe(
        this IObservable<Unit> source, Action onNext, Action<Exception> onError, Action onCompleted) =>
        source.Subscribe(_ => onNext(), onError, onCompleted);

    public static IObservable<Unit> Do(this IObservable<Unit> source, Action onNext) =>
        source.Do(_ => onNext());

    public static IObservable<Unit> Do(this IObservable<Unit> source, Action onNext, Action onCompleted) =>
        source.Do(_ => onNext(), onCompleted);

    public static IObservable<Unit> Do(this IObservable<Unit> source, Action onNext, Action<Exception> onError) =>
        source.Do(_ => onNext(), onError);

    public static IObservable<Unit> Do(
        this IObservable<Unit> source, Action onNext, Action<Exception> onError, Action onCompleted) =>
        source.Do(_ => onNext(), onError, onCompleted);

    /// <summary>
    /// The operator passes the item first and the state after it; the lambda drops the item and
    /// keeps the state.
    /// </summary>
    public static IDisposable SubscribeWithState<TState>(this IObservable<Unit> source, TState state, Action<TState> onNext) =>
        source.SubscribeWithState(state, (_, a) => onNext(a));

    public static IDisposable SubscribeWithState<TState>(
        this IObservable<Unit> source, TState state, Action<TState> onNext, Action<TState> onCompleted) =>
        source.SubscribeWithState(state, (_, a) => onNext(a), onCompleted);

    public static IDisposable SubscribeWithState<TState>(
        this IObservable<Unit> source, TState state, Action<TState> onNext, Action<Exception, TState> onError) =>
        source.SubscribeWithState(state, (_, a) => onNext(a), onError);

    /// <summary>
    /// onError and onCompleted carry no unit, so they pass unchanged, the exception ahead of the
    /// state.
    /// </summary>
    public static IDisposable SubscribeWithState<TState>(
        this IObservable<Unit> source, TState state, Action<TState> onNext, Action<Exception, TState> onError,
        Action<TState> onCompleted) =>
        source.SubscribeWithState(state, (_, a) => onNext(a), onError, onCompleted);

    /// <summary>
    /// State order is kept from argument to callback; two states of the same type would swap
    /// unnoticed if the lambda mixed them.
    /// </summary>
    public static IDisposable SubscribeWithState2<T1, T2>(
        this IObservable<Unit> source, T1 state1, T2 state2, Action<T1, T2> onNext) =>
        source.SubscribeWithState2(state1, state2, (_, a, b) => onNext(a, b));

    public static IDisposable SubscribeWithState2<T1, T2>(
        this IObservable<Unit> source, T1 state1, T2 state2, Action<T1, T2> onNext, Action<T1, T2> onCompleted) =>
        source.SubscribeWithState2(state1, state2, (_, a, b) => onNext(a, b), onCompleted);

    public static IDisposable SubscribeWithState2<T1, T2>(
        this IObservable<Unit> source, T1 state1, T2 state2, Action<T1, T2> onNext, Action<Exception, T1, T2> onError) =>
        source.SubscribeWithState2(state1, state2, (_, a, b) => onNext(a, b), onError);

    public static IDisposable SubscribeWithState2<T1, T2>(
        this IObservable<Unit> source, T1 state1, T2 state2, Action<T1, T2> onNext,
        Action<Exception, T1, T2> onError, Action<T1, T2> onCompleted) =>
        source.SubscribeWithState2(state1, state2, (_, a, b) => onNext(a, b), onError, onCompleted);

    public static IDisposable SubscribeWithState3<T1, T2, T3>(
        this IObservable<Unit> source, T1 state1, T2 state2, T3 state3, Action<T1, T2, T3> onNext) =>
        source.SubscribeWithState3(state1, state2, state3, (_, a, b, c) => onNext(a, b, c));

    public static IDisposable SubscribeWithState3<T1, T2, T3>(
        this IObservable<Unit> source, T1 state1, T2 state2, T3 state3, Action<T1, T2, T3> onNext,
        Action<T1, T2, T3> onCompleted) =>
        source.SubscribeWithState3(state1, state2, state3, (_, a, b, c) => onNext(a, b, c), onCompleted);

    public static IDisposable SubscribeWithState3<T1, T2, T3>(
        this IObservable<Unit> source, T1 state1, T2 state2, T3 state3, Action<T1, T2, T3> onNext,
        Action<Exception, T1, T2, T3> onError) =>
        source.SubscribeWithState3(state1, state2, state3, (_, a, b, c) => onNext(a, b, c), onError);

    public static IDisposable SubscribeWithState3<T1, T2, T3>(
        this IObservable<Unit> source, T1 state1, T2 state2, T3 state3, Action<T1, T2, T3> onNext,
        Action<Exception, T1, T2, T3> onError, Action<T1, T2, T3> onCompleted) =>
        source.SubscribeWithState3(state1, state2, state3, (_, a, b, c) => onNext(a, b, c), onError, onCompleted);

    /// <summary>Runs the action for each item, and gives one unit when the source completes.</summary>
    public static IObservable<Unit> ForEachAsync(this IObservable<Unit> source, Action action) =>
        source.Do(action).AsSingleUnitObservable();

    /// <summary>
    /// Select numbers the units from zero for each subscription, so three units run the action with
    /// 0, 1 and 2 before the single closing unit.
    /// </summary>
    public static IObservable<Unit> ForEachAsync(this IObservable<Unit> source, Action<int> action) =>
        source.Select((_, index) => index).Do(action).AsSingleUnitObservable();

    /// <summary>Passes every item on, and runs the action for each but the first.</summary>
    public static IObservable<Unit> Scan(this IObservable<Unit> source, Action action) =>
        source.Scan((unit, _) =>
        {
            // Scan without a seed takes its first item as the starting total and calls this lambda
            // from the second on, so three units run the action twice.
            action();
            return unit;
        });

    /// <summary>
    /// The seed makes the accumulator run for the first unit too: from seed 0, adding 1 each time,
    /// three units give 1, 2 and 3. The seed itself is not emitted.
    /// </summary>
    public static IObservable<TAcc> Scan<TAcc>(this IObservable<Unit> source, TAcc seed, Func<TAcc, TAcc> accumulator) =>
        source.Scan(seed, (total, _) => accumulator(total));

    public static IObservable<T> Select<T>(this IObservable<Unit> source, Func<T> selector) =>
        source.Select(_ => selector());

    /// <summary>
    /// Each sequence is enumerated to its end while its unit is being delivered, so the results of
    /// two units do not mix.
    /// </summary>
    public static IObservable<TR> SelectMany<TR>(this IObservable<Unit> source, Func<IEnumerable<TR>> selector) =>
        source.SelectMany(_ => selector());

    public static IObservable<TR> SelectMany<TC, TR>(
        this IObservable<Unit> source, Func<IEnumerable<TC>> selector, Func<TC, TR> resultSelector) =>
        source.SelectMany(_ => selector(), (_, item) => resultSelector(item));

    /// <summary>
    /// index counts the source's units and inner the items of one sequence, both from zero: the
    /// second unit's first item arrives as 1, item, 0.
    /// </summary>
    public static IObservable<TR> SelectMany<TC, TR>(
        this IObservable<Unit> source, Func<int, IEnumerable<TC>> selector, Func<int, TC, int, TR> resultSelector) =>
        source.SelectMany((_, index) => selector(index), (_, index, item, inner) => resultSelector(index, item, inner));

    /// <summary>
    /// The inner streams are merged as they emit, so results of a later unit may come before those
    /// of an earlier one.
    /// </summary>
    public static IObservable<TR> SelectMany<TR>(this IObservable<Unit> source, Func<IObservable<TR>> selector) =>
        source.SelectMany(_ => selector());

    public static IObservable<TR> SelectMany<TC, TR>(
        this IObservable<Unit> source, Func<IObservable<TC>> selector, Func<TC, TR> resultSelector) =>
        source.SelectMany(_ => selector(), (_, item) => resultSelector(item));

    public static IObservable<TR> SelectMany<TC, TR>(
        this IObservable<Unit> source, Func<int, IObservable<TC>> selector, Func<int, TC, int, TR> resultSelector) =>
        source.SelectMany((_, index) => selector(index), (_, index, item, inner) => resultSelector(index, item, inner));

    public static IObservable<Unit> Where(this IObservable<Unit> source, Func<bool> predicate) =>
        source.Where(_ => predicate());

    /// <summary>
    /// The index counts rejected units as well: index % 2 == 0 passes the first, third and fifth.
    /// </summary>
    public static IObservable<Unit> Where(this IObservable<Unit> source, Func<int, bool> predicate) =>
        source.Where((_, index) => predicate(index));

    /// <summary>
    /// The first unit comes once every source has given one, then one follows for each further unit
    /// of any source. Naming Observable keeps the call from resolving to this method.
    /// </summary>
    public static IObservable<Unit> CombineLatest(this IEnumerable<IObservable<Unit>> sources) =>
        Observable.CombineLatest(sources).AsUnitObservable();

    public static IObservable<Unit> CombineLatest(params IObservable<Unit>[] sources) =>
        Observable.CombineLatest(sources.AsEnumerable()).AsUnitObservable();

    /// <summary>
    /// Gives the latest right item whenever either side emits, so it repeats: 5 on the right and
    /// then two units give 5 twice.
    /// </summary>
    public static IObservable<TR> CombineLatest<TR>(this IObservable<Unit> left, IObservable<TR> right) =>
        left.CombineLatest(right, (_, item) => item);

    public static IObservable<TL> CombineLatest<TL>(this IObservable<TL> left, IObservable<Unit> right) =>
        left.CombineLatest(right, (item, _) => item);

    /// <summary>
    /// The nth units of the sources are matched, with early ones queued: three from one source and
    /// one from another give a single unit.
    /// </summary>
    public static IObservable<Unit> Zip(this IEnumerable<IObservable<Unit>> sources) =>
        Observable.Zip(sources).AsUnitObservable();

    public static IObservable<Unit> Zip(params IObservable<Unit>[] sources) =>
        Observable.Zip(sources.AsEnumerable()).AsUnitObservable();

    /// <summary>
    /// Releases the right items in order, one per unit, skipping none.
    /// </summary>
    public static IObservable<TR> Zip<TR>(this IObservable<Unit> left, IObservable<TR> right) =>
        left.Zip(right, (_, item) => item);

    public static IObservable<TL> Zip<TL>(this IObservable<TL> left, IObservable<Unit> right) =>
        left.Zip(right, (item, _) => item);

    /// <summary>
    /// ZipLatestOperator has to be named, as a bare ZipLatest would resolve to this method.
    /// </summary>
    public static IObservable<Unit> ZipLatest(this IEnumerable<IObservable<Unit>> sources) =>
        ZipLatestOperator.ZipLatest(sources).AsUnitObservable();

    public static IObservable<Unit> ZipLatest(params IObservable<Unit>[] sources) =>
        ZipLatestOperator.ZipLatest(sources.AsEnumerable()).AsUnitObservable();

    public static IObservable<TR> ZipLatest<TR>(this IObservable<Unit> left, IObservable<TR> right) =>
        left.ZipLatest(right, (_, item) => item);

    public static IObservable<TL> ZipLatest<TL>(this IObservable<TL> left, IObservable<Unit> right) =>
        left.ZipLatest(right, (item, _) => item);

    /// <summary>
    /// With units on both sides the two generic two-argument forms fit equally well; this
    /// non-generic one settles the choice.
    /// </summary>
    public static IObservable<Unit> WithLatestFrom(this IObservable<Unit> left, IObservable<Unit> right) =>
        left.WithLatestFrom(right, (unit, _) => unit);

    public static IObservable<TR> WithLatestFrom<TR>(this IObservable<Unit> left, IObservable<Unit> right, Func<TR> selector) =>
        left.WithLatestFrom(right, (_, _) => selector());

    /// <summary>
    /// Only the left side triggers output; units arriving before the first right item are dropped.
    /// </summary>
    public static IObservable<TR> WithLatestFrom<TR>(this IObservable<Unit> left, IObservable<TR> right) =>
        left.WithLatestFrom(right, (_, item) => item);

    /// <summary>
    /// Right acts as a gate that its first unit opens; its later units change nothing.
    /// </summary>
    public static IObservable<TL> WithLatestFrom<TL>(this IObservable<TL> left, IObservable<Unit> right) =>
        left.WithLatestFrom(right, (item, _) => item);
}
