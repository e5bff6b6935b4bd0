/*
 * Shifts visual tracking poses by a smoothed offset towards the inertial ones. The constructors
 * that take settings pass a filter factory to the last one, which builds the filter and the
 * stream. Each tracking pose goes through Step with the newest inertial pose, and Reset only sets
 * a flag that the next Step consumes.
 */
using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Orvelle.Math.SignalProcessing;
using Stage;

namespace Orvelle.Sensors.Orvelle;

/// <summary>
/// Aligns visual tracking through a smoothed offset. When the tracking ends, the inertial poses pass as they are.
/// </summary>
public class ArmaFilterPoseSensor : DerivedSensor<Pose>, IObservablePoseSensor
{
    public const float PosDampeningFactor = 0.01f;
    public const float VelDampeningFactor = 0.01f;

    private readonly ISmoothingFilter<Pose> filter;
    private bool reset;

    public ArmaFilterPoseSensor(
        IObservable<Pose> slamSensor, IObservable<Pose> imuSensor, float posDampeningFactor = PosDampeningFactor,
        float velDampeningFactor = VelDampeningFactor)
        : this(
            slamSensor, imuSensor, () => ARMA.DoubleExponentialSmoothingFilter<Vector3>(posDampeningFactor, velDampeningFactor))
    {
    }

    public ArmaFilterPoseSensor(IObservable<Pose> slamSensor, IObservable<Pose> imuSensor, int size)
        : this(slamSensor, imuSensor, () => ARMA.DoubleMovingAveragingFilter<Vector3>(size))
    {
    }

    public ArmaFilterPoseSensor(IObservable<Pose> slamSensor, IObservable<Pose> imuSensor, Func<ARMA<Vector3>> factory)
    {
        // Three factory calls in all give the position filter and the two rotation filters a
        // history each.
        var rotationFilter = new Rot3DSmoothingFilter(factory(), factory());
        filter = new PoseSmoothingFilter(factory(), rotationFilter);
        // Concat turns to the plain inertial poses only when tracking completes: a pause in
        // tracking gives no output, and an error ends the stream.
        observable = slamSensor.WithLatestFrom(imuSensor, Step).Concat(imuSensor.TakeUntil(slamSensor)).ShareAfter(Reset);
    }

    /// <summary>Restarts the filter from the next sample.</summary>
    public void Reset() => reset = true;

    private Pose Step(Pose slam, Pose imu)
    {
        var offset = FusionStreams.OffsetBetween(slam, imu);
        // After a reset the raw offset seeds the filter and is used unsmoothed for this one pose.
        if (reset)
            filter.Init(offset);
        else
            offset = filter.Update(offset);

        reset = false;
        return slam.LocalToWorld(offset);
    }
}
