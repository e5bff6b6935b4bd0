namespace Stage.Xr;

public enum TrackedDeviceKind
{
    GenericDevice,
    GenericController,
    GenericRemote,
}

public enum TrackedPoseKind
{
    LeftEye,
    RightEye,
    Center,
    Head,
    LeftPose,
    RightPose,
    ColorCamera,
    DepthCamera,
    FisheyeCamera,
    Device,
    RemotePose,
}

[Flags]
public enum PoseData
{
    NoData = 0,
    Position = 1,
    Rotation = 2,
}

/// <summary>Where the platform reports the phone to be, in session space.</summary>
public static class DevicePoses
{
    static DevicePoses() => ProcessState.OnReset(() => Source = null);

    /// <summary>Set by the platform.</summary>
    public static Func<Pose>? Source { get; set; }

    /// <summary>A phone has one pose for its eyes and cameras, no controllers, and no pose while it does not track.</summary>
    public static PoseData Read(TrackedPoseKind kind, out Pose pose)
    {
        pose = Pose.Identity;
        bool isController = kind is TrackedPoseKind.LeftPose or TrackedPoseKind.RightPose or TrackedPoseKind.RemotePose;
        if (isController || Source is null || TrackingSession.State != SessionState.Tracking)
            return PoseData.NoData;
        pose = Source();
        return PoseData.Position | PoseData.Rotation;
    }
}
