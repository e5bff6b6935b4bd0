using System.Reactive;
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.Sensors;
using Stage;

namespace Orvelle.AugmentedReality.ArPipelines;

/// <summary>The device's world pose from GPS and motion sensors. A second <c>Init</c> replaces the whole chain.</summary>
public abstract class AbstractImuPipeline(string? name, RxNode.MODE mode, bool isPersistent)
    : APipeline(name, mode, isPersistent), ILocationPipeline, ICamPosePipeline
{
    /// <summary>Each value restarts the Kalman filter and the gyroscope's filter.</summary>
    public IRxSlotIn<Unit> Reset => Slot<Unit>();

    /// <summary>The fix at the origin of the local frame.</summary>
    public IRxSlotIn<Location> OriginLocation => Slot<Location>();

    /// <summary>Where the local frame lies in the world.</summary>
    public IRxSlotIn<Pose> Origin => Slot<Pose>();

    /// <summary>The filtered fixes, shared.</summary>
    public IRxSlotOut<Location> Location => Slot<Location>();

    public IRxSlotOut<Quaternion> Orientation => Slot<Quaternion>();

    public IRxSlotOut<Pose> Pose => Slot<Pose>();

    protected IRxSlotOut<Location> AddLocation(LocationPipelineMB location) =>
        AddChild(new LocationPipeline(location.settings, "Location"), child => child.Reset.ConnectFrom(Reset)).Location;
}
