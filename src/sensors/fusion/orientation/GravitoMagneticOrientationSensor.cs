using Orvelle.Math.Geometry;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.Orvelle;

/// <summary>The compass: the orientation in a world with y up and z towards magnetic north.</summary>
public class GravitoMagneticOrientationSensor : DerivedSensor<Quaternion>, IObservableOrientationSensor
{
    public const float Cos45 = Utilities.Sensor.Cos45;

    private static readonly Quaternion offset = new(-Cos45, 0, 0, Cos45);

    public GravitoMagneticOrientationSensor() : this(new Optimal.GravitySensor(), new Optimal.MagneticSensor())
    {
    }

    public GravitoMagneticOrientationSensor(IObservable<Vector3> gravity, IObservable<Vector3> magnetic)
        : base(gravity, magnetic) =>
        observable = gravity.ZipLatest(magnetic, GetOrientation).Share();

    /// <summary>Both vectors are in device axes. If either is zero the result is the identity.</summary>
    public static Quaternion GetOrientation(Vector3 gravity, Vector3 compass) =>
        gravity == Vector3.Zero || compass == Vector3.Zero
            ? Quaternion.Identity
            : (Quaternion.LookRotation(gravity, compass) * offset).Inverse();
}
