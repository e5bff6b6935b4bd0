/*
 * Keeps the streams of a pipeline in the store of the base class, each under the name of its
 * property. The getters and setters go through Read and Write, which pass that name on to Get and
 * Set. ArWorldPipeline fills the properties while it is built and reads earlier stages back to
 * make later ones.
 */
using System.Runtime.CompilerServices;
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.Sensors;
using Stage;

namespace Orvelle.AugmentedReality.Pipelines;

/// <summary>Every stage from the raw sensors to the world pose under a name of its own, for tools to tap or replace.</summary>
public class WorldStreamPipeline(RxNode.MODE mode = default, bool isPersistent = false) : ExtendedPipeline(mode, isPersistent)
{
    public IObservable<Pose> SlamSensor { get => Read<Pose>(); set => Write(value); }

    public IObservable<Vector3> RawMagneticSensor { get => Read<Vector3>(); set => Write(value); }

    public IObservable<Vector3> MagneticSensor { get => Read<Vector3>(); set => Write(value); }

    public IObservable<Vector3> GravitySensor { get => Read<Vector3>(); set => Write(value); }

    public IObservable<Quaternion> RotationSensor { get => Read<Quaternion>(); set => Write(value); }

    public IObservable<Quaternion> FilteredOrientationStream { get => Read<Quaternion>(); set => Write(value); }

    /// <summary>
    /// ArWorldPipeline puts fixes here before the geoid correction and the Kalman filter.
    /// </summary>
    public IObservable<Location> LocationSensor { get => Read<Location>(); set => Write(value); }

    public IObservable<float> GeoidSensor { get => Read<float>(); set => Write(value); }

    /// <summary>Fixes with their altitude above the geoid.</summary>
    public IObservable<Location> NmeaLocationSensor { get => Read<Location>(); set => Write(value); }

    /// <summary>
    /// The same stream as NmeaLocationSensor when ArWorldPipeline runs without its Kalman filter.
    /// </summary>
    public IObservable<Location> FilteredLocationStream { get => Read<Location>(); set => Write(value); }

    public IObservable<Location> OriginProperty { get => Read<Location>(); set => Write(value); }

    public IObservable<Pose> ImuStream { get => Read<Pose>(); set => Write(value); }

    /// <summary>The output.</summary>
    public IObservable<Pose> FilteredPoseStream { get => Read<Pose>(); set => Write(value); }

    /// <summary>
    /// The compiler fills key with the calling property's name, so renaming a property also changes
    /// its key.
    /// </summary>
    private IObservable<T> Read<T>([CallerMemberName] string key = "") => Get<T>(key);

    private void Write<T>(IObservable<T> stream, [CallerMemberName] string key = "") => Set(key, stream);
}
