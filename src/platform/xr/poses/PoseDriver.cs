namespace Stage.Xr;

public abstract class PoseProvider : Component
{
    public abstract PoseData GetPoseFromProvider(out Pose pose);
}

/// <summary>Keeps its object's local pose at the phone's, in the update and once more just before rendering.</summary>
public sealed class PoseDriver : Component
{
    private IDisposable? subscription;

    /// <summary>Asked in place of the platform.</summary>
    public PoseProvider? Provider { get; set; }

    protected override void OnEnabled() => subscription = XrFrame.Subscribe(XrFrame.Step.Poses, Follow);

    protected override void OnUpdate() => Follow();

    protected override void OnDisabled() => subscription?.Dispose();

    private void Follow()
    {
        Pose pose;
        var data = Provider.IsAlive()
            ? Provider.GetPoseFromProvider(out pose)
            : DevicePoses.Read(TrackedPoseKind.ColorCamera, out pose);
        if (data.HasFlag(PoseData.Position))
            Transform.LocalPosition = pose.position;
        if (data.HasFlag(PoseData.Rotation))
            Transform.LocalRotation = pose.rotation;
    }
}
