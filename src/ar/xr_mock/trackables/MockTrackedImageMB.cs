/*
 * Simulates the tracking of one image from a reference library. OnCreated picks the image by
 * index, OnEnabled keeps the component on only if the scene's manager has that image in its
 * library, and OnUpdate reports the object's pose, turned to suit the mesh that shows it.
 */
using Orvelle.Math.Geometry;
using Orvelle.XR.XrMock.Subsystems;
using Stage;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Trackables;

public sealed class MockTrackedImageFunc(Guid imageId) : MockTrackableFunc, XrMockImageTrackingSubsystem.IImageTracking
{
    public TrackedImageRecord GetHeader() => new(Id, imageId, pose, Vector2.One, trackingState);

    internal override void Report() => XrMockImageTrackingSubsystem.dictionary[Id] = this;

    internal override void Withdraw() => XrMockImageTrackingSubsystem.dictionary.Remove(Id);
}

/// <summary>A reference image that is always seen. It disables itself unless the scene's manager is looking for it.</summary>
public sealed class MockTrackedImageMB : MockTrackableMB
{
    public Mode mode;
    public ReferenceImageLibrary library = null!;
    /// <summary>
    /// Must be a valid position in library.Images; it is read once, in OnCreated.
    /// </summary>
    public int index;

    private ReferenceImage referenceImage;
    private MockTrackedImageFunc? image;

    /// <summary>The kind of mesh that shows the picture on the object.</summary>
    public enum Mode
    {
        Default,
        Quad,
        Plane,
    }

    protected override MockTrackableFunc? Simulated => image;

    /// <summary>
    /// Turns the object's pose into the image's: -90 degrees about x for a Quad, 180 about y for a
    /// Plane.
    /// </summary>
    public static Pose Patch(Pose pose, Mode mode) => mode switch
    {
        Mode.Quad => pose.Rotate(new Vector3(-90, 0, 0)),
        Mode.Plane => pose.Rotate(new Vector3(0, 180, 0)),
        _ => pose,
    };

    protected override void OnCreated()
    {
        referenceImage = library.Images[index];
        image = new MockTrackedImageFunc(referenceImage.Guid);
    }

    protected override void OnEnabled()
    {
        // Comes first, so that Tracking cannot overwrite the None set by OnDisabled if the next
        // line turns the component off.
        base.OnEnabled();
        // No manager or no library counts as not wanted. The check is made only on enabling, so a
        // library changed later is not noticed.
        EnabledSelf = Scenes.FindComponent<TrackedImageManager>()?.ReferenceLibrary?.Images.Contains(referenceImage) ?? false;
    }

    protected override void OnUpdate()
    {
        image?.pose = Patch(PoseUtility.From(this), mode);
        image?.Report();
    }
}
