/*
 * Works out the device orientation from gravity and the readings in the Magnetic slot, and can
 * turn it by the magnetic declination. Init builds the sensor chain and hands it to TrueCompass.
 * TrueHeading is read only at that moment, so a later change leaves the built chain as it is.
 * Location matters only with true heading on, for the declination lookup.
 */
using System.Reactive.Linq;
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.Sensors;
using Orvelle.Sensors.Orvelle;
using Stage;
using MagneticField = Orvelle.Sensors.Utilities.Geodesy.NationalCentersEnvironmentalInformation;
using Optimal = Orvelle.Sensors.Optimal;

namespace Orvelle.AugmentedReality.ArPipelines;

public class GravitoMagneticOrientationNodeMB : APipelineMB
{
    public GravitoMagneticOrientationNode.Settings settings = new();
}

/// <summary>The orientation that gravity and the magnetic field give, turned to true north when asked.</summary>
public class GravitoMagneticOrientationNode(
    GravitoMagneticOrientationNode.ISettings settings, string? name = null, RxNode.MODE mode = default, bool isPersistent = false)
    : APipeline(name, mode, isPersistent)
{
    public interface ISettings
    {
        bool TrueHeading { get; }
    }

    public IRxSlotIn<Vector3> Magnetic => Slot<Vector3>();

    public IRxSlotIn<Location> Location => Slot<Location>();

    public IRxSlotOut<Quaternion> TrueCompass => Slot<Quaternion>();

    public override void Init()
    {
        var compass = new GravitoMagneticOrientationSensor(new Optimal.GravitySensor(), Magnetic.Stream);
        // The declination starts at 0, so the heading is magnetic until the web lookup or the
        // device's own sensor answers; the first to do so is kept. A lookup of 3 degrees east
        // enters as -3.
        TrueCompass.Stream = settings.TrueHeading ? new TrueDeclinationOrientationSensor(compass, Declination()) : compass;
    }

    // The web service counts east as positive, and the sensors west.
    private IObservable<float> Declination() => Location.Stream
        .LookUp(fix => MagneticField.DeclinationEval(fix.Latitude, fix.Longitude, MagneticField.Model.WMM), "NationalCentersEnvironmentalInformation")
        .Select(east => -east)
        .Amb(new Optimal.TrueDeclinationSensor())
        .Prepend(0);

    [Serializable]
    public class Settings : ISettings
    {
        public bool TrueHeading { get; set; } = true;
    }
}
