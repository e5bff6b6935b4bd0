using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.Orvelle;

/// <summary>Dead reckoning from accelerations in g. It starts from rest at the origin at each connection.</summary>
public class InertialPoseSensor : DerivedSensor<Vector3>, IObservablePositionSensor, IObservablePoseSensor
{
    /// <summary>Standard gravity, in metres a second squared.</summary>
    public const float gn = 9.80665f;

    // A smaller change of speed in one sample means that the device is still, which stops the drift.
    private const float StillSpeedChange = 0.01f;

    private readonly IObservable<Pose> observablePose;

    public InertialPoseSensor() : this(new Optimal.AccelerationSensor(), new Optimal.RotationSensor())
    {
    }

    public InertialPoseSensor(IObservableAccelerationSensor accelero, IObservableRotationSensor rotation)
        : base(accelero, rotation)
    {
        var accelerations = accelero.WithLatestFrom(rotation, (sample, attitude) => attitude * (sample * gn));
        var velocities = TimesElapsed(accelerations)
            .Scan(Vector3.Zero, (velocity, change) => change.Magnitude < StillSpeedChange ? Vector3.Zero : velocity + change);
        observable = TimesElapsed(velocities).Scan(Vector3.Zero, (position, step) => position + step).Share();
        observablePose = observable.WithLatestFrom(rotation, PoseUtility.From);
    }

    public IDisposable Subscribe(IObserver<Pose> observer) => observablePose.Subscribe(observer);

    private static IObservable<Vector3> TimesElapsed(IObservable<Vector3> rates) =>
        rates.TimeInterval(MainThread.Scheduler).Select(rate => rate.Value * (float)rate.Interval.TotalSeconds);
}
