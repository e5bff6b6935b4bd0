using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Orvelle.Sensors.Engine.Private;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.Engine;

public class CompassSensor() : CompassReading<Vector3>(shared.Value), IObservableMagneticSensor
{
    private static readonly PerProcess<IObservable<Vector3>> shared =
        new(() => new CompassRawVector().Select(raw => FlipZ(Android.AbstractNativeSensor.ChangeOrientation(raw))).Share());
}

public class CompassHeadingSensor()
    : CompassReading<float>(Compass.Frames.Select(compass => compass.MagneticHeading)), IObservableHeadingSensor;

public class CompassHeadingAccuracySensor()
    : CompassReading<float>(new CompassHeadingAccuracy()), IObservableHeadingAccuracySensor;

/// <summary>A true heading needs a place, so this keeps the location service running and waits for its first fix.</summary>
public class CompassTrueHeadingSensor() : LocationReading<float>(shared.Value), IObservableHeadingSensor
{
    private static readonly PerProcess<IObservable<float>> shared =
        new(() => Compass.Frames.WithLatestFrom(Private.LocationService.Frames, (compass, _) => compass.TrueHeading).Share());
}

/// <summary>
/// Magnetic minus true heading, from -180 to 180 degrees. That is positive west, unlike a declination on a chart.
/// </summary>
public class TrueDeclinationSensor : DerivedSensor<float>
{
    public TrueDeclinationSensor() : this(new CompassHeadingSensor(), new CompassTrueHeadingSensor())
    {
    }

    public TrueDeclinationSensor(IObservable<float> heading, IObservable<float> trueHeading) : base(heading, trueHeading) =>
        observable = heading.ZipLatest(trueHeading, (magnetic, geographic) => EulerUtility.Normalize(magnetic - geographic));
}
