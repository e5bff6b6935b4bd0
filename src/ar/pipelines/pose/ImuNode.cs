/*
 * Turns fixes into local metres and joins them with orientations to a world pose, through two
 * child nodes. Position, the first child's result, is both an output and the second child's input.
 */
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.Sensors;
using Stage;

namespace Orvelle.AugmentedReality.ArPipelines;

/// <summary>A fix and an orientation as a world pose, once for each orientation.</summary>
public class ImuNode(string? name = null) : APipeline(name)
{
    public IRxSlotIn<Quaternion> Orientation => Slot<Quaternion>();

    public IRxSlotIn<Location> Location => Slot<Location>();

    public IRxSlotIn<Location> OriginLocation => Slot<Location>();

    public IRxSlotIn<Pose> Origin => Slot<Pose>();

    public IRxSlotOut<Vector3> Position => Slot<Vector3>();

    public IRxSlotOut<Pose> Imu => Slot<Pose>("IMU");

    public override void Init()
    {
        Position.ConnectFrom(AddChild(new ToPositionNode("ToPosition"), node =>
        {
            node.Location.ConnectFrom(Location);
            node.OriginLocation.ConnectFrom(OriginLocation);
        }).Position);
        // This child emits only when an orientation arrives, and drops those that come before the
        // first position and the first origin; a new fix alone gives no pose.
        Imu.ConnectFrom(AddChild(new LocalToWorldNode("LocalToWorld"), node =>
        {
            node.Position.ConnectFrom(Position);
            node.Orientation.ConnectFrom(Orientation);
            node.Origin.ConnectFrom(Origin);
        }).Imu);
    }
}
