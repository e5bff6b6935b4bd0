namespace Stage.Optical;

public enum TargetKind
{
    None,
    Marker,
    MultiMarker,
    Planar,
    PointCloud,
    Orientation,
    OrientationLite,
    Edge,
}

public enum ControlMode
{
    /// <summary>The kit moves the target's own object.</summary>
    ChildObjects,
    ExternalObject,
}

/// <summary>
/// Something printed, which lies in its x and z with its top towards z and faces up. While it is enabled and with a tracker,
/// the kit keeps its object active exactly when it is seen, and writes where it is seen as the local pose.
/// </summary>
public abstract class OpticalTarget : Component
{
    public abstract TargetKind Kind { get; }

    public ControlMode ControlMode { get; set; }

    public SceneObject? ExternalObject { get; set; }

    /// <summary>What to look for, fixed when the target joins its tracker. Null for a kind that is never seen.</summary>
    internal virtual IPattern? CreatePattern() => null;

    internal void Show(Pose? pose)
    {
        var moved = ControlMode == ControlMode.ExternalObject && ExternalObject.IsAlive() ? ExternalObject : SceneObject;
        if (pose is { } seen)
            (moved.Transform.LocalPosition, moved.Transform.LocalRotation) = (seen.position, seen.rotation);
        SceneObject.SetActive(pose is not null);
        moved.SetActive(pose is not null);
    }
}
