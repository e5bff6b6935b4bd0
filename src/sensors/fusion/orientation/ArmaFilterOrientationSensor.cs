/*
 * Combines a gyroscope attitude with a compass by smoothing the rotation between them, not the
 * attitude itself, so fast gyroscope motion reaches the output unfiltered. The other constructors
 * end in the one that takes a factory, which builds the filter and the stream. Each gyroscope
 * sample runs Step with the newest compass value. A reset is only a flag, which the next Step
 * consumes.
 */
using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Orvelle.Math.SignalProcessing;
using Stage;

namespace Orvelle.Sensors.Orvelle;

/// <summary>Follows the gyroscope through an offset to the compass that a smoothing filter steadies.</summary>
public class ArmaFilterOrientationSensor : DerivedSensor<Quaternion>, IObservableOrientationSensor
{
    public const float MaxAngleCorrection = 0;
    public const float PosDampeningFactor = 0.01f;
    public const float VelDampeningFactor = 0.01f;

    private readonly float maxAngleCorrection;
    private readonly ISmoothingFilter<Quaternion> filter;
    private Quaternion offset = Quaternion.Identity;
    private bool reset;

    public ArmaFilterOrientationSensor() : this(new Optimal.RotationSensor(), new GravitoMagneticOrientationSensor())
    {
    }

    public ArmaFilterOrientationSensor(
        IObservable<Quaternion> gyro, IObservable<Quaternion> compass, float posDampeningFactor = PosDampeningFactor,
        float velDampeningFactor = VelDampeningFactor, float maxAngleCorrection = MaxAngleCorrection)
        : this(
            gyro, compass, () => ARMA.DoubleExponentialSmoothingFilter<Vector3>(posDampeningFactor, velDampeningFactor),
            maxAngleCorrection)
    {
    }

    public ArmaFilterOrientationSensor(
        IObservable<Quaternion> gyro, IObservable<Quaternion> compass, int size, float maxAngleCorrection = MaxAngleCorrection)
        : this(gyro, compass, () => ARMA.DoubleMovingAveragingFilter<Vector3>(size), maxAngleCorrection)
    {
    }

    public ArmaFilterOrientationSensor(
        IObservable<Quaternion> gyro, IObservable<Quaternion> compass, Func<ARMA<Vector3>> factory,
        float maxAngleCorrection = MaxAngleCorrection) : base(gyro, compass)
    {
        this.maxAngleCorrection = maxAngleCorrection;
        // The factory runs twice because each of the two filters needs a history of its own.
        filter = new Rot3DSmoothingFilter(factory(), factory());
        observable = gyro.WithLatestFrom(compass, Step).ShareAfter(Reset);
    }

    /// <summary>Restarts the filter from the next sample.</summary>
    public void Reset() => reset = true;

    private Quaternion Step(Quaternion gyro, Quaternion compass)
    {
        // This is the offset at which offset * gyro equals the compass.
        var target = compass * gyro.Inverse();
        // The jump is measured from the last smoothed offset; with the default limit of 0 only a
        // reset leads here.
        if (reset || FusionStreams.Exceeds(offset, target, maxAngleCorrection))
        {
            reset = false;
            offset = target;
            // Without this, the filter's older offsets would pull the next output back from the
            // new target.
            filter.Init(target);
        }
        else
            offset = filter.Update(target);

        return offset * gyro;
    }
}
