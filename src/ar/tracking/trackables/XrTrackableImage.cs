using Stage.Xr;

namespace Orvelle.AugmentedReality.Tracking.Trackables;

public interface IXrTrackableImage
{
    ReferenceImageLibrary? XrReferenceLibrary { get; }

    Guid XrImageGuid { get; }
}

/// <summary>Stands where a reference image does. It disables itself when its library lacks that image.</summary>
public sealed class XrTrackableImage : AbstractTrackable, IXrTrackableImage
{
    public ReferenceImageLibrary? referenceLibrary;

    /// <summary>Descriptive, like <see cref="imageName"/>: only the GUID identifies the image.</summary>
    public int imageIndex;
    public string imageName = "";
    public string imageGuid = "";

    public ReferenceImageLibrary? XrReferenceLibrary => referenceLibrary;

    public Guid XrImageGuid => Guid.Parse(imageGuid);

    public XrProvider.XrImageTracker Tracker => XrProvider.XrImageTracker.Instance;

    public override IObservable<AccuratePose> Init() => Tracker.ToCameraStream(this);

    protected override void OnEnabled()
    {
        var guid = XrImageGuid;
        if (referenceLibrary is not null && referenceLibrary.Images.Any(image => image.Guid == guid))
            Tracker.AddTrackable((IXrTrackableImage)this);
        else
            EnabledSelf = false;
    }

    protected override void OnDisabled() => Tracker.RemoveTrackable((IXrTrackableImage)this);
}
