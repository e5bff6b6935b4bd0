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

    /// <summary>The stream that <see cref="_trackerObservable"/> was made over.</summary>
    private IObservable<Pose>? trackedSlam;

    public virtual bool IsStatic => isStatic;

    public virtual Pose Pose
    {
        get => PoseUtility.From(Transform);
        set => value.ApplyTo(Transform);
    }

    /// <summary>
    /// Shared by all observers; null for a trackable that is never sighted. Each plane search gives a new <see cref="Slam"/>,
    /// which ends the old one, so the stream is made again over the one assigned last.
    /// </summary>
    public IObservable<AccuratePose>? trackerObservable
    {
        get
        {
            if (_trackerObservable is null || !ReferenceEquals(trackedSlam, Slam))
                (_trackerObservable, trackedSlam) = (Init()?.Share(), Slam);
            return _trackerObservable;
        }
    }

    public abstract IObservable<AccuratePose>? Init();
}

public abstract class AbstractXrTrackable : AbstractTrackable;
