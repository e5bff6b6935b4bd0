using Orvelle.Math.Geometry;
using Stage;
using Stage.Streams;

namespace Orvelle.AugmentedReality.Tracking.Trackables;

public interface ITrackable
{
    bool IsStatic { get; }

    /// <summary>In world space.</summary>
    Pose Pose { get; set; }
}

/// <summary>Stands where a real thing is in the world, and turns sightings of that thing into poses of the camera.</summary>
public abstract class AbstractTrackable : Component, ITrackable
{
    public bool isStatic = true;

    /// <summary>The AR camera's poses in session space. Assign it before reading <see cref="trackerObservable"/>.</summary>
    [NotAuthored] public IObservable<Pose> Slam = null!;

    private IObservable<AccuratePose>? _trackerObservable;

    public virtual bool IsStatic => isStatic;

    public virtual Pose Pose
    {
        get => PoseUtility.From(Transform);
        set => value.ApplyTo(Transform);
    }

    /// <summary>Shared by all observers; null for a trackable that is never sighted.</summary>
    public IObservable<AccuratePose>? trackerObservable => _trackerObservable ??= Init()?.Share();

    public abstract IObservable<AccuratePose>? Init();
}

public abstract class AbstractXrTrackable : AbstractTrackable;
