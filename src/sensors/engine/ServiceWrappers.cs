using System.Reactive.Disposables;
using System.Reactive.Linq;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.Engine.Private;

/// <summary>The gyroscope once a frame. It is switched on while anybody listens.</summary>
public static class Gyroscope
{
    private static readonly PerProcess<IObservable<GyroscopeService>> frames = new(() => ServiceFrames.Of(
        Device.Gyroscope,
        start: gyroscope => Device.CompensateSensors = gyroscope.Enabled = true,
        stop: gyroscope => gyroscope.Enabled = false));

    public static bool IsSupported => Device.SupportsGyroscope;
    public static float UpdateInterval => Device.Gyroscope.UpdateInterval;
    public static IObservable<GyroscopeService> Frames => frames.Value;
}

/// <summary>The compass once a frame. It is switched on while anybody listens.</summary>
public static class Compass
{
    private static readonly PerProcess<IObservable<CompassService>> frames = new(() => ServiceFrames.Of(
        Device.Compass,
        start: compass => Device.CompensateSensors = compass.Enabled = true,
        stop: compass => compass.Enabled = false));

    public static bool IsSupported => Device.SupportsLocationService;
    public static IObservable<CompassService> Frames => frames.Value;
}

/// <summary>The location service in each frame in which it has a fix. It runs while anybody listens.</summary>
public static class LocationService
{
    public const float DesiredAccuracyInMeters = 1;
    public const float UpdateDistanceInMeters = 1;

    private static readonly PerProcess<IObservable<Stage.LocationService>> frames = new(() => ServiceFrames.Of(
            Device.Location,
            start: service => service.Start(DesiredAccuracyInMeters, UpdateDistanceInMeters),
            stop: service => service.Stop())
        .Where(service => service is { Status: LocationServiceStatus.Running, IsEnabledByUser: true }));

    public static bool IsSupported => Device.SupportsLocationService && !Application.IsEditor;
    public static IObservable<Stage.LocationService> Frames => frames.Value;
}

public class CompassHeadingAccuracy : IObservable<float>
{
    public IDisposable Subscribe(IObserver<float> observer) =>
        Compass.Frames.Select(compass => compass.HeadingAccuracy).Subscribe(observer);
}

public class CompassRawVector : IObservable<Vector3>
{
    public IDisposable Subscribe(IObserver<Vector3> observer) =>
        Compass.Frames.Select(compass => compass.RawVector).Subscribe(observer);
}

public class GyroscopeBiasedRotationalSpeed : IObservable<Vector3>
{
    public IDisposable Subscribe(IObserver<Vector3> observer) =>
        Gyroscope.Frames.Select(gyroscope => gyroscope.RotationRate).Subscribe(observer);
}

file static class ServiceFrames
{
    public static IObservable<T> Of<T>(T service, Action<T> start, Action<T> stop) => LenientStream.Create<T>(observer =>
    {
        start(service);
        return new CompositeDisposable(
            Disposable.Create(service, stop), Frames.Subscribe(FramePhase.Update, () => observer.OnNext(service)));
    }).Share();
}
