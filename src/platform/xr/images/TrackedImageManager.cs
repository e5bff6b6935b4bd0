/*
 * Gives the provider the pictures to look for, and finds the reference image of each tracked
 * picture by its Guid.
 */
namespace Stage.Xr;

public sealed class TrackedImage : Trackable<TrackedImageRecord>
{
    /// <summary>The default value when the manager's library lacks the picture.</summary>
    public ReferenceImage ReferenceImage { get; internal set; }
}

public sealed class TrackedImageManager : TrackableManager<ImageTrackingProvider, TrackedImageRecord, TrackedImage>
{
    public ReferenceImageLibrary? ReferenceLibrary
    {
        get;
        set
        {
            field = value;
            HandOverLibrary();
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The base call must come first, since it sets Provider. A library that was set while
        // disabled reaches the platform only here.
        HandOverLibrary();
    }

    protected override void Refresh(ImageTrackingProvider provider, TrackedImage trackable) => trackable.ReferenceImage =
        ReferenceLibrary?.Images.FirstOrDefault(image => image.Guid == trackable.Record.SourceImageId) ?? default;

    /// <summary>
    /// Without a provider the right side is not evaluated, so no runtime library is made.
    /// </summary>
    private void HandOverLibrary() =>
        Provider?.imageLibrary = ReferenceLibrary is null ? null : Provider.CreateRuntimeLibrary(ReferenceLibrary);
}
