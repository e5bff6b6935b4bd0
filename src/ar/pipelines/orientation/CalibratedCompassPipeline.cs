/*
 * Offers the magnetometer's readings through one slot, which stays empty until Init assigns the
 * sensor, so consumers must connect to Magnetic after Init.
 */
using Orvelle.AugmentedReality.RxPipelines;
using Stage;
using Optimal = Orvelle.Sensors.Optimal;

namespace Orvelle.AugmentedReality.ArPipelines;

/// <summary>The magnetometer, as the system has calibrated it.</summary>
public class CalibratedCompassPipeline(string? name = null, RxNode.MODE mode = default, bool isPersistent = false)
    : APipeline(name, mode, isPersistent)
{
    public IRxSlotOut<Vector3> Magnetic => Slot<Vector3>();

    public override void Init() => Magnetic.Stream = new Optimal.MagneticSensor();
}
