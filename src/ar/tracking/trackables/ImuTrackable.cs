using Orvelle.Sensors;

namespace Orvelle.AugmentedReality.Tracking.Trackables;

/// <summary>Ties its place in the world to a place on Earth: the origin of the inertial pose.</summary>
public sealed class ImuTrackable : AbstractTrackable
{
    public Location location;

    public override IObservable<AccuratePose>? Init() => null;
}
