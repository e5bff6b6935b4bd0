using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orvelle.Common;
using Stage.Java;
using Stage.Streams;

namespace Orvelle.Sensors.Android;

/// <summary>
/// The sentences of the phone's own receiver, unchanged and on the platform's thread. It waits for the location service to
/// run, but does not keep it running.
/// </summary>
public class NmeaSensor : IObservable<string>
{
    private readonly IObservable<string> observable =
        Engine.Private.LocationService.Frames.Take(1).SelectMany(Observable.Create<string>(Listen)).Share();

    public bool IsSupported => true;

    public IDisposable Subscribe(IObserver<string> observer) => observable.SubscribeIsolated(observer);

    private static IDisposable Listen(IObserver<string> observer)
    {
        var listener = new NmeaMessageListener(observer.OnNext);
        var locationManager = AndroidActivity.Require().Call<JavaObject>("getSystemService", "location");
        locationManager.Call("addNmeaListener", listener);
        return new CompositeDisposable(
            Disposable.Create(() => locationManager.Call("removeNmeaListener", listener)), locationManager);
    }

    public class NmeaMessageListener(Action<string> onNext) : AbstractAndroidJavaProxy("android.location.OnNmeaMessageListener")
    {
        public void onNmeaMessage(string message, long timestamp) => onNext(message);
    }
}
