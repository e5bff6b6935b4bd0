using System.Reactive.Linq;
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.Math.Geometry;
using Stage;
using Stage.Streams;

namespace Orvelle.AugmentedReality.ArPipelines;

/// <summary>For each orientation, the pose at the latest position, placed in the latest world pose of the origin.</summary>
public class LocalToWorldNode(string? name = null) : APipeline(name)
{
    public IRxSlotIn<Vector3> Position => Slot<Vector3>();

    public IRxSlotIn<Quaternion> Orientation => Slot<Quaternion>();

    public IRxSlotIn<Pose> Origin => Slot<Pose>();

    public IRxSlotOut<Pose> Imu => Slot<Pose>("IMU");

    public override void Init() => Imu.Stream = Orientation.Stream
        .WithLatestFrom(Position.Stream, (rotation, position) => new Pose(position, rotation))
        .WithLatestFrom(Origin.Stream, (local, origin) => local.LocalToWorld(origin))
        .Share();
}
