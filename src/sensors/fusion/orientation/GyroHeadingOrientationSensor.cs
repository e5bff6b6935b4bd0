using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.Orvelle;

/// <summary>Turns the gyroscope's attitude about the vertical until the top of the device points along the heading.</summary>
public class GyroHeadingOrientationSensor : DerivedSensor<Quaternion>, IObservableOrientationSensor
{
    public GyroHeadingOrientationSensor() : this(new Optimal.RotationSensor(), new Optimal.HeadingSensor())
    {
    }

    public GyroHeadingOrientationSensor(IObservableRotationSensor gyro, IObservableHeadingSensor heading) : base(gyro, heading) =>
        observable = gyro.ZipLatest(heading, Align).Share();

    private static Quaternion Align(Quaternion attitude, float heading)
    {
        var top = attitude * Vector3.Up;
        float yaw = top is { x: 0, z: 0 } ? 0 : MathF.Atan2(top.x, top.z) * Maths.Rad2Deg;
        return Quaternion.AngleAxis(heading - yaw, Vector3.Up) * attitude;
    }
}
