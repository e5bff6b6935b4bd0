/*
 * Keeps the feature points of each tracked cloud and finds those near a ray. Refresh replaces a
 * cloud's data as a whole, and Raycast moves the points from cloud space to session space before
 * measuring.
 */
namespace Stage.Xr;

public sealed class PointCloud : Trackable<PointCloudRecord>
{
    /// <summary>
    /// Starts with empty arrays, since a default PointCloudData would hold null ones and Raycast
    /// enumerates the positions.
    /// </summary>
    public PointCloudData Data { get; internal set; } = new([], [], []);
}

public sealed class PointCloudManager : TrackableManager<PointCloudProvider, PointCloudRecord, PointCloud>
{
    /// <summary>
    /// Measured from the ray to the cone's side, so the cone is 5 degrees wide: at distance 2 it
    /// reaches about 0.087 to each side.
    /// </summary>
    private const float ConeDegrees = 2.5f;

    /// <summary>Finds the feature points in a narrow cone around a ray in session space.</summary>
    public TrackableHit[] Raycast(Ray ray, TrackableTypes mask) => !mask.HasFlag(TrackableTypes.FeaturePoint) ? [] :
    [
        .. from cloud in Trackables
           from local in cloud.Data.Positions
           let point = new Pose(local, Quaternion.Identity).GetTransformedBy(cloud.Record.Pose)
           where Vector3.Angle(ray.Direction, point.position - ray.Origin) <= ConeDegrees
           select new TrackableHit(cloud.Id, point, Vector3.Distance(ray.Origin, point.position), TrackableTypes.FeaturePoint),
    ];

    protected override void Refresh(PointCloudProvider provider, PointCloud trackable) =>
        trackable.Data = provider.GetPointCloudData(trackable.Id);
}
