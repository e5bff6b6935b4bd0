namespace Orvelle.Sensors;

/// <summary>A sensor computed from others. It is supported when they all are, which is settled at construction.</summary>
public abstract class DerivedSensor<T>(params object[] sources) : IObservableSensor<T>
{
    public bool IsSupported { get; } = Sensor.AreSupported(sources);

    /// <summary>Set by the constructor, which subscribes to nothing.</summary>
    protected IObservable<T> observable { get; init; } = null!;

    public IDisposable Subscribe(IObserver<T> observer) => observable.SubscribeIsolated(observer);
}
