using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Reactive;
using Stage;
using Stage.Streams;

namespace Orvelle.AugmentedReality;

// Rays reach `accuracy` metres above and below a pose, once a second. A height stream is the phone's height above the ground.
public static partial class SlamSessionOffsetUtility
{
    /// <summary>The height of the surface nearest to each pose; nothing over empty space.</summary>
    public static IObservable<float> RaycastElevation(
        this IObservable<Pose> poseObservable, float accuracy = 50, int layerMask = int.MaxValue) =>
        poseObservable.OnceASecond().SelectWhere(pose => Elevation(pose, accuracy, layerMask));

    /// <summary>Gives the pose's own height over empty space.</summary>
    public static IObservable<float> AlwaysRaycastElevation(
        this IObservable<Pose> poseObservable, float accuracy = 50, int layerMask = int.MaxValue) =>
        poseObservable.OnceASecond().Select(pose => Elevation(pose, accuracy, layerMask) ?? pose.position.y);

    /// <summary>Moves the poses vertically, to the phone's height above the surface under them.</summary>
    public static IObservable<Pose> RaycastOnGround(
        this IObservable<Pose> poseObservable, IObservable<float> heightObservable, float accuracy = 50,
        int layerMask = int.MaxValue) =>
        poseObservable.OntoGround(heightObservable, poses => poses.RaycastElevation(accuracy, layerMask));

    public static IObservable<Pose> AlwaysRaycastOnGround(
        this IObservable<Pose> poseObservable, IObservable<float> heightObservable, float accuracy = 50,
        int layerMask = int.MaxValue) =>
        poseObservable.OntoGround(heightObservable, poses => poses.AlwaysRaycastElevation(accuracy, layerMask));

    /// <summary>Corrects on every new height, also when the surface has not been measured again.</summary>
    public static IObservable<Pose> RaycastOnGround_OLD(
        this IObservable<Pose> poseObservable, IObservable<float> heightObservable, float accuracy = 50,
        int layerMask = int.MaxValue)
    {
        var poses = poseObservable.Share();
        var ground = poses.RaycastElevation(accuracy, layerMask).Profil("GROUND");
        var implied = heightObservable.WithLatestFrom(poses, (height, pose) => pose.position.y - height);
        return poses.LoweredBy(implied.CombineLatest(ground, (h, g) => h - g));
    }

    /// <summary>Replaces the poses' heights, so that they hold still between two rays.</summary>
    public static IObservable<Pose> RaycastOnGround2(
        this IObservable<Pose> poseObservable, IObservable<float> heightObservable, float accuracy = 50,
        int layerMask = int.MaxValue)
    {
        var poses = poseObservable.Share();
        var altitudes = poses.RaycastElevation(accuracy, layerMask).Profil("GROUND")
            .WithLatestFrom(heightObservable, (ground, height) => ground + height);
        return poses.WithLatestFrom(altitudes, (pose, altitude) => pose.With(pose.position with { y = altitude }));
    }

    private static IObservable<Pose> OntoGround(
        this IObservable<Pose> source, IObservable<float> heights, Func<IObservable<Pose>, IObservable<float>> elevation)
    {
        var poses = source.Share();
        var implied = poses.WithLatestFrom(heights, (pose, height) => pose.position.y - height);
        return poses.LoweredBy(implied.ZipLatest(elevation(poses).Profil("GROUND"), (h, g) => h - g));
    }

    private static IObservable<Pose> LoweredBy(this IObservable<Pose> poses, IObservable<float> offsets) =>
        poses.WithLatestFrom(offsets, (pose, offset) => pose.Translate(Vector3.Down * offset, Space.World));

    private static IObservable<Pose> OnceASecond(this IObservable<Pose> poses) =>
        poses.ThrottleFirst(TimeSpan.FromSeconds(1), MainThread.Scheduler);

    private static float? Elevation(Pose pose, float accuracy, int layerMask)
    {
        var hits = Physics.RaycastAll(new Ray(pose.position + Vector3.Up * accuracy, Vector3.Down), 2 * accuracy, layerMask);
        return hits.Length == 0 ? null : hits.MinBy(hit => MathF.Abs(hit.Distance - accuracy)).Point.y;
    }
}
