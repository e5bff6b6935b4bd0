using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.Sensors.Orvelle;

/// <summary>Adds up the gyroscope's increments and the error towards the compass. The three settings play no part.</summary>
public class ComplementaryFilterOrder2OrientationSensor : CompassCorrectedSensor
{
    private Quaternion res = Quaternion.Identity;
    private Quaternion y1 = Quaternion.Identity;

    public ComplementaryFilterOrder2OrientationSensor()
        : this(new Optimal.RotationalSpeedSensor(), new GravitoMagneticOrientationSensor())
    {
    }

    public ComplementaryFilterOrder2OrientationSensor(
        IObservable<Quaternion> gyro, IObservable<Quaternion> compass, float maxAngleCorrection = MaxAngleCorrection,
        float correctionSpeed = CorrectionSpeed, float initializationSpeed = InitializationSpeed)
        : base(gyro, compass, maxAngleCorrection, correctionSpeed, initializationSpeed) =>
        observable = gyro.Increments((previous, current) => current * previous.Inverse())
            .WithLatestFrom(compass, Step).ShareAfter(Restart);

    public ComplementaryFilterOrder2OrientationSensor(
        IObservable<Vector3> gyro, IObservable<Quaternion> compass, float maxAngleCorrection = MaxAngleCorrection,
        float correctionSpeed = CorrectionSpeed, float initializationSpeed = InitializationSpeed)
        : base(gyro, compass, maxAngleCorrection, correctionSpeed, initializationSpeed) =>
        observable = gyro.Increments().WithLatestFrom(compass, Step).ShareAfter(Restart);

    // The products feed on each other, so a rounding error in their length would grow to infinity unless it is removed.
    private Quaternion Step(Quaternion increment, Quaternion compass)
    {
        var error = compass * res.Inverse();
        y1 = (y1 * error).Normalized;
        return res = (res * y1 * error * increment).Normalized;
    }
}
