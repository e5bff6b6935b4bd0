/*
 * Wires GPS, compass and motion sensors through child pipelines into a world pose. Filtered fixes
 * and calibrated magnetic readings feed the orientation child; its result, the fixes and the two
 * origin slots feed ImuNode, which gives Pose. Reset reaches the location child through
 * AddLocation and the orientation child directly.
 */
using Orvelle.AugmentedReality.RxPipelines;
using Stage;
using Stage.Streams;

namespace Orvelle.AugmentedReality.ArPipelines;

public class ImuPipelineMB : APipelineMB
{
    public ImuPipeline.Settings settings = new();
}

/// <summary>Takes its heading from the compass. Its pose comes once a frame.</summary>
public class ImuPipeline(ImuPipeline.Settings settings, string? name = null, RxNode.MODE mode = default, bool isPersistent = false)
    : AbstractImuPipeline(name, mode, isPersistent)
{
    public IRxSlotOut<Vector3> Magnetic => Slot<Vector3>();

    public override void Init()
    {
        // Shared because the fixes go to the orientation child, to ImuNode and to the Location
        // output.
        Location.ConnectFrom(AddLocation(settings.location), fixes => fixes.Share());
        Magnetic.ConnectFrom(AddChild(new CalibratedCompassPipeline("Calibration")).Magnetic);
        Orientation.ConnectFrom(AddChild(new OrientationPipeline(settings.orientation, "Orientation"), child =>
        {
            child.Reset.ConnectFrom(Reset);
            child.Magnetic.ConnectFrom(Magnetic);
            // Needed only for the declination lookup when TrueHeading is on.
            child.Location.ConnectFrom(Location);
        }).Orientation);
        Pose.ConnectFrom(AddChild(new ImuNode("IMU"), child =>
        {
            child.Orientation.ConnectFrom(Orientation);
            child.Location.ConnectFrom(Location);
            child.OriginLocation.ConnectFrom(OriginLocation);
            child.Origin.ConnectFrom(Origin);
        }).Imu);
    }

    [Serializable]
    public class Settings
    {
        /// <summary>A component, so that several pipelines can share one configuration.</summary>
        public LocationPipelineMB location = null!;

        public OrientationPipeline.Settings orientation = new();
    }
}
