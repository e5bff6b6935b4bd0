using Orvelle.Math.Geometry;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.Orvelle;

/// <summary>
/// Aligns visual tracking in place and heading. A change beyond the fix's accuracy is taken at once, unless it is downwards;
/// a smaller one is followed slowly.
/// </summary>
public class AccuracyFusionPoseSensor : DerivedSensor<Pose>, IObservablePoseSensor
{
    public const float MaxAngleCorrection = 0;

    private const float FollowingSpeed = 0.001f;

    private readonly float maxAngleCorrection;
    private Pose offset = Pose.Identity;

    public AccuracyFusionPoseSensor(
        IObservable<Pose> slamSensor, IObservable<Pose> imuSensor, IObservable<Location> location,
        float maxAngleCorrection = MaxAngleCorrection)
    {
        this.maxAngleCorrection = maxAngleCorrection;
        observable = slamSensor.ZipLatest(imuSensor, location, Step).Share();
    }

    private Pose Step(Pose slam, Pose imu, Location fix)
    {
        var target = FusionStreams.OffsetBetween(slam, imu);
        target.rotation = Quaternion.Euler(0, target.rotation.EulerAngles.y, 0);

        var change = target.WorldToLocal(offset);
        bool jumps = change.position.y > fix.VerticalAccuracy
            || new Vector2(change.position.x, change.position.z).Magnitude > fix.HorizontalAccuracy
            || FusionStreams.Exceeds(Quaternion.Identity, change.rotation, maxAngleCorrection);
        offset = jumps ? target : offset.Lerp(target, FollowingSpeed);
        return slam.LocalToWorld(offset);
    }
}
