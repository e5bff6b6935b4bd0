/*
 * Ties scene objects to anchors kept by an XR provider. On start, an anchor without an id asks the
 * manager to register its pose and waits in unconfirmed; when the manager later creates a
 * trackable for that record, Create hands back the waiting object instead of making a second one.
 */
namespace Stage.Xr;

/// <summary>
/// Pins its object to the real place where it stands on its first frame. Without an enabled manager it just stays there.
/// </summary>
public sealed class SpatialAnchor : Trackable<AnchorRecord>
{
    private AnchorManager? manager;

    protected override void OnStart()
    {
        if (Id == TrackableId.Invalid)
            (manager = Scenes.FindComponent<AnchorManager>())?.Pin(this);
    }

    protected override void OnDestroyed() => manager?.Unpin(this);
}

public sealed class AnchorManager : TrackableManager<AnchorProvider, AnchorRecord, SpatialAnchor>
{
    private readonly Dictionary<TrackableId, SpatialAnchor> unconfirmed = [];

    internal void Pin(SpatialAnchor anchor)
    {
        // The provider gets the pose relative to TrackablesParent, not in world space.
        var pose = new Pose(
            TrackablesParent.InverseTransformPoint(anchor.Transform.Position),
            Quaternion.Inverse(TrackablesParent.Rotation) * anchor.Transform.Rotation);
        if (Provider is null || !Provider.TryAddAnchor(pose, out var record))
            return;
        anchor.Record = record;
        unconfirmed.Add(record.Id, anchor);
    }

    internal void Unpin(SpatialAnchor anchor)
    {
        // Forgotten first, so that Create cannot hand out a destroyed anchor.
        unconfirmed.Remove(anchor.Id);
        XrLoader.Active?.GetLoaded<AnchorProvider>()?.Provider.TryRemoveAnchor(anchor.Id);
    }

    protected override SpatialAnchor Create(AnchorRecord record) =>
        unconfirmed.Remove(record.Id, out var anchor) ? anchor : base.Create(record);
}
