using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.Sensors.Orvelle;

/// <summary>Follows the gyroscope through an offset that is slowly corrected. Its first output is the compass.</summary>
public class ComplementaryFilterOrientationSensor : CompassCorrectedSensor
{
    private const double FreezingSpeed = 0.0001;

    private Quaternion offset = Quaternion.Identity;

    public ComplementaryFilterOrientationSensor() : this(new Optimal.RotationSensor(), new GravitoMagneticOrientationSensor())
    {
    }

    public ComplementaryFilterOrientationSensor(
        IObservable<Quaternion> gyro, IObservable<Quaternion> compass, float maxAngleCorrection = MaxAngleCorrection,
        float correctionSpeed = CorrectionSpeed, float initializationSpeed = InitializationSpeed)
        : base(gyro, compass, maxAngleCorrection, correctionSpeed, initializationSpeed) =>
        observable = gyro.WithLatestFrom(compass, Step).ShareAfter(Reset);

    /// <summary>Converges on the compass again, from the next sample on.</summary>
    public void Reset() => Restart();

    private Quaternion Step(Quaternion gyro, Quaternion compass)
    {
        if (currentCorrectionSpeed < FreezingSpeed)
            currentCorrectionSpeed = 0;
        else
            offset = Correct(offset, compass * gyro.Inverse());
        return offset * gyro;
    }
}
