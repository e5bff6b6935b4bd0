using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Orvelle.Sensors.Orvelle;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.EditorDebug;

public class PositionSensor(SceneElement? driver = null)
    : DummyDebugSensor<Vector3>(driver, frames => frames.Select(t => t.Position)), IObservablePositionSensor;

public class OrientationSensor(SceneElement? driver = null)
    : DummyDebugSensor<Quaternion>(driver, frames => frames.Select(t => t.Rotation)), IObservableOrientationSensor;

public class PoseSensor(SceneElement? driver = null)
    : DummyDebugSensor<Pose>(driver, frames => frames.Select(t => PoseUtility.From(t))), IObservablePoseSensor;

/// <summary>The object's z scale.</summary>
public class HeadingAccuracySensor(SceneElement? driver = null)
    : DummyDebugSensor<float>(driver, frames => frames.Select(t => t.LocalScale.z)), IObservableHeadingAccuracySensor;

/// <summary>The object's x and y scales.</summary>
public class LocationAccuracySensor(SceneElement? driver = null)
    : DummyDebugSensor<LocationAccuracy>(
        driver, frames => frames.Select(t => new LocationAccuracy(t.LocalScale.x, t.LocalScale.y))),
        IObservableLocationAccuracySensor;

/// <summary>The Euler angles of the turn since the last frame: degrees a frame, each from 0 to 360.</summary>
public class RotationalSpeedSensor(SceneElement? driver = null)
    : DummyDebugSensor<Vector3>(driver, Read), IObservableRotationalSpeedSensor
{
    private static IObservable<Vector3> Read(IObservable<Transform> frames) => frames
        .Select(t => t.Rotation)
        .Increments((previous, current) => previous.Inverse() * current)
        .Select(turn => turn.EulerAngles);
}

/// <summary>A field that points north and dips 45 degrees. It lags, as a real compass does.</summary>
public class MagneticSensor(SceneElement? driver = null) : DummyDebugSensor<Vector3>(driver, Read), IObservableMagneticSensor
{
    public const float SCALE = 47000;
    public const float NOISE = 0;
    public const float Cos45 = Utilities.Sensor.Cos45;

    private static readonly Vector3 north = new(0, -Cos45, Cos45);

    private static IObservable<Vector3> Read(IObservable<Transform> frames) => frames
        .Select(t => (t.InverseTransformDirection(north) + Rng.InsideUnitSphere * NOISE) * SCALE)
        .Delay(TimeSpan.FromSeconds(0.2), MainThread.Scheduler);
}

public class GravitySensor(SceneElement? driver = null) : DummyDebugSensor<Vector3>(driver, Read), IObservableGravitySensor
{
    internal static IObservable<Vector3> Read(IObservable<Transform> frames) =>
        frames.Select(t => t.InverseTransformDirection(Vector3.Down));
}

/// <summary>The second difference of the position at each fixed step, in g and in the object's axes.</summary>
public class AccelerationSensor(SceneElement? driver = null)
    : DummyDebugSensor<Vector3>(driver, Read), IObservableAccelerationSensor
{
    public const float gn = InertialPoseSensor.gn;

    internal static IObservable<Vector3> Read(IObservable<Transform> frames) => Frames.EveryFixedUpdate
        .WithLatestFrom(frames, (_, t) => PoseUtility.From(t))
        .Pairwise((last, now) => (Velocity: (now.position - last.position) / Time.FixedDeltaTime, Pose: now))
        .StartWithCurrent(() => default)
        .Pairwise((last, now) => now.Pose.InverseTransformDirection((now.Velocity - last.Velocity) / Time.FixedDeltaTime) / gn)
        .StartWithCurrent(() => Vector3.Zero);
}

/// <summary>What an accelerometer would read: gravity minus the acceleration.</summary>
public class ForceSensor(SceneElement? driver = null) : DummyDebugSensor<Vector3>(driver, Read), IObservableGravitySensor
{
    private static IObservable<Vector3> Read(IObservable<Transform> frames) =>
        GravitySensor.Read(frames).ZipLatest(AccelerationSensor.Read(frames), (gravity, acceleration) => gravity - acceleration);
}

/// <summary>Supported outside the editor too, since its source may be any stream of rotations.</summary>
public class HeadingSensor : DerivedSensor<float>, IObservableHeadingSensor
{
    public HeadingSensor(SceneElement? driver = null) : this(new OrientationSensor(driver))
    {
    }

    public HeadingSensor(IObservable<Quaternion> rotations) => observable = rotations.ToUiHeading();
}
