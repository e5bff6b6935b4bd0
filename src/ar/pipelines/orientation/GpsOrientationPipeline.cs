using System.Reactive.Linq;
using Orvelle.AugmentedReality.RxPipelines;
using Stage;
using Stage.Streams;

namespace Orvelle.AugmentedReality.ArPipelines;

/// <summary>Finds the heading from walking: the turn between how the GPS moved and how the AR session's camera moved.</summary>
public class GpsOrientationPipeline(GpsOrientationPipeline.Settings settings, string? name = null, RxNode.MODE mode = default, bool isPersistent = false)
    : APipeline(name, mode, isPersistent)
{
    public IRxSlotIn<Vector3> Position => Slot<Vector3>();

    public IRxSlotIn<Pose> Slam => Slot<Pose>();

    /// <summary>At most once a second.</summary>
    public IRxSlotOut<Quaternion> Orientation => Slot<Quaternion>();

    public static Vector2 GetXZ(Vector3 v) => new(v.x, v.z);

    public override void Init() => Orientation.Stream = Position.Stream
        .Sample(TimeSpan.FromSeconds(1), MainThread.Scheduler)
        .WithLatestFrom(Slam.Stream, (position, slam) => new Anchor(GetXZ(position), GetXZ(slam.position), slam.rotation))
        .Scan((anchor, next) => Vector2.Distance(anchor.Slam, next.Slam) > settings.Distance ? next : anchor)
        .DistinctUntilChanged()
        .Pairwise(Heading);

    // About the world's vertical: a turn about the device's own axis would tilt a phone that is not upright.
    private static Quaternion Heading(Anchor previous, Anchor current) =>
        Quaternion.AngleAxis(Vector2.SignedAngle(current.Gps - previous.Gps, current.Slam - previous.Slam), Vector3.Up) * current.Rotation;

    [Serializable]
    public class Settings
    {
        /// <summary>Metres that the camera must move over the ground before a new heading is taken.</summary>
        public float Distance { get; set; }
    }

    private sealed record Anchor(Vector2 Gps, Vector2 Slam, Quaternion Rotation);
}
