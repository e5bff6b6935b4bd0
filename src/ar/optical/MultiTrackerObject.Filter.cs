/*
 * Smooths the object's pose by a gain that falls as the camera moves faster. Track calls
 * FilterPose directly in the Filtered mode; in the TimeAligned mode it calls AlignInTime, which
 * first corrects the pose with a camera pose from some frames ago. The noise estimate posR carries
 * over from frame to frame, while the bounds, saturation and delay are static and shared by all
 * objects. The controller updates its camera deltas after tracking, so the filter works with those
 * of the previous update.
 */
using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.AugmentedReality.Optical;

// Smoothing by an estimate of the position noise, and the correction for the picture's delay.
public sealed partial class MultiTrackerObject
{
    private const int HistoryLength = 20;

    /// <summary>The bounds of the noise estimate.</summary>
    public static float outputMin, outputMax;

    /// <summary>The delay of the time-aligned mode, in frames.</summary>
    public static int queueCount;

    private static float saturationInput;
    private static float onePerSaturationI;

    private readonly List<float> newRHistory = [];
    private readonly Queue<CameraHistory> positionQueue = [];
    private float posR = 0.005f;

    /// <summary>The metres of apparent motion in a frame at which the estimate reaches <see cref="outputMax"/>.</summary>
    public static float SaturationInput
    {
        get => saturationInput;
        // The inverse is kept in step with the value, which must not be zero.
        set => (saturationInput, onePerSaturationI) = (value, 1 / value);
    }

    public float AppliedR => Gain(posR);

    public float MaxR => Gain(outputMax);

    /// <summary>
    /// Each of the 20 places counts 5 percent, so 12 saturated entries give 60. A history that is
    /// not yet full cannot reach 100.
    /// </summary>
    public int SaturationPercentage => 100 / HistoryLength * newRHistory.Count(r => r > 0.99f * outputMax);

    /// <summary>
    /// With the default bounds the gain runs from about 0.29 at a noise of 0.001 down to 0.07 at
    /// 0.005.
    /// </summary>
    private static float Gain(float r) => 0.0004f / (r + 0.0004f);

    private void FilterPose(Pose target)
    {
        posR = UpdateReliability();
        float gain = Gain(posR);
        var rotation = Transform.Rotation;
        // The turn still missing is scaled from the identity and put in front of the present
        // rotation: a gain of 0 keeps that rotation, 1 gives the target's.
        Transform.Rotation = Quaternion.Lerp(Quaternion.Identity, target.rotation * rotation.Inverse(), gain) * rotation;
        Transform.Position = Vector3.Lerp(Transform.Position, target.position, gain);
    }

    /// <summary>
    /// With the defaults, a camera that moved 0.01 m without turning gives a noise of 0.001 + 0.01
    /// * 0.004 * 20 = 0.0018; averaged with a posR of 0.005 that makes 0.0034.
    /// </summary>
    private float UpdateReliability()
    {
        float distance = Vector3.Distance(Transform.Position, mainCamera.Position);

        // Degrees go into the sine as they are: the filter's constants are tuned to that.
        float motion = MathF.Abs(2 * distance * MathF.Sin(0.5f * syncController.camDeltaRotation))
            + MathF.Abs(syncController.camDeltaDistance);
        float noise = Maths.Clamp(outputMin + motion * (outputMax - outputMin) * onePerSaturationI, outputMin, outputMax);
        float r = 0.5f * posR + 0.5f * noise;
        newRHistory.Add(r);
        if (newRHistory.Count > HistoryLength)
            newRHistory.RemoveAt(0);
        return r;
    }

    /// <summary>
    /// With a queueCount of 9 the first nine frames only fill the queue; from the tenth on, each
    /// frame uses the entry of nine frames ago. The loop drops the surplus after queueCount has
    /// been lowered.
    /// </summary>
    private void AlignInTime()
    {
        EnqueuePosition();
        while (positionQueue.Count > queueCount + 1)
            positionQueue.Dequeue();
        if (positionQueue.Count == queueCount + 1)
            DequeuePosition();
    }

    private void EnqueuePosition() => positionQueue.Enqueue(new CameraHistory(
        Anchor.Position - mainCamera.Position, mainCamera.Position, mainCamera.Rotation,
        activeParent.transform.Rotation, Time.Now));

    private void DequeuePosition()
    {
        // Taken out before the visibility check, so the queue keeps its length while the parent is
        // hidden.
        var then = positionQueue.Dequeue();
        if (!activeParent.gameObject.ActiveInHierarchy)
            return;

        var seen = activeParent.ChildPose;
        var turnBack = then.cameraRotation * mainCamera.Rotation.Inverse();
        // The stored camera position plus the stored offset is the anchor's place back then, so
        // this is how far the anchor has moved since. If neither camera nor anchor moved, the pose
        // below equals the seen one.
        var anchorDrift = Anchor.Position - then.cameraPosition - then.offset;
        var pose = new Pose(
            then.cameraPosition + turnBack * (seen.position - mainCamera.Position + anchorDrift), turnBack * seen.rotation);
        if (SceneObject.Tag == "NoFilter")
            pose.ApplyTo(Transform);
        else
            FilterPose(pose);
    }

    /// <param name="offset">From the camera to the anchor.</param>
    private readonly record struct CameraHistory(
        Vector3 offset, Vector3 cameraPosition, Quaternion cameraRotation, Quaternion targetRotation, float time);
}
