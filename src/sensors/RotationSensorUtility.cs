using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.Sensors;

public static class RotationSensorUtility
{
    /// <summary>
    /// Turns the stream about the vertical so that its first sample has the heading of <paramref name="start"/>. The turn is
    /// found once, for all subscribers.
    /// </summary>
    public static IObservable<Quaternion> OrientBy(this IObservable<Quaternion> gyro, Quaternion start)
    {
        Quaternion? offset = null;
        return gyro.Select(sample =>
        {
            offset ??= Quaternion.AngleAxis(-(start.Inverse() * sample).EulerAngles.y, Vector3.Up);
            return offset.Value * sample;
        });
    }

    public static IObservable<float> ToUiHeading(this IObservable<Quaternion> orientation) =>
        orientation.Select(QuaternionUtility.GetUiHeading);
}
