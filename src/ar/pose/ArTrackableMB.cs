using Stage;

namespace Orvelle.AugmentedReality;

/// <summary>Tags an object as the target of one kind of tracking.</summary>
public sealed class ArTrackableMB : Component
{
    public Type type;

    public enum Type
    {
        XrImage,
        OpticalMarker,
        OpticalOrientation,
    }
}
