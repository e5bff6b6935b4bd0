/*
 * Integrates gyroscope increments into an absolute orientation and pulls the sum towards the
 * newest compass value after each one. Both sensor-taking constructors reduce their input to
 * increments and hand them to Fuse, which keeps the running sum in res. Restart sets the pull to 1
 * at each connection, so the first output is the compass, whatever res still holds.
 */
using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.Sensors.Orvelle;

/// <summary>Adds up the gyroscope's increments, and corrects the sum.</summary>
public class ComplementaryFilterOrder1OrientationSensor : CompassCorrectedSensor
{
    private Quaternion res = Quaternion.Identity;

    public ComplementaryFilterOrder1OrientationSensor()
        : this(new Optimal.RotationalSpeedSensor(), new GravitoMagneticOrientationSensor())
    {
    }

    /// <summary>
    /// The increments are in device axes, hence the right-hand product in Fuse: previous *
    /// (previous.Inverse() * current) gives current.
    /// </summary>
    public ComplementaryFilterOrder1OrientationSensor(
        IObservable<Quaternion> gyro, IObservable<Quaternion> compass, float maxAngleCorrection = MaxAngleCorrection,
        float correctionSpeed = CorrectionSpeed, float initializationSpeed = InitializationSpeed)
        : base(gyro, compass, maxAngleCorrection, correctionSpeed, initializationSpeed) =>
        observable = Fuse(gyro.Increments((previous, current) => previous.Inverse() * current), compass);

    public ComplementaryFilterOrder1OrientationSensor(
        IObservable<Vector3> gyro, IObservable<Quaternion> compass, float maxAngleCorrection = MaxAngleCorrection,
        float correctionSpeed = CorrectionSpeed, float initializationSpeed = InitializationSpeed)
        : base(gyro, compass, maxAngleCorrection, correctionSpeed, initializationSpeed) =>
        observable = Fuse(gyro.Increments(), compass);

    /// <summary>
    /// At the default settings the pull is 1, then 0.901, then 0.8119.
    /// </summary>
    private IObservable<Quaternion> Fuse(IObservable<Quaternion> increments, IObservable<Quaternion> compass) =>
        increments.WithLatestFrom(compass, (increment, north) => res = Correct(res * increment, north)).ShareAfter(Restart);
}
