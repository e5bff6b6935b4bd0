using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Reactive;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors;

public static class Sensor
{
    /// <summary>
    /// A shared stream that runs <paramref name="start"/> for its first subscriber, who alone gets a unit, and
    /// <paramref name="stop"/> after its last.
    /// </summary>
    public static IObservable<Unit> ToggleSensor(Action start, Action stop) =>
        Observable.Never<Unit>().StartWithCurrent(() => Unit.Default).ToggleSensor(start, stop);

    /// <summary>
    /// A shared stream that runs <paramref name="start"/> before each unit and <paramref name="stop"/> on release.
    /// </summary>
    public static IObservable<Unit> ToggleSensor(this IObservable<Unit> source, Action start, Action stop) =>
        LenientStream.Create<Unit>(
            observer => new CompositeDisposable(Disposable.Create(stop), source.Do(start).Subscribe(observer)))
            .ShareBehaviour();

    /// <summary>
    /// A subscriber that throws is logged and detached. Its exception would otherwise travel up a shared stream and end the
    /// readings for everybody.
    /// </summary>
    internal static IDisposable SubscribeIsolated<T>(this IObservable<T> readings, IObserver<T> observer)
    {
        var subscription = new SingleAssignmentDisposable();
        subscription.Disposable = readings.Subscribe(Deliver, observer.OnError, observer.OnCompleted);
        return subscription;

        void Deliver(T reading)
        {
            try
            {
                observer.OnNext(reading);
            }
            catch (Exception error)
            {
                subscription.Dispose();
                Log.Exception(error);
            }
        }
    }

    /// <summary>A source that is only a stream counts as supported.</summary>
    internal static bool AreSupported(params object[] sources) =>
        sources.All(source => source is not IObservableSensor { IsSupported: false });
}
