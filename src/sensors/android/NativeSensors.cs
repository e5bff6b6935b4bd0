using System.Reactive.Linq;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.Android;

public class AmbientTemperatureSensor() : NativeScalarSensor(SENSOR_TYPE.TYPE_AMBIENT_TEMPERATURE), IObservableTemperatureSensor;

public class LightSensor() : NativeScalarSensor(SENSOR_TYPE.TYPE_LIGHT), IObservableLightSensor;

public class PressureSensor() : NativeScalarSensor(SENSOR_TYPE.TYPE_PRESSURE), IObservablePressureSensor;

public class ProximitySensor() : NativeScalarSensor(SENSOR_TYPE.TYPE_PROXIMITY), IObservableDistanceSensor;

public class RelativeHumiditySensor() : NativeScalarSensor(SENSOR_TYPE.TYPE_RELATIVE_HUMIDITY), IObservableHumiditySensor;

/// <summary>In metres a second squared: divide by <see cref="STANDARD_GRAVITY"/> for g.</summary>
public class AccelerometerSensor() : NativeVectorSensor(SENSOR_TYPE.TYPE_ACCELEROMETER, new(-1, -1, 1)), IObservableGravitySensor
{
    public const float STANDARD_GRAVITY = 9.80665f;
}

public class GravitySensor() : NativeVectorSensor(SENSOR_TYPE.TYPE_GRAVITY, new(-1, -1, 1)), IObservableGravitySensor;

public class LinearAccelerationSensor()
    : NativeVectorSensor(SENSOR_TYPE.TYPE_LINEAR_ACCELERATION, Vector3.One), IObservableAccelerationSensor;

public class MagneticFieldSensor()
    : NativeVectorSensor(SENSOR_TYPE.TYPE_MAGNETIC_FIELD, new(1, 1, -1)), IObservableMagneticSensor;

/// <summary>The rates added up from the identity, in the platform's own axes.</summary>
public class GyroscopeSensor() : NativeSensor<Quaternion>(SENSOR_TYPE.TYPE_GYROSCOPE, 3), IObservableRotationSensor
{
    protected override IObservable<Quaternion> Read(IObservable<float[]> raw) => raw
        .Select(values => new Vector3(values[0], values[1], values[2]) * Maths.Rad2Deg)
        .Timestamp(MainThread.Scheduler)
        .Pairwise((last, now) => Quaternion.Euler(now.Value * (float)(now.Timestamp - last.Timestamp).TotalSeconds))
        .Scan(Quaternion.Identity, (total, increment) => total * increment);
}

public class RotationVectorSensor() : NativeSensor<Quaternion>(SENSOR_TYPE.TYPE_ROTATION_VECTOR, 4), IObservableOrientationSensor
{
    protected override IObservable<Quaternion> Read(IObservable<float[]> raw) =>
        raw.Select(v => new Quaternion(v[3], v[0], v[1], v[2]));
}

/// <summary>The platform's old sensor of azimuth, pitch and roll in degrees, which are all zero for a phone lying flat.</summary>
public class OrientationSensor() : NativeSensor<Quaternion>(SENSOR_TYPE.TYPE_ORIENTATION, 3)
{
    protected override IObservable<Quaternion> Read(IObservable<float[]> raw) => raw
        .Do(v => Log.Error($"{v[0]}, {v[1]}, {v[2]}"))
        .Select(v => Quaternion.Euler(90 + v[1], v[0], 0) * Quaternion.AngleAxis(v[2], Vector3.Up));
}
