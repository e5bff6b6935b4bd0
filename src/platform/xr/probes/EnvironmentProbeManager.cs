/*
 * Describes environment probes and what a platform must offer for them: automatic placement, or
 * adding and removing single probes by request. The manager adds nothing to its base class, so the
 * provider's two request properties are not set here.
 */
namespace Stage.Xr;

public readonly record struct ProbeRecord(
    TrackableId Id, Vector3 Scale, Pose Pose, Vector3 Size, TextureDescriptor Texture, TrackingState TrackingState)
    : ITrackableRecord;

public abstract class EnvironmentProbeProvider : TrackableProvider<ProbeRecord>
{
    public abstract bool automaticPlacementRequested { get; set; }

    public abstract bool environmentTextureHDRRequested { get; set; }

    public abstract bool TryAddEnvironmentProbe(Pose pose, Vector3 scale, Vector3 size, out ProbeRecord probe);

    public abstract bool RemoveEnvironmentProbe(TrackableId id);
}

/// <summary>A place at which the platform samples the surrounding light.</summary>
public sealed class TrackedProbe : Trackable<ProbeRecord>;

public sealed class EnvironmentProbeManager : TrackableManager<EnvironmentProbeProvider, ProbeRecord, TrackedProbe>;
