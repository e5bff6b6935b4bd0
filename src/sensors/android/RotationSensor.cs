using Reactive;
using Stage;
using Stage.Java;
using Stage.Streams;
using static Orvelle.Sensors.Android.AbstractNativeSensor;

namespace Orvelle.Sensors.Android;

/// <summary>The orientation that the platform's own helpers compute from the accelerometer and the magnetometer.</summary>
public class RotationSensor(AccelerometerSensor accelero, MagneticFieldSensor compass) : IObservableOrientationSensor
{
    // Looked up with the first sample, since the class exists only where there are sensors.
    private readonly Lazy<JavaClass> cSensorManager = new(() => new JavaClass("android.hardware.SensorManager"));

    public RotationSensor() : this(new AccelerometerSensor(), new MagneticFieldSensor())
    {
    }

    public enum AXES
    {
        AXIS_X = 1,
        AXIS_Y = 2,
        AXIS_Z = 3,
        AXIS_MINUS_X = 129,
        AXIS_MINUS_Y = 130,
        AXIS_MINUS_Z = 131,
    }

    public bool IsSupported => accelero.IsSupported && compass.IsSupported;

    /// <summary>A pair from which the platform cannot build a rotation is skipped.</summary>
    public IDisposable Subscribe(IObserver<Quaternion> observer)
    {
        var natural = new float[9];
        var turned = new float[9];
        var angles = new float[3];
        return accelero.observableRaw.ZipLatest(compass.observableRaw, Solve).ConvertToNotNullable().Subscribe(observer);

        Quaternion? Solve(float[] gravity, float[] geomagnetic)
        {
            if (!cSensorManager.Value.CallStatic<bool>("getRotationMatrix", natural, null, gravity, geomagnetic)
                || !RemapCoordinateSystem(DisplayRotation, natural, turned))
                return null;

            cSensorManager.Value.CallStatic("getOrientation", turned, angles);
            return Quaternion.Euler(new Vector3(angles[0], angles[1], angles[2]) * Maths.Rad2Deg);
        }
    }

    public bool RemapCoordinateSystem(ROTATION rotation, float[] inR, float[] outR)
    {
        var (x, y) = rotation switch
        {
            ROTATION.ROTATION_90 => (AXES.AXIS_Y, AXES.AXIS_MINUS_X),
            ROTATION.ROTATION_180 => (AXES.AXIS_MINUS_X, AXES.AXIS_MINUS_Y),
            ROTATION.ROTATION_270 => (AXES.AXIS_MINUS_Y, AXES.AXIS_X),
            _ => (AXES.AXIS_X, AXES.AXIS_Y),
        };
        return cSensorManager.Value.CallStatic<bool>("remapCoordinateSystem", inR, (int)x, (int)y, outR);
    }
}
