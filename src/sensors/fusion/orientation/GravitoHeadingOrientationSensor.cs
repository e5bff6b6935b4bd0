/*
 * Reduces the heading case to the gravity-and-compass one by making up a compass vector, and emits
 * when both inputs have a fresh sample.
 */
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.Orvelle;

/// <summary>The orientation from gravity and a heading in degrees.</summary>
public class GravitoHeadingOrientationSensor : DerivedSensor<Quaternion>, IObservableOrientationSensor
{
    public GravitoHeadingOrientationSensor() : this(new Optimal.GravitySensor(), new Optimal.HeadingSensor())
    {
    }

    public GravitoHeadingOrientationSensor(IObservable<Vector3> gravity, IObservable<float> heading) : base(gravity, heading) =>
        observable = gravity.ZipLatest(heading, GetOrientation).Share();

    /// <summary>
    /// Heading 0 leaves Forward itself as the compass vector; zero gravity gives the identity.
    /// </summary>
    public static Quaternion GetOrientation(Vector3 gravity, float heading) =>
        GravitoMagneticOrientationSensor.GetOrientation(gravity, Quaternion.AngleAxis(heading, gravity) * Vector3.Forward);
}
