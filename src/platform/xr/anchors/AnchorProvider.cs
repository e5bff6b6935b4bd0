/*
 * Lets a platform create anchors at a pose, alone or attached to another trackable, and remove
 * them, reporting success as a bool.
 */
namespace Stage.Xr;

public readonly record struct AnchorRecord(TrackableId Id, Pose Pose, TrackingState TrackingState) : ITrackableRecord;

public abstract class AnchorProvider : TrackableProvider<AnchorRecord>
{
    public abstract bool TryAddAnchor(Pose pose, out AnchorRecord anchor);

    public abstract bool TryAttachAnchor(TrackableId trackableToAffix, Pose pose, out AnchorRecord anchor);

    public abstract bool TryRemoveAnchor(TrackableId id);
}
