using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.Orvelle;

internal static class FusionStreams
{
    /// <summary>
    /// Shares the stream, and runs <paramref name="reset"/> at each connection, before the sources are subscribed.
    /// </summary>
    public static IObservable<T> ShareAfter<T>(this IObservable<T> stream, Action reset) => LenientStream.Create<T>(observer =>
    {
        reset();
        return stream.Subscribe(observer);
    }).Share();

    /// <summary>Whether a correction is too large to blend. A limit of zero or less means that none is.</summary>
    public static bool Exceeds(Quaternion current, Quaternion target, float maxAngle) =>
        maxAngle > 0 && Quaternion.Angle(current, target) > maxAngle;

    /// <summary>The offset that carries the visual tracking's frame into the inertial one.</summary>
    public static Pose OffsetBetween(Pose slam, Pose imu) => imu.Append(slam.Inverse());

    /// <summary>The turn from each attitude to the next, the first counted from the identity.</summary>
    public static IObservable<Quaternion> Increments(
        this IObservable<Quaternion> attitudes, Func<Quaternion, Quaternion, Quaternion> between) =>
        attitudes.StartWithCurrent(() => Quaternion.Identity).Pairwise(between);

    /// <summary>Takes each rate as Euler degrees, with no time step.</summary>
    public static IObservable<Quaternion> Increments(this IObservable<Vector3> rates) =>
        rates.Select(rate => Quaternion.Euler(rate));
}
