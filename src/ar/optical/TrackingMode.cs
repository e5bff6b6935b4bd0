namespace Orvelle.AugmentedReality.Optical;

/// <summary>How a <see cref="MultiTrackerObject"/> is placed.</summary>
public enum TrackingMode
{
    /// <summary>On the target, and hidden while that is lost.</summary>
    Optical,

    /// <summary>On an anchor of the AR session.</summary>
    ARCore,

    /// <summary>On the target, or where that was last seen.</summary>
    Dynamic,

    /// <summary>Smoothed, the more so the faster the camera moves.</summary>
    Filtered,

    /// <summary>Smoothed, and corrected for the delay of the picture.</summary>
    TimeAligned,
}
