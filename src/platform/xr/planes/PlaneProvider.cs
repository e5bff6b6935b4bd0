namespace Stage.Xr;

public enum PlaneAlignment
{
    None = 0,
    HorizontalUp = 100,
    HorizontalDown = 101,
    Vertical = 200,
    NotAxisAligned = 300,
}

public enum PlaneClassification
{
    None,
    Wall,
    Floor,
    Ceiling,
    Table,
    Seat,
    Door,
    Window,
}

[Flags]
public enum PlaneDetectionMode
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
}

/// <summary>The normal is the pose's up. Centre, size and boundary are in its x and z.</summary>
public readonly record struct PlaneRecord(
    TrackableId Id, TrackableId SubsumedBy, Pose Pose, Vector2 Center, Vector2 Size, PlaneAlignment Alignment,
    TrackingState TrackingState, PlaneClassification Classification) : ITrackableRecord;

public abstract class PlaneProvider : TrackableProvider<PlaneRecord>
{
    public abstract PlaneDetectionMode requestedPlaneDetectionMode { get; set; }

    /// <summary>A convex polygon, clockwise from above; empty when there is none.</summary>
    public abstract Vector2[] GetBoundary(TrackableId id);
}
