/*
 * Gets a world pose without a magnetometer. GpsOrientationPipeline compares the walked GPS path
 * with the camera's path in Slam and gives a heading as Compass. The complementary filter turns
 * that into Orientation, and LocalToWorldNode joins it with Position in the frame given by Origin.
 * Position therefore serves twice, for the heading and for the pose.
 */
using System.Reactive.Linq;
using Orvelle.AugmentedReality.RxPipelines;
using Stage;
using Stage.Streams;

namespace Orvelle.AugmentedReality.ArPipelines;

public class MagneticlessImuPipelineMB : APipelineMB
{
    public MagneticlessImuPipeline.Settings settings = new();
}

/// <summary>Takes its heading from walking, for places where the compass cannot be trusted. It is silent until the first.</summary>
public class MagneticlessImuPipeline(
    MagneticlessImuPipeline.Settings settings, string? name = null, RxNode.MODE mode = default, bool isPersistent = false)
    : AbstractImuPipeline(name, mode, isPersistent)
{
    /// <summary>Metres. Fixes are dropped until one is this good.</summary>
    private const float FirstAccuracy = 5;

    /// <summary>The AR session's camera pose.</summary>
    public IRxSlotIn<Pose> Slam => Slot<Pose>();

    public IRxSlotOut<Vector3> Position => Slot<Vector3>();

    public IRxSlotOut<Quaternion> Compass => Slot<Quaternion>();

    public override void Init()
    {
        // SkipWhile stops testing after its first pass: of fixes with accuracies 12, 8, 4 and 20
        // metres, the 4 and the 20 both go through.
        Location.ConnectFrom(AddLocation(settings.location), fixes => fixes.SkipWhile(fix => fix.HorizontalAccuracy > FirstAccuracy).Share());
        Position.ConnectFrom(AddChild(new ToPositionNode(), child =>
        {
            child.Location.ConnectFrom(Location);
            child.OriginLocation.ConnectFrom(OriginLocation);
        }).Position);
        // A heading needs two anchors, so the first comes only once the camera has moved more than
        // settings.compass.Distance from where it was first sampled.
        Compass.ConnectFrom(AddChild(new GpsOrientationPipeline(settings.compass), child =>
        {
            child.Position.ConnectFrom(Position);
            child.Slam.ConnectFrom(Slam);
        }).Orientation);
        Orientation.ConnectFrom(AddChild(new ComplementaryFilterOrientationNode(settings.orientation), child =>
        {
            child.Reset.ConnectFrom(Reset);
            child.Compass.ConnectFrom(Compass);
        }).Orientation);
        Pose.ConnectFrom(AddChild(new LocalToWorldNode(), child =>
        {
            child.Position.ConnectFrom(Position);
            child.Orientation.ConnectFrom(Orientation);
            child.Origin.ConnectFrom(Origin);
        }).Imu);
    }

    [Serializable]
    public class Settings
    {
        public LocationPipelineMB location = null!;
        /// <summary>
        /// Its Distance is 0 unless set, and then the smallest camera movement over the ground
        /// counts.
        /// </summary>
        public GpsOrientationPipeline.Settings compass = new();
        public ComplementaryFilterOrientationNode.Settings orientation = new();
    }
}
