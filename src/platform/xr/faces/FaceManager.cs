/*
 * Mirrors each tracked face as a TrackedFace, whose mesh the manager refreshes from the provider.
 */
namespace Stage.Xr;

public readonly record struct FaceRecord(TrackableId Id, Pose Pose, TrackingState TrackingState) : ITrackableRecord;

public readonly record struct FaceMesh(Vector3[] Vertices, Vector3[] Normals, int[] Indices, Vector2[] Uv);

public abstract class FaceProvider : TrackableProvider<FaceRecord>
{
    public abstract void GetFaceMesh(TrackableId id, ref FaceMesh mesh);
}

public sealed class TrackedFace : Trackable<FaceRecord>
{
    public FaceMesh Mesh { get; internal set; }
}

public sealed class FaceManager : TrackableManager<FaceProvider, FaceRecord, TrackedFace>
{
    protected override void Refresh(FaceProvider provider, TrackedFace trackable)
    {
        // A property cannot be passed by reference, so a local carries the previous arrays to the
        // provider and the result is stored back.
        var mesh = trackable.Mesh;
        provider.GetFaceMesh(trackable.Id, ref mesh);
        trackable.Mesh = mesh;
    }
}
