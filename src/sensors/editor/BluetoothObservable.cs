using System.Reactive.Linq;

namespace Orvelle.Sensors.EditorDebug;

/// <summary>The editor has no external receiver, so this fails at once.</summary>
public class BluetoothObservable : IObservable<string>
{
    private readonly IObservable<string> observable = Observable.Throw<string>(new Exception());

    public IDisposable Subscribe(IObserver<string> observer) => observable.Subscribe(observer);
}
