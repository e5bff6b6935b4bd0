/*
 * Runs at the visual tracking's pace: each of its poses moves the kept offset part of the way
 * towards the one between it and the newest inertial pose, and is then output through that offset.
 * The offset outlives a connection, while the correction speed restarts at 1.
 */
using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.Sensors.Orvelle;

/// <summary>Visual tracking gives the fine motion, and an offset that is slowly pulled to the inertial pose aligns it.</summary>
public class ComplementaryFilterPoseSensor : DerivedSensor<Pose>, IObservablePoseSensor
{
    public const float CorrectionSpeed = 0.001f;
    public const float InitializationSpeed = 0.1f;

    private float currentCorrectionSpeed;
    private Pose offset = Pose.Identity;

    public ComplementaryFilterPoseSensor(
        IObservable<Pose> slamSensor, IObservable<Pose> imuSensor, float correctionSpeed = CorrectionSpeed,
        float initializationSpeed = InitializationSpeed) : base(slamSensor, imuSensor)
    {
        observable = slamSensor.WithLatestFrom(imuSensor, Step).ShareAfter(() => currentCorrectionSpeed = 1);

        Pose Step(Pose slam, Pose imu)
        {
            // The speed falls before it is used, so at the default settings the first two samples
            // pull by 0.9001 and 0.81019.
            currentCorrectionSpeed = Maths.Lerp(currentCorrectionSpeed, correctionSpeed, initializationSpeed);
            offset = offset.Lerp(FusionStreams.OffsetBetween(slam, imu), currentCorrectionSpeed);
            return slam.LocalToWorld(offset);
        }
    }
}
