using Stage;

namespace Orvelle.Sensors.Engine;

/// <summary>A reading of one of the device's services, delivered once a frame whether it has changed or not.</summary>
public abstract class ServiceSensor<T>(IObservable<T> readings) : IObservableSensor<T>
{
    public abstract bool IsSupported { get; }

    public IDisposable Subscribe(IObserver<T> observer) => readings.SubscribeIsolated(observer);

    /// <summary>From the right-handed axes of a phone's sensors to the engine's.</summary>
    private protected static Vector3 FlipZ(Vector3 v) => new(v.x, v.y, -v.z);
}

public abstract class GyroscopeReading<T>(IObservable<T> readings) : ServiceSensor<T>(readings)
{
    public override bool IsSupported => Private.Gyroscope.IsSupported;
}

public abstract class CompassReading<T>(IObservable<T> readings) : ServiceSensor<T>(readings)
{
    public override bool IsSupported => Private.Compass.IsSupported;
}

public abstract class LocationReading<T>(IObservable<T> readings) : ServiceSensor<T>(readings)
{
    public override bool IsSupported => Private.LocationService.IsSupported;
}
