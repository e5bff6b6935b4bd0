/*
 * Turns callbacks that expect extra state arguments into plain Rx callbacks, by wrapping each in a
 * lambda that captures the states and passing it to Subscribe. The item or error comes first and
 * the states follow in the order given; a completion callback gets the states alone. The returned
 * handle ends the subscription.
 */
namespace Stage.Streams;

/// <summary>Subscriptions whose callbacks are handed one to three state objects. Without onError, an error is rethrown.</summary>
public static class StateSubscriptions
{
    /// <summary>
    /// The state is captured when this is called: assigning another object to the caller's variable
    /// later has no effect, while changes inside the same object are seen.
    /// </summary>
    public static IDisposable SubscribeWithState<T, TState>(
        this IObservable<T> source, TState state, Action<T, TState> onNext) =>
        source.Subscribe(item => onNext(item, state));

    /// <summary>
    /// Told apart from the onError overload by the number of callback parameters: a lambda with one
    /// is a completion handler, with two an error handler.
    /// </summary>
    public static IDisposable SubscribeWithState<T, TState>(
        this IObservable<T> source, TState state, Action<T, TState> onNext,
        Action<TState> onCompleted) =>
        source.Subscribe(item => onNext(item, state), () => onCompleted(state));

    /// <summary>
    /// Completion passes unnoticed here, as there is no callback for it.
    /// </summary>
    public static IDisposable SubscribeWithState<T, TState>(
        this IObservable<T> source, TState state, Action<T, TState> onNext,
        Action<Exception, TState> onError) =>
        source.Subscribe(item => onNext(item, state), error => onError(error, state));

    /// <summary>
    /// At most one of onError and onCompleted runs, and no item follows it.
    /// </summary>
    public static IDisposable SubscribeWithState<T, TState>(
        this IObservable<T> source, TState state, Action<T, TState> onNext,
        Action<Exception, TState> onError, Action<TState> onCompleted) =>
        source.Subscribe(item => onNext(item, state), error => onError(error, state), () => onCompleted(state));

    public static IDisposable SubscribeWithState2<T, T1, T2>(
        this IObservable<T> source, T1 state1, T2 state2, Action<T, T1, T2> onNext) =>
        source.Subscribe(item => onNext(item, state1, state2));

    /// <summary>
    /// With two states a lambda of two parameters means completion, whereas in SubscribeWithState
    /// it means an error. Adding a state to an existing call therefore requires adding a parameter
    /// to each callback.
    /// </summary>
    public static IDisposable SubscribeWithState2<T, T1, T2>(
        this IObservable<T> source, T1 state1, T2 state2, Action<T, T1, T2> onNext,
        Action<T1, T2> onCompleted) =>
        source.Subscribe(item => onNext(item, state1, state2), () => onCompleted(state1, state2));

    public static IDisposable SubscribeWithState2<T, T1, T2>(
        this IObservable<T> source, T1 state1, T2 state2, Action<T, T1, T2> onNext,
        Action<Exception, T1, T2> onError) =>
        source.Subscribe(item => onNext(item, state1, state2), error => onError(error, state1, state2));

    /// <summary>
    /// With states a and b, a source that gives 5 and completes leads to onNext(5, a, b) and then
    /// onCompleted(a, b).
    /// </summary>
    public static IDisposable SubscribeWithState2<T, T1, T2>(
        this IObservable<T> source, T1 state1, T2 state2, Action<T, T1, T2> onNext,
        Action<Exception, T1, T2> onError, Action<T1, T2> onCompleted) =>
        source.Subscribe(
            item => onNext(item, state1, state2),
            error => onError(error, state1, state2),
            () => onCompleted(state1, state2));

    public static IDisposable SubscribeWithState3<T, T1, T2, T3>(
        this IObservable<T> source, T1 state1, T2 state2, T3 state3, Action<T, T1, T2, T3> onNext) =>
        source.Subscribe(item => onNext(item, state1, state2, state3));

    /// <summary>
    /// Three parameters make a completion handler here, but an error handler in
    /// SubscribeWithState2.
    /// </summary>
    public static IDisposable SubscribeWithState3<T, T1, T2, T3>(
        this IObservable<T> source, T1 state1, T2 state2, T3 state3, Action<T, T1, T2, T3> onNext,
        Action<T1, T2, T3> onCompleted) =>
        source.Subscribe(item => onNext(item, state1, state2, state3), () => onCompleted(state1, state2, state3));

    public static IDisposable SubscribeWithState3<T, T1, T2, T3>(
        this IObservable<T> source, T1 state1, T2 state2, T3 state3, Action<T, T1, T2, T3> onNext,
        Action<Exception, T1, T2, T3> onError) =>
        source.Subscribe(item => onNext(item, state1, state2, state3), error => onError(error, state1, state2, state3));

    /// <summary>
    /// With states a, b and c, a source that gives 5 and then fails leads to onNext(5, a, b, c) and
    /// onError(error, a, b, c); onCompleted is not called.
    /// </summary>
    public static IDisposable SubscribeWithState3<T, T1, T2, T3>(
        this IObservable<T> source, T1 state1, T2 state2, T3 state3, Action<T, T1, T2, T3> onNext,
        Action<Exception, T1, T2, T3> onError, Action<T1, T2, T3> onCompleted) =>
        source.Subscribe(
            item => onNext(item, state1, state2, state3),
            error => onError(error, state1, state2, state3),
            () => onCompleted(state1, state2, state3));
}
