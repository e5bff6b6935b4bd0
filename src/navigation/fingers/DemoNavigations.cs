/*
 * Maps lists of fingers to matrices and applies none of them: that is left to the subscriber. The
 * pinches share one operator that scales about a point, and the pans that measure their depth from
 * a point share Pan. A centre or depth taken from a hit holds until the next hit, while one taken
 * from a transform is read again as the gesture goes on.
 */
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Stage;
using Stage.Streams;
using Gesture = System.IObservable<System.Collections.Generic.List<Stage.Finger>>;
using Hits = System.IObservable<Stage.RaycastHit>;
using Motions = System.IObservable<Stage.Matrix4x4>;

namespace Orvelle.Navigation;

/// <summary>
/// Turns gestures into motions of a camera, such that the world follows the fingers. An operator with a hit stream uses the latest
/// hit, and is silent before the first.
/// </summary>
public static class DemoNavigations
{
    /// <summary>
    /// A ratio of about 1 would change nothing and is dropped. Otherwise a position p goes to ratio
    /// * p + (1 - ratio) * point: with the point at z 10 and a ratio of 0.5, a camera at z 0 goes
    /// to z 5.
    /// </summary>
    public static Motions _PinchToMoveCamByObservable(Gesture fingersObservable, IObservable<Vector3> pivotObservable, float wheelSensitivity) =>
        fingersObservable
            .GetPinchRatio(wheelSensitivity)
            .Where(ratio => !Maths.Approximately(ratio, 1))
            .WithLatestFrom(pivotObservable, (ratio, point) => Motion.ScaleAround(point, ratio));

    /// <summary>
    /// The pivot is sampled in every frame. A pinch scales about the latest sample, and emits
    /// nothing before the first.
    /// </summary>
    public static Motions PinchToMoveCamByPivot(Gesture fingersObservable, Transform pivot, float wheelSensitivity) =>
        _PinchToMoveCamByObservable(fingersObservable, Frames.EveryUpdate.Select(_ => pivot.Position), wheelSensitivity);

    [Obsolete("Use PinchToMoveCamByPivot with camera as pivot")]
    public static Motions PinchToMove(Subject<List<Finger>> fingersObservable, Camera camera, float wheelSensitivity) =>
        PinchToMoveCamByPivot(fingersObservable, camera.Transform, wheelSensitivity);

    public static Motions PinchToMoveCamByHit(Gesture fingersObservable, Hits hitObservable, float wheelSensitivity) =>
        _PinchToMoveCamByObservable(fingersObservable, hitObservable.Select(hit => hit.Point), wheelSensitivity);

    public static Motions TwistToRotateCamByHitUp(Gesture fingersObservable, Hits hitObservable) =>
        fingersObservable.GetTwistDegrees().WithLatestFrom(hitObservable, (twist, hit) => Motion.RotateAround(hit.Point, Vector3.Up, twist));

    /// <summary>
    /// The centre is the camera's own position, so the camera turns in place: a twist of 20 degrees
    /// turns it by -10 about the fingers' ray.
    /// </summary>
    public static Motions TwistToRotateCamByRay(Gesture fingersObservable, Camera camera) => fingersObservable.Select(fingers =>
        Motion.RotateAround(camera.Transform.Position, fingers.GetRay(camera).Direction, -0.5f * fingers.GetTwistDegrees()));

    public static Motions PanToMoveByPivot(Gesture fingersObservable, Camera camera, Transform pivot) =>
        fingersObservable.Select(fingers => Pan(fingers, camera, pivot.Position, along: Vector3.One));

    public static Motions PanToMoveByHit(Gesture fingersObservable, Camera camera, Hits hitObservable) =>
        fingersObservable.WithLatestFrom(hitObservable, (fingers, hit) => Motion.Translate(-fingers.GetWorldDelta(hit.Distance, camera)));

    public static Motions PanToMoveCamByHit(Gesture fingersObservable, Camera camera, Hits hitObservable) =>
        PanToMoveByHit(fingersObservable, camera, hitObservable);

    /// <summary>
    /// The depth is the camera's distance from the world origin: 5 for a camera at (0, 3, 4).
    /// </summary>
    public static Motions PanToMoveUpDown(Gesture fingersObservable, Camera camera) =>
        fingersObservable.Select(fingers => Pan(fingers, camera, Vector3.Zero, along: Vector3.Up));

    public static Motions PanToMoveOnGround(Gesture fingersObservable, Camera camera, Vector3 position = default) =>
        fingersObservable.Select(fingers => Pan(fingers, camera, position, along: new(1, 0, 1)));

    /// <summary>
    /// The pivot is read for each list, so the depth follows it, where the overload above keeps one
    /// point.
    /// </summary>
    public static Motions PanToMoveOnGround(Gesture fingersObservable, Camera camera, Transform pivot) =>
        fingersObservable.Select(fingers => Pan(fingers, camera, pivot.Position, along: new(1, 0, 1)));

    public static Motions PanToRotateCamByPivot(Gesture fingersObservable, Camera camera, Transform pivot) =>
        fingersObservable.GetScreenDelta().Select(delta => Motion.Drag(delta, camera, 180, pivot.Position, camera.Transform.Right));

    public static Motions PanToRotateByPivot(Gesture fingersObservable, Transform pivot) =>
        fingersObservable.GetScaledDelta().Select(delta => Motion.RotateAround(pivot.Position, Quaternion.Euler(delta.x, delta.y, 0)));

    [Obsolete("Complex, and not well handled")]
    public static Motions PanToRotateCamByHit(Gesture fingersObservable, Camera camera, Hits hitObservable, Transform pivot) =>
        fingersObservable.WithLatestFrom(hitObservable, (fingers, hit) =>
        {
            var from = GetWorldPosition(fingers.GetLastScreenCenter(), hit.Distance, camera) - pivot.Position;
            var to = GetWorldPosition(fingers.GetScreenCenter(), hit.Distance, camera) - pivot.Position;
            return Turn(camera.Transform.Right) * Turn(Vector3.Up);

            // The constant pattern matches NaN, which == would not, so an undefined angle gives no
            // turn instead of a matrix of NaN.
            Matrix4x4 Turn(Vector3 axis) => GetTwistAroundAxis(axis, from, to) is var angle and not float.NaN
                ? Motion.RotateAround(pivot.Position, axis, angle)
                : Matrix4x4.Identity;
        });

    public static Vector3 GetWorldPosition(Vector2 screenPos, float distance, Camera? camera = null) =>
        Camera.OrMain(camera).ScreenToWorldPoint(new Vector3(screenPos.x, screenPos.y, distance));

    /// <summary>The signed angle between two radii about an axis, in degrees. Beyond 90 it folds back: 120 gives 60.</summary>
    public static float GetTwistAroundAxis(Vector3 axis, Vector3 radius1, Vector3 radius2)
    {
        // Both radii are made unit vectors perpendicular to the axis, so that the length of their
        // cross product is the sine of the angle.
        Vector3.OrthoNormalize(ref axis, ref radius1);
        Vector3.OrthoNormalize(ref axis, ref radius2);
        // The second radius comes first, so the angle turns it back onto the first: about (0, 1,
        // 0), from (1, 0, 0) to (0, 0, 1), the sine is 1 and the angle 90.
        float sine = Vector3.Dot(Vector3.Cross(radius2, radius1), axis);
        // Rounding can push the sine just past 1, where Asin returns NaN.
        return float.RadiansToDegrees(MathF.Asin(float.Clamp(sine, -1, 1)));
    }

    /// <summary>The drag is measured at the depth of the point, and kept on the axes of <paramref name="along"/>.</summary>
    private static Matrix4x4 Pan(List<Finger> fingers, Camera camera, Vector3 point, Vector3 along) =>
        Motion.Translate(-Vector3.Scale(fingers.GetWorldDelta(Vector3.Distance(camera.Transform.Position, point), camera), along));
}
