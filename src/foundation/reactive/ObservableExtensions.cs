using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orvelle.Common;
using Stage.Streams;

namespace Reactive;

/// <summary>
/// The application's own stream operators. Wherever one subscribes without an error callback, an error is rethrown where it is
/// delivered, so a failing stream never fails silently.
/// </summary>
public static partial class ObservableExtensions
{
    /// <summary>Maps each item and drops the null results. What the selector throws goes back to the producer.</summary>
    public static IObservable<TR> SelectWhere<T, TR>(this IObservable<T> source, Func<T, TR?> selector) =>
        source.Choose(selector, result => result is not null, result => result!);

    public static IObservable<TR> SelectWhere<T, TR>(this IObservable<T> source, Func<T, TR?> selector) where TR : struct =>
        source.Choose(selector, result => result.HasValue, result => result.GetValueOrDefault());

    public static IObservable<TR> SelectWhere<T, TR>(
        this IObservable<T> source, Func<T, Orvelle.Common.Nullable<TR>?> selector) =>
        source.Choose(selector, NullableUtility.HasValue, result => result!.Value);

    public static IObservable<T> ConvertToNotNullable<T>(this IObservable<T?> source) where T : struct =>
        source.SelectWhere(item => item);

    public static IObservable<T> ConvertToNotNullable<T>(this IObservable<Orvelle.Common.Nullable<T>?> source) =>
        source.SelectWhere(item => item);

    /// <summary>
    /// Lets a callback emit any number of results for each item. The output never ends: the source's completion is ignored and
    /// its error is thrown.
    /// </summary>
    public static IObservable<TR> Filter<T, TR>(this IObservable<T> source, Action<T, IObserver<TR>> onNext) =>
        LenientStream.Create<TR>(observer => source.SubscribeWithState(observer, onNext));

    /// <summary>Shares the source; each subscriber first gets the latest item, or the initial value.</summary>
    public static IObservable<T> ShareBehaviour<T>(this IObservable<T> source, T initialValue) =>
        source.Publish(initialValue).RefCount();

    /// <summary>
    /// Shares the source; each subscriber first gets the latest item, even one from an earlier connection. An item given while
    /// the first subscriber connects is not kept. Subscribe and unsubscribe on one thread.
    /// </summary>
    public static IObservable<T> ShareBehaviour<T>(this IObservable<T> source)
    {
        var stream = source.Share();
        Orvelle.Common.Nullable<T>? value = null;
        RefCountDisposable? refCount = null;
        return LenientStream.Create<T>(observer =>
        {
            value.TryApply(observer.OnNext);
            var hasEnded = false;
            var subscription = stream.Subscribe(
                observer.OnNext,
                error =>
                {
                    hasEnded = true;
                    observer.OnError(error);
                },
                () =>
                {
                    hasEnded = true;
                    observer.OnCompleted();
                });

            // A recorder would run a source that has ended inside the call a second time.
            if (hasEnded)
                return subscription;
            if (refCount is null or { IsDisposed: true })
            {
                // The recorder only listens: an error is its subscribers' to hear, not the recorder's to throw back at the
                // producer before the later subscribers have heard it.
                refCount = new RefCountDisposable(stream.Subscribe(item => value = new(item), _ => { }));
            }

            var recording = refCount.GetDisposable();
            refCount.Dispose();
            return new CompositeDisposable(subscription, recording);
        });
    }

    public static IObserver<T> AsObserver<T>(this IReactiveProperty<T> property) =>
        Observer.Create<T>(item => property.Value = item);

    public static IObserver<T> AsObserver<T>(this IReactiveCommand<T> command) =>
        Observer.Create<T>(item => command.Execute(item));

    public static IObserver<T> AsForceObserver<T>(this ReactiveProperty<T> property) =>
        Observer.Create<T>(property.SetValueAndForceNotify);

    public static IObserver<T> AsForceObserver<T>(this ReactiveCommand<T> command) => Observer.Create<T>(command.ForceExecute);

    public static IDisposable Subscribe<T>(this IObservable<T> source, IReactiveProperty<T> target) =>
        source.Subscribe(target.AsObserver());

    public static IDisposable Subscribe<T>(this IObservable<T> source, IReactiveCommand<T> target) =>
        source.Subscribe(target.AsObserver());

    public static IConnectableObservable<T> Multicast<T>(this IObservable<T> source, IReactiveProperty<T> target) =>
        new ConnectableObservable<T>(source, target, target.AsObserver());

    public static IConnectableObservable<T> Multicast<T>(this IObservable<T> source, IReactiveCommand<T> target) =>
        new ConnectableObservable<T>(source, target, target.AsObserver());

    private static IObservable<TR> Choose<T, TOptional, TR>(
        this IObservable<T> source, Func<T, TOptional> selector, Func<TOptional, bool> hasValue, Func<TOptional, TR> unwrap) =>
        LenientStream.Create<TR>(observer => source.Subscribe(
            item =>
            {
                var result = selector(item);
                if (hasValue(result))
                    observer.OnNext(unwrap(result));
            },
            observer.OnError,
            observer.OnCompleted));

    /// <summary>Feeds a target from a source while connected. Subscribers listen to the target and never connect it.</summary>
    private sealed class ConnectableObservable<T>(IObservable<T> source, IObservable<T> observable, IObserver<T> observer)
        : IConnectableObservable<T>
    {
        private readonly Lock gate = new();
        private Connection? connection;

        public IDisposable Subscribe(IObserver<T> subscriber) => observable.Subscribe(subscriber);

        // The end is kept from the observer, which would ignore every later connection after seeing one.
        public IDisposable Connect()
        {
            lock (gate)
                return connection ??= new Connection(this, source.Subscribe(observer.OnNext));
        }

        private sealed class Connection(ConnectableObservable<T> parent, IDisposable subscription) : IDisposable
        {
            public void Dispose()
            {
                lock (parent.gate)
                {
                    if (parent.connection != this)
                        return;
                    subscription.Dispose();
                    parent.connection = null;
                }
            }
        }
    }
}
