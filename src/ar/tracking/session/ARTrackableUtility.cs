/*
 * Reads identity and tracking state from session trackables and wraps planes and images in the
 * application's own trackable types, while any other kind makes ToTrackable throw.
 */
using Stage.Xr;

namespace Orvelle.AugmentedReality.ArSession;

public static class ARTrackableUtility
{
    public static Guid GetGuid(this Trackable trackable) => TrackableIdUtility.ToGuid(trackable.Id);

    public static bool IsTracked(this Trackable trackable) => trackable.TrackingState == TrackingState.Tracking;

    public static ArTrackable ToTrackable(this Trackable trackable) => trackable switch
    {
        DetectedPlane plane => new XrPlane(plane),
        TrackedImage image => new XrImage(image),
        _ => throw new NotImplementedException(trackable.GetType().Name),
    };
}
