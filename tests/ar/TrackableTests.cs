using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orvelle.AugmentedReality;
using Orvelle.AugmentedReality.Tracking.Trackables;
using Stage;

namespace Agorion.Ar.Tests;

public class TrackableTests
{
    [Fact]
    public void A_trackable_follows_the_slam_stream_that_it_was_given_last()
    {
        using var stage = new StageDriver();
        var trackable = new SceneObject("Marker").Add(new Sighted());
        var (first, second) = (new Subject<Pose>(), new Subject<Pose>());
        var seen = new List<Vector3>();

        trackable.Slam = first;
        Assert.Same(trackable.trackerObservable, trackable.trackerObservable);
        using (trackable.trackerObservable!.Subscribe(pose => seen.Add(pose.pose.position)))
            first.OnNext(new Pose(Vector3.Right, Quaternion.Identity));

        // A new plane search brings a new stream; the old one says nothing more.
        trackable.Slam = second;
        using (trackable.trackerObservable!.Subscribe(pose => seen.Add(pose.pose.position)))
            second.OnNext(new Pose(Vector3.Up, Quaternion.Identity));

        Assert.Equal([Vector3.Right, Vector3.Up], seen);
    }

    /// <summary>Sighted wherever the camera is, as a marker in front of it would be.</summary>
    private sealed class Sighted : AbstractTrackable
    {
        public override IObservable<AccuratePose> Init() => Slam.Select(camera => new AccuratePose(Name, camera));
    }
}
