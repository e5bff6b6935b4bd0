using Orvelle.Sensors.Orvelle;
using Stage;

namespace Orvelle.Sensors.Optimal;

/// <summary>The orientation to magnetic north: the gyroscope pulled towards the compass, or the compass alone.</summary>
public class OrientationSensor() : OptimalSensor<Quaternion>(Choose()), IObservableOrientationSensor
{
    private static IObservableOrientationSensor Choose()
    {
        var compass = new GravitoMagneticOrientationSensor();
        var gyro = new RotationSensor();
        return gyro.IsSupported ? new ComplementaryFilterOrientationSensor(gyro, compass) : compass;
    }
}
