/*
 * Wraps a session trackable as an ArTrackable, handing its GUID, itself and its kind to the base
 * class while keeping a typed reference. XrPlane and XrImage fix the type arguments and the kind.
 * Implicit conversions lead from the trackable to the wrapper and back.
 */
using Stage.Xr;

namespace Orvelle.AugmentedReality.ArSession;

/// <summary>A trackable of the session, as the application's own kind of trackable.</summary>
public class XrTrackable<TRecord, TTrackable>(TTrackable trackable, ArTrackable.Type type)
    : ArTrackable(trackable.GetGuid(), trackable, type)
    where TRecord : struct, ITrackableRecord
    where TTrackable : Trackable<TRecord>
{
    public readonly TTrackable xrTrackable = trackable;

    /// <summary>
    /// The generic form cannot tell the kind, hence Unknown; the derived classes pass Plane or
    /// Image.
    /// </summary>
    public static implicit operator XrTrackable<TRecord, TTrackable>(TTrackable trackable) => new(trackable, Type.Unknown);

    public static implicit operator TTrackable?(XrTrackable<TRecord, TTrackable> wrapper) => (TTrackable?)wrapper.component;
}

public sealed class XrPlane(DetectedPlane plane) : XrTrackable<PlaneRecord, DetectedPlane>(plane, Type.Plane)
{
    public static implicit operator XrPlane(DetectedPlane plane) => new(plane);

    /// <summary>
    /// Reads the typed field, so no cast is needed, but a null wrapper throws.
    /// </summary>
    public static implicit operator DetectedPlane(XrPlane wrapper) => wrapper.xrTrackable;
}

public sealed class XrImage(TrackedImage image) : XrTrackable<TrackedImageRecord, TrackedImage>(image, Type.Image)
{
    public static implicit operator XrImage(TrackedImage image) => new(image);

    public static implicit operator TrackedImage(XrImage wrapper) => wrapper.xrTrackable;
}
