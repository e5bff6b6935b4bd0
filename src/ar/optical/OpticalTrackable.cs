using Stage;
using Stage.Optical;
using static Orvelle.AugmentedReality.Tracking.OpticalProvider;

namespace Orvelle.AugmentedReality.Tracking.Trackables;

public interface IOpticalTrackable : ITrackable
{
    OpticalTarget GetTarget();

    /// <summary>What the tracker moves, unless the trackable is static.</summary>
    Transform GetTransform();
}

/// <summary>
/// Stands where a printed target does. Put the kit's target on a child, since the kit moves and hides that object.
/// </summary>
public sealed class OpticalTrackable : AbstractTrackable, IOpticalTrackable
{
    /// <summary>Found among the descendants when the scene leaves it empty.</summary>
    public OpticalTarget target = null!;

    private AbstractOpticalTracker? tracker;

    public static AbstractOpticalTracker GetTracker(OpticalTarget target) =>
        target.Kind == TargetKind.None ? throw new NotImplementedException(target.ToString()) : GetTracker(target.Kind);

    public static AbstractOpticalTracker GetTracker(TargetKind kind) => kind switch
    {
        TargetKind.Marker => OpticalMarkerTracker.Instance,
        TargetKind.MultiMarker => OpticalMultimarkerTracker.Instance,
        TargetKind.Planar => OpticalPlanarTracker.Instance,
        TargetKind.PointCloud => OpticalPointcloudTracker.Instance,
        TargetKind.Orientation => OpticalOrientationTracker.Instance,
        TargetKind.OrientationLite => OpticalOrientationLiteTracker.Instance,
        TargetKind.Edge => OpticalEdgeTracker.Instance,
        _ => throw new NotImplementedException(kind.ToString()),
    };

    public OpticalTarget GetTarget() => target;

    public Transform GetTransform() => Transform;

    public TargetKind GetTargetType() =>
        target.Kind == TargetKind.None ? throw new NotImplementedException(target.ToString()) : target.Kind;

    public override IObservable<AccuratePose> Init()
    {
        var sightings = SetUp().TEST(this);
        return GetTargetType() == TargetKind.Orientation
            ? sightings.ToCameraTracker(Slam, Transform)
            : sightings.ToNormalizedCameraTracker(Slam, Transform);
    }

    protected override void OnEnabled() => SetUp().Add(this);

    protected override void OnDisabled() => tracker?.Remove(this);

    private AbstractOpticalTracker SetUp()
    {
        if (tracker is not null)
            return tracker;
        target ??= GetComponentInChildren<OpticalTarget>() ?? throw new InvalidOperationException($"{this} has no target.");

        // The kit ignores the target until the tracker starts it.
        target.EnabledSelf = false;
        return tracker = GetTracker(target);
    }
}
