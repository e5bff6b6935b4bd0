using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.AugmentedReality;

/// <summary>
/// Keeps a tracked object where the scene put it. When the tracker moves the object, the AR root is moved instead, by what
/// carries the detected pose onto the scene's.
/// </summary>
public class WorldArReference : Component
{
    /// <summary>The tracker places it anew in every frame.</summary>
    public Transform trackedRoot = null!;

    private Matrix4x4 refPose;
    private Vector3 refPos;
    private Quaternion refRot;
    private Matrix4x4 lastPose = Matrix4x4.Identity;

    public void SetReference(Transform reference, bool recomputePose = true)
    {
        (refPose, refPos, refRot) = (reference.LocalToWorldMatrix, reference.Position, reference.Rotation);
        if (recomputePose)
            RecomputePose();
    }

    public void RecomputePose()
    {
        if (Transform.HasChanged)
        {
            // A reference lies flat or stands upright; any other pitch is noise.
            var angles = Transform.EulerAngles;
            Transform.EulerAngles = angles with { x = MathF.Round(angles.x / 90) * 90 };
            lastPose = Transform.WorldToLocalMatrix;
            Transform.SetPositionAndRotation(refPos, refRot);
            Transform.HasChanged = false;
        }

        var moved = refPose * lastPose * trackedRoot.LocalToWorldMatrix;
        trackedRoot.SetPositionAndRotation(moved.GetPosition(), moved.GetRotation());
    }

    protected override void OnCreated() => SetReference(Transform, recomputePose: false);

    protected override void OnLateUpdate() => RecomputePose();
}
