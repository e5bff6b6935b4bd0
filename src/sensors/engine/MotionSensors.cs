using System.Reactive;
using System.Reactive.Linq;
using Orvelle.Sensors.Engine.Private;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.Engine;

public class RotationSensor() : GyroscopeReading<Quaternion>(shared.Value), IObservableRotationSensor
{
    public const float Cos45 = Utilities.Sensor.Cos45;

    // The attitude is right-handed, with the identity for a phone lying flat.
    private static readonly Quaternion toWorld = new(0, -Cos45, Cos45, 0);
    private static readonly Quaternion toDevice = new(0, 0, -1, 0);

    private static readonly PerProcess<IObservable<Quaternion>> shared =
        new(() => Gyroscope.Frames.Select(gyroscope => toWorld * gyroscope.Attitude * toDevice).Share());
}

/// <summary>Radians a second, in the gyroscope's own axes.</summary>
public class RotationalSpeedSensor()
    : GyroscopeReading<Vector3>(Gyroscope.Frames.Select(gyroscope => gyroscope.RotationRateUnbiased)),
        IObservableRotationalSpeedSensor;

/// <summary>Silent until the gyroscope has measured something.</summary>
public class GravitySensor()
    : GyroscopeReading<Vector3>(
        Gyroscope.Frames.Select(gyroscope => gyroscope.Gravity).SkipWhile(gravity => gravity.Equals(Vector3.Zero)).Select(FlipZ)),
        IObservableGravitySensor;

/// <summary>The total acceleration, gravity included.</summary>
public class AccelerationSensor()
    : GyroscopeReading<Vector3>(Gyroscope.Frames.Select(_ => FlipZ(Device.Accelerometer.Acceleration))), IObservableGravitySensor;

public class UserAccelerationSensor()
    : GyroscopeReading<Vector3>(Gyroscope.Frames.Select(gyroscope => FlipZ(gyroscope.UserAcceleration))),
        IObservableAccelerationSensor;

/// <summary>
/// The time-weighted mean of each frame's measurements, or each measurement as it is. A frame without any is silent.
/// </summary>
public class AccelerationEventSensor()
    : GyroscopeReading<Vector3>(means.Value), IObservableGravitySensor, IObservable<TimeInterval<Vector3>>
{
    private static readonly PerProcess<IObservable<Vector3>> means =
        new(() => EventsByFrame.Where(events => events.Length > 0).Select(Mean).Share());

    private static readonly PerProcess<IObservable<TimeInterval<Vector3>>> measurements = new(() => EventsByFrame
        .SelectMany(events => events)
        .Select(measured => new TimeInterval<Vector3>(measured.Acceleration, TimeSpan.FromSeconds(measured.DeltaTime)))
        .Share());

    private static IObservable<AccelerationEvent[]> EventsByFrame => Gyroscope.Frames.Select(_ => Device.Accelerometer.Events);

    public IDisposable Subscribe(IObserver<TimeInterval<Vector3>> observer) => measurements.Value.Subscribe(observer);

    private static Vector3 Mean(AccelerationEvent[] events)
    {
        var weighted = events.Aggregate(Vector3.Zero, (sum, measured) => sum + measured.Acceleration * measured.DeltaTime);
        return FlipZ(weighted / events.Sum(measured => measured.DeltaTime));
    }
}
