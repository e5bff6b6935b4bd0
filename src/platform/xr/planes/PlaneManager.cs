/*
 * Keeps a DetectedPlane for each surface the platform finds, and casts rays against them without
 * the physics colliders. Refresh passes boundary and material to the plane's Shape; Raycast leaves
 * the choice of hit types to its TypesAt.
 */
namespace Stage.Xr;

public sealed class PlaneManager : TrackableManager<PlaneProvider, PlaneRecord, DetectedPlane>
{
    /// <summary>
    /// Reaches the provider only in OnEnabled, so a change made while enabled waits for the next
    /// enabling.
    /// </summary>
    public PlaneDetectionMode DetectionMode { get; set; } = PlaneDetectionMode.Horizontal | PlaneDetectionMode.Vertical;

    /// <summary>Draws the planes. Texture coordinates are in metres.</summary>
    public Material? Material { get; set; }

    /// <summary>Tests a ray in session space against the planes that are tracked.</summary>
    public TrackableHit[] Raycast(Ray ray, TrackableTypes mask)
    {
        List<TrackableHit> hits = [];
        foreach (var plane in Trackables)
        {
            var pose = plane.Record.Pose;
            if (plane.TrackingState == TrackingState.None || !new Plane(pose.Up, pose.position).Raycast(ray, out float distance))
                continue;

            var point = ray.GetPoint(distance);
            // Undoing the pose turns the hit into the plane's own space, where its height is zero
            // and x and z match the boundary.
            var local = Quaternion.Inverse(pose.rotation) * (point - pose.position);
            var types = plane.TypesAt(new Vector2(local.x, local.z)) & mask;
            // A hit beyond the outline still has PlaneWithinInfinity, so a mask of
            // PlaneWithinPolygon alone leaves None and drops it.
            if (types != TrackableTypes.None)
                hits.Add(new TrackableHit(plane.Id, new Pose(point, pose.rotation), distance, types));
        }

        // Hits come in the order of the trackables, not by distance.
        return [.. hits];
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Provider?.requestedPlaneDetectionMode = DetectionMode;
    }

    protected override void Refresh(PlaneProvider provider, DetectedPlane trackable) =>
        trackable.Shape(provider.GetBoundary(trackable.Id), Material);
}
