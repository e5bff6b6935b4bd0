/*
 * Ties the kinds of reading to their engine or Android sources, so that a change of source is made
 * here and not in the consumers. The base class checks support and passes subscriptions straight
 * to the source. The derived classes name that source, and the interfaces they add let
 * constructors tell one Vector3 stream from another.
 */
using System.Reactive.Linq;
using Stage;

namespace Orvelle.Sensors.Optimal;

/// <summary>The way every consumer obtains a sensor: it chooses its source once, when it is built, and only forwards.</summary>
public abstract class OptimalSensor<T>(IObservable<T> sensor) : IObservableSensor<T>
{
    /// <summary>
    /// Worked out once, at construction, so a later change in the source's support does not show
    /// here.
    /// </summary>
    public bool IsSupported { get; } = Sensor.AreSupported(sensor);

    public IDisposable Subscribe(IObserver<T> observer) => sensor.Subscribe(observer);
}

/// <summary>
/// InertialPoseSensor integrates these samples without taking gravity off, so the source must leave
/// gravity out.
/// </summary>
public class AccelerationSensor() : OptimalSensor<Vector3>(new Engine.UserAccelerationSensor()), IObservableAccelerationSensor;

public class GravitySensor() : OptimalSensor<Vector3>(new Engine.GravitySensor()), IObservableGravitySensor;

public class MagneticSensor() : OptimalSensor<Vector3>(new Engine.CompassSensor()), IObservableMagneticSensor;

public class RotationSensor() : OptimalSensor<Quaternion>(new Engine.RotationSensor()), IObservableRotationSensor;

/// <summary>
/// Being a Vector3 stream, this selects the Vector3 overload in the default constructors of the
/// first and second order complementary filters.
/// </summary>
public class RotationalSpeedSensor()
    : OptimalSensor<Vector3>(new Engine.RotationalSpeedSensor()), IObservableRotationalSpeedSensor;

/// <summary>
/// Measured from true north, unlike the magnetic north of GravitoMagneticOrientationSensor.
/// </summary>
public class HeadingSensor() : OptimalSensor<float>(new Engine.CompassTrueHeadingSensor()), IObservableHeadingSensor;

public class HeadingAccuracySensor()
    : OptimalSensor<float>(new Engine.CompassHeadingAccuracySensor()), IObservableHeadingAccuracySensor;

public class LocationAccuracySensor()
    : OptimalSensor<LocationAccuracy>(new Engine.LocationAccuracySensor()), IObservableLocationAccuracySensor;

public class LocationSensor(IObservableLocationSensor sensor) : OptimalSensor<Location>(sensor), IObservableLocationSensor
{
    public LocationSensor() : this(new Engine.LocationSensor())
    {
    }
}

/// <summary>The sentences of the phone's own receiver. Always supported.</summary>
public class NmeaSensor(IObservable<string> sensor) : OptimalSensor<string>(sensor.AsObservable())
{
    public NmeaSensor() : this(new Android.NmeaSensor())
    {
    }
}

/// <summary>The sentences of the paired GPS receiver. Always supported.</summary>
public class BluetoothObservable() : OptimalSensor<string>(new Android.BluetoothObservable(DeviceName))
{
    public const string DeviceName = "CRIUS_BT";
}
