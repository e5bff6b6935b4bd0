using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.AugmentedReality;

// From sightings of a marker to poses of the camera, and filters on pose streams.
public static partial class SlamSessionOffsetUtility
{
    /// <summary>For a level or upright marker whose normal is its up. Distant and oblique sightings are dropped.</summary>
    /// <param name="source">The marker's poses in session space.</param>
    /// <param name="marker">Stands where the marker is known to be in the world.</param>
    public static IObservable<AccuratePose> ToNormalizedCameraTracker(
        this IObservable<Pose> source, IObservable<Pose> slam, Transform marker) =>
        source.WithOrthogonality()
            .WithLatestFrom(slam, (seen, camera) => camera.WorldToLocal(seen))
            .FilterInFront(distanceMax: 10, angleFrontOf: 60, angleLookAt: 30)
            .ToWorld(marker);

    public static IObservable<AccuratePose> ToCameraTracker(
        this IObservable<Pose> rxMarker, IObservable<Pose> rxSlam, Transform marker) =>
        rxMarker
            .WithLatestFrom(
                rxSlam, (seen, camera) => camera.WorldToLocal(seen).WithInverseUp(camera.InverseTransformDirection(Vector3.Up)))
            .ToWorld(marker);

    /// <summary>Filters camera poses that are relative to a marker. Limits are strict, and 0 switches a test off.</summary>
    public static IObservable<Pose> FilterInFront(
        this IObservable<Pose> observable, float distanceMax = 0, float angleFrontOf = 0, float angleLookAt = 0) =>
        observable.Where(pose =>
            (distanceMax <= 0 || pose.position.SqrMagnitude < distanceMax * distanceMax)
            && (angleFrontOf <= 0 || Vector3.Angle(pose.position, Vector3.Up) < angleFrontOf)
            && (angleLookAt <= 0 || Vector3.Angle(pose.Forward, -pose.position) < angleLookAt));

    public static IObservable<Pose> WithOrthogonality(this IObservable<Pose> observable) =>
        observable.Select(pose => pose.WithOrthogonality());

    public static IObservable<Pose> WithUp(this IObservable<Pose> observable, Vector3 up) =>
        observable.Select(pose => pose.WithUp(up));

    public static IObservable<Pose> WithInverseUp(this IObservable<Pose> observable, Vector3 up) =>
        observable.Select(pose => pose.WithInverseUp(up));

    public static IObservable<Pose> WithHorizontality(this IObservable<Pose> observable, Pose horizontality) =>
        observable.WithInverseUp(horizontality.Up);

    /// <summary>Starts from the identity, and goes a tenth of the way to each pose.</summary>
    public static IObservable<Pose> Smooth(this IObservable<Pose> observable) =>
        observable.Scan(Pose.Identity, (state, pose) => state.Lerp(pose, 0.1f));

    /// <summary>Shows the passing poses on an object.</summary>
    public static IObservable<Pose> Debug(this IObservable<Pose> source, SceneObject sceneObject, Space space = Space.World) =>
        source.Do(pose => pose.ApplyTo(sceneObject, space));

    private static IObservable<AccuratePose> ToWorld(this IObservable<Pose> cameraInMarker, Transform marker) =>
        cameraInMarker.Select(camera => new AccuratePose(marker.Name, camera.LocalToWorld(PoseUtility.From(marker))));
}
