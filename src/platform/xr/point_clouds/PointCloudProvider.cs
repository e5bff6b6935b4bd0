namespace Stage.Xr;

public readonly record struct PointCloudRecord(TrackableId Id, Pose Pose, TrackingState TrackingState) : ITrackableRecord;

/// <summary>Three arrays of one length. Positions are relative to the cloud's pose.</summary>
public readonly record struct PointCloudData(Vector3[] Positions, float[] Confidences, ulong[] Identifiers);

public abstract class PointCloudProvider : TrackableProvider<PointCloudRecord>
{
    public abstract PointCloudData GetPointCloudData(TrackableId id);
}
