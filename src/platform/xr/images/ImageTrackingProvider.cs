namespace Stage.Xr;

/// <summary>The picture lies in the pose's x and z, with its top towards z, and faces up.</summary>
public readonly record struct TrackedImageRecord(
    TrackableId Id, Guid SourceImageId, Pose Pose, Vector2 Size, TrackingState TrackingState) : ITrackableRecord;

public abstract class ImageTrackingProvider : TrackableProvider<TrackedImageRecord>
{
    public abstract RuntimeImageLibrary? imageLibrary { set; }

    public abstract int requestedMaxNumberOfMovingImages { get; set; }

    public abstract RuntimeImageLibrary CreateRuntimeLibrary(ReferenceImageLibrary library);
}
