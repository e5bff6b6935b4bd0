using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Orvelle.Sensors;
using Stage;
using Stage.Streams;

namespace Orvelle.AugmentedReality;

/// <summary>
/// Carries the AR session's smooth but drifting pose into the world by an offset that is pulled toward the noisy IMU pose:
/// at once at first, then slowly, and fast again when the two disagree. Until the session has a pose, the IMU's passes.
/// </summary>
public class SlamImuFusionPoseSensor : IObservablePoseSensor
{
    public const float MaxAngleCorrection = 0;
    public const float CorrectionSpeed = 0.01f;
    public const float InitializationSpeed = 0.1f;

    private readonly IObservable<Pose> observable;
    private readonly float maxAngleCorrection;
    private readonly float correctionSpeed;
    private readonly float initializationSpeed;
    private float currentCorrectionSpeed;
    private Pose offset = Pose.Identity;

    public SlamImuFusionPoseSensor(
        IObservable<Pose> slamSensor,
        IObservable<Pose> imuSensor,
        IObservable<Location> location,
        float maxAngleCorrection = MaxAngleCorrection,
        float correctionSpeed = CorrectionSpeed,
        float initializationSpeed = InitializationSpeed)
    {
        (this.maxAngleCorrection, this.correctionSpeed, this.initializationSpeed) = (maxAngleCorrection, correctionSpeed, initializationSpeed);
        var fused = Observable.Defer(() =>
        {
            Reset();
            return slamSensor.WithLatestFrom(
                imuSensor.CombineLatest(location, (imu, fix) => (imu, fix)),
                (slam, world) => Compute(slam, world.imu, world.fix));
        });
        observable = imuSensor.TakeUntil(slamSensor).Concat(fused).Share();
    }

    public bool IsSupported => true;

    /// <summary>One step on explicit state. A large error raises the speed of the next step, not of this one.</summary>
    public static Pose DriftCorrection(
        Pose slamPose,
        Pose imuPose,
        Location location,
        float maxAngleCorrection,
        float correctionSpeed,
        ref Pose offset,
        ref float currentCorrectionSpeed,
        float initializationSpeed)
    {
        float speed = 0;
        if (currentCorrectionSpeed >= 0.0001)
        {
            offset = offset.Lerp(imuPose.Append(slamPose.Inverse()), currentCorrectionSpeed);
            speed = Maths.Lerp(currentCorrectionSpeed, correctionSpeed, initializationSpeed);
        }

        var fused = offset.Append(slamPose);
        if (maxAngleCorrection > 0)
            speed = Maths.Lerp(speed, 1, Maths.InverseLerp(maxAngleCorrection, 90, Quaternion.Angle(imuPose.rotation, fused.rotation)));

        if (location.HorizontalAccuracy > 0)
            speed = Maths.Lerp(speed, 1, Maths.InverseLerp(3, 10, Vector3.Distance(imuPose.position, fused.position) / location.HorizontalAccuracy));

        currentCorrectionSpeed = speed;
        return fused;
    }

    public IDisposable Subscribe(IObserver<Pose> observer) => observable.Subscribe(observer);

    /// <summary>The next step snaps onto the IMU pose.</summary>
    public void Reset() => currentCorrectionSpeed = 1;

    public Pose Compute(Pose slamPose, Pose imuPose, Location location) => DriftCorrection(
        slamPose, imuPose, location, maxAngleCorrection, correctionSpeed, ref offset, ref currentCorrectionSpeed, initializationSpeed);

    /// <summary>Follows a move of the frame under the IMU pose.</summary>
    internal void Shift(Vector3 by) => offset.position += by;
}
