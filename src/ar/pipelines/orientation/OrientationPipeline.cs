/*
 * Chains two child nodes into one orientation. Init first feeds Magnetic and Location to the
 * compass node, whose result becomes Compass. It then either steadies Compass with the filter node
 * or passes it straight on to Orientation.
 */
using System.Reactive;
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.Sensors;
using Stage;

namespace Orvelle.AugmentedReality.ArPipelines;

/// <summary>The device's absolute orientation: the compass, steadied by the gyroscope.</summary>
public class OrientationPipeline(OrientationPipeline.Settings settings, string? name = null, RxNode.MODE mode = default, bool isPersistent = false)
    : APipeline(name, mode, isPersistent)
{
    public IRxSlotIn<Unit> Reset => Slot<Unit>();

    public IRxSlotIn<Vector3> Magnetic => Slot<Vector3>();

    public IRxSlotIn<Location> Location => Slot<Location>();

    public IRxSlotOut<Quaternion> Compass => Slot<Quaternion>();

    public IRxSlotOut<Quaternion> Orientation => Slot<Quaternion>();

    public override void Init()
    {
        Compass.ConnectFrom(AddChild(new GravitoMagneticOrientationNode(settings, "GravitoMagnetic"), node =>
        {
            node.Magnetic.ConnectFrom(Magnetic);
            node.Location.ConnectFrom(Location);
        }).TrueCompass);
        // Without Gyro no filter is made: Orientation repeats Compass, and Reset has nothing to
        // act on.
        Orientation.ConnectFrom(settings.Gyro ? AddChild(new ComplementaryFilterOrientationNode(settings, "ComplementaryFilter"), Feed).Orientation : Compass);
    }

    private void Feed(ComplementaryFilterOrientationNode filter)
    {
        filter.Reset.ConnectFrom(Reset);
        // The filter takes Compass from this pipeline's own output, so both outputs rest on one
        // compass node.
        filter.Compass.ConnectFrom(Compass);
    }

    /// <summary>One record for both nodes of the chain.</summary>
    public class Settings : ComplementaryFilterOrientationNode.Settings, GravitoMagneticOrientationNode.ISettings
    {
        public bool TrueHeading { get; set; } = true;

        public bool Gyro { get; set; } = true;
    }
}
