namespace Stage.Xr;

[Flags]
public enum TrackableTypes
{
    None = 0,
    PlaneWithinPolygon = 1,
    PlaneWithinBounds = 2,
    PlaneWithinInfinity = 4,
    PlaneEstimated = 8,
    Planes = 15,
    FeaturePoint = 16,
    Image = 32,
    Face = 64,
    All = 127,
}

/// <summary>Pose and distance are in session space.</summary>
public readonly record struct TrackableHit(TrackableId TrackableId, Pose Pose, float Distance, TrackableTypes Types);

public abstract class RaycastProvider : SubsystemProvider
{
    /// <param name="ray">In session space.</param>
    public abstract TrackableHit[] Raycast(Ray ray, TrackableTypes mask);

    /// <param name="screenPoint">From 0 to 1 on each axis.</param>
    public abstract TrackableHit[] Raycast(Vector2 screenPoint, TrackableTypes mask);
}
