/*
 * Follows the gyroscope through an offset that Correct pulls towards the compass, one step for
 * each pair of fresh samples, so the slower stream sets the output rate. Restart at each
 * connection makes the first output equal the compass.
 */
using Orvelle.Math.Geometry;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.Orvelle;

/// <summary>The offset blend on samples that are both fresh. Despite its name it keeps no covariance.</summary>
public class KalmanFilterOrientationSensor : CompassCorrectedSensor
{
    private Quaternion offset = Quaternion.Identity;

    public KalmanFilterOrientationSensor() : this(new Optimal.RotationSensor(), new GravitoMagneticOrientationSensor())
    {
    }

    public KalmanFilterOrientationSensor(
        IObservable<Quaternion> gyro, IObservable<Quaternion> compass, float maxAngleCorrection = MaxAngleCorrection,
        float correctionSpeed = CorrectionSpeed, float initializationSpeed = InitializationSpeed)
        : base(gyro, compass, maxAngleCorrection, correctionSpeed, initializationSpeed) =>
        observable = gyro.ZipLatest(compass, Step).ShareAfter(Restart);

    private Quaternion Step(Quaternion gyro, Quaternion compass)
    {
        // The target is the offset at which offset * gyro is the compass.
        offset = Correct(offset, compass * gyro.Inverse());
        return offset * gyro;
    }
}
