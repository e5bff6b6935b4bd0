/*
 * Turns finger lists into centres, distances, pinches, twists and camera rays, once for a single
 * list and once for a stream of lists. The stream forms run the list form inside Select, so both
 * give the same number for the same fingers. CountIs and CountMore mark lists of the wrong length
 * with null, and Threshold uses those nulls to end an episode and removes them. Put Threshold, or
 * another null filter, between a count and a measure, because the measures expect a list.
 */
using System.Reactive.Linq;
using Stage;
using Fingers = System.Collections.Generic.List<Stage.Finger>;
using Gesture = System.IObservable<System.Collections.Generic.List<Stage.Finger>>;

namespace Orvelle.Navigation;

/// <summary>The measures of <see cref="Gestures"/>, on a finger list and on a stream of them. No camera means the main one.</summary>
public static class TouchGestureUtility
{
    public static Vector2 GetScreenCenter(this Fingers fingers) => Gestures.GetScreenCenter(fingers);

    /// <summary>
    /// The centre is worked out during the notification. The emitted vector may therefore be kept,
    /// while the list it came from may be refilled for the next one.
    /// </summary>
    public static IObservable<Vector2> GetScreenCenter(this Gesture gesture) => gesture.Select(GetScreenCenter);

    public static Vector2 GetLastScreenCenter(this Fingers fingers) => Gestures.GetLastScreenCenter(fingers);

    public static IObservable<Vector2> GetLastScreenCenter(this Gesture gesture) => gesture.Select(GetLastScreenCenter);

    public static Vector2 GetStartScreenCenter(this Fingers fingers) => Gestures.GetStartScreenCenter(fingers);

    public static IObservable<Vector2> GetStartScreenCenter(this Gesture gesture) => gesture.Select(GetStartScreenCenter);

    public static Vector2 GetScreenDelta(this Fingers fingers) => Gestures.GetScreenDelta(fingers);

    public static IObservable<Vector2> GetScreenDelta(this Gesture gesture) => gesture.Select(GetScreenDelta);

    public static Vector2 GetScaledDelta(this Fingers fingers) => Gestures.GetScaledDelta(fingers);

    public static IObservable<Vector2> GetScaledDelta(this Gesture gesture) => gesture.Select(GetScaledDelta);

    public static Vector3 GetWorldDelta(this Fingers fingers, float distance, Camera? camera = null) =>
        Gestures.GetWorldDelta(fingers, distance, camera);

    /// <summary>
    /// Distance and camera are fixed when the stream is built. If the distance has to follow a
    /// moving target, call the list form inside a Select of your own.
    /// </summary>
    public static IObservable<Vector3> GetWorldDelta(this Gesture gesture, float distance, Camera? camera = null) =>
        gesture.Select(fingers => fingers.GetWorldDelta(distance, camera));

    public static float GetScreenDistance(this Fingers fingers, Vector2? center = null) =>
        Gestures.GetScreenDistance(fingers, center);

    /// <summary>
    /// The centre is captured once and serves for every list of the stream. For a pivot that moves,
    /// use the list form, which takes a fresh centre on each call.
    /// </summary>
    public static IObservable<float> GetScreenDistance(this Gesture gesture, Vector2? center = null) =>
        gesture.Select(fingers => fingers.GetScreenDistance(center));

    public static float GetLastScreenDistance(this Fingers fingers, Vector2? center = null) =>
        Gestures.GetLastScreenDistance(fingers, center);

    public static IObservable<float> GetLastScreenDistance(this Gesture gesture, Vector2? center = null) =>
        gesture.Select(fingers => fingers.GetLastScreenDistance(center));

    public static float GetStartScreenDistance(this Fingers fingers, Vector2? center = null) =>
        Gestures.GetStartScreenDistance(fingers, center);

    public static IObservable<float> GetStartScreenDistance(this Gesture gesture, Vector2? center = null) =>
        gesture.Select(fingers => fingers.GetStartScreenDistance(center));

    /// <summary>
    /// The screen distance times the scaling factor, read anew at each call: 200 pixels at a factor
    /// of 0.5 give 100. The centre is still given in unscaled screen coordinates, since the factor
    /// is applied only afterwards.
    /// </summary>
    public static float GetScaledDistance(this Fingers fingers, Vector2? center = null) =>
        fingers.GetScreenDistance(center) * Touches.ScalingFactor;

    public static IObservable<float> GetScaledDistance(this Gesture gesture, Vector2? center = null) =>
        gesture.Select(fingers => fingers.GetScaledDistance(center));

    /// <summary>
    /// Uses the current scaling factor for the last positions too, so that this and
    /// GetScaledDistance can be compared without a change of unit.
    /// </summary>
    public static float GetLastScaledDistance(this Fingers fingers, Vector2? center = null) =>
        fingers.GetLastScreenDistance(center) * Touches.ScalingFactor;

    public static IObservable<float> GetLastScaledDistance(this Gesture gesture, Vector2? center = null) =>
        gesture.Select(fingers => fingers.GetLastScaledDistance(center));

    /// <summary>
    /// The start distance is scaled by the factor of this moment, not by one stored when the touch
    /// began.
    /// </summary>
    public static float GetStartScaledDistance(this Fingers fingers, Vector2? center = null) =>
        fingers.GetStartScreenDistance(center) * Touches.ScalingFactor;

    public static IObservable<float> GetStartScaledDistance(this Gesture gesture, Vector2? center = null) =>
        gesture.Select(fingers => fingers.GetStartScaledDistance(center));

    public static float GetPinchScale(this Fingers fingers, float wheelSensitivity = 0) =>
        Gestures.GetPinchScale(fingers, wheelSensitivity);

    public static IObservable<float> GetPinchScale(this Gesture gesture, float wheelSensitivity = 0) =>
        gesture.Select(fingers => fingers.GetPinchScale(wheelSensitivity));

    public static float GetPinchRatio(this Fingers fingers, float wheelSensitivity = 0) =>
        Gestures.GetPinchRatio(fingers, wheelSensitivity);

    public static IObservable<float> GetPinchRatio(this Gesture gesture, float wheelSensitivity = 0) =>
        gesture.Select(fingers => fingers.GetPinchRatio(wheelSensitivity));

    public static float GetTwistRadians(this Fingers fingers, Vector2? center = null, Vector2? lastCenter = null) =>
        Gestures.GetTwistRadians(fingers, center, lastCenter);

    /// <summary>
    /// Both centres stay the same for the whole subscription, so this form suits a fixed pivot.
    /// When the pivot travels with the fingers, pass the current and the last centre to the list
    /// form for each list.
    /// </summary>
    public static IObservable<float> GetTwistRadians(this Gesture gesture, Vector2? center = null, Vector2? lastCenter = null) =>
        gesture.Select(fingers => fingers.GetTwistRadians(center, lastCenter));

    public static float GetTwistDegrees(this Fingers fingers, Vector2? center = null, Vector2? lastCenter = null) =>
        Gestures.GetTwistDegrees(fingers, center, lastCenter);

    public static IObservable<float> GetTwistDegrees(this Gesture gesture, Vector2? center = null, Vector2? lastCenter = null) =>
        gesture.Select(fingers => fingers.GetTwistDegrees(center, lastCenter));

    /// <summary>
    /// One ray for the whole gesture, through the centre of its fingers, not one ray per finger.
    /// </summary>
    public static Ray GetRay(this Fingers fingers, Camera? camera = null) => GetRay(fingers.GetScreenCenter(), camera);

    /// <summary>
    /// The last centre is sent through the camera as it stands now. A comparison with GetRay, as in
    /// GetTwistAroundAxis, thus shows the movement of the fingers and not that of the camera
    /// between the frames.
    /// </summary>
    public static Ray GetLastRay(this Fingers fingers, Camera? camera = null) => GetRay(fingers.GetLastScreenCenter(), camera);

    /// <summary>
    /// Here too the camera's present pose counts, so the ray for the same start centre changes when
    /// the camera moves during the gesture.
    /// </summary>
    public static Ray GetStartRay(this Fingers fingers, Camera? camera = null) => GetRay(fingers.GetStartScreenCenter(), camera);

    /// <summary>Degrees about the vertical, from the direction under the last centre to the one under the current.</summary>
    public static float GetTwistAroundAxis(this Fingers fingers, Camera? camera = null) =>
        DemoNavigations.GetTwistAroundAxis(Vector3.Up, fingers.GetLastRay(camera).Direction, fingers.GetRay(camera).Direction);

    /// <summary>Null stands in for a list of another length, and ends an episode of <see cref="Threshold"/>.</summary>
    public static IObservable<Fingers?> CountIs(this Gesture gesture, int count) =>
        gesture.Select(fingers => fingers.Count == count ? fingers : null);

    /// <summary>As <see cref="CountIs"/>, for this many fingers or more.</summary>
    public static IObservable<Fingers?> CountMore(this Gesture gesture, int count) =>
        gesture.Select(fingers => fingers.Count >= count ? fingers : null);

    /// <summary>Skips while the threshold holds, passes from then on until a null, and starts over. The threshold sees nulls too.</summary>
    public static IObservable<T> Threshold<T>(this IObservable<T?> gesture, Func<T?, bool> threshold) where T : class =>
        Observable.Defer(() =>
        {
            // Lives inside Defer so that each subscription has its own flag. Outside it, one
            // subscriber's episode would open the gate for another.
            bool inEpisode = false;
            // Take A, B, C, null, D, with a threshold that holds for A and D only. A is skipped, B
            // opens the episode, C passes without a test because the flag is already set, null
            // closes it, and D is tested afresh and skipped. Outside an episode the threshold is
            // called with null as well, so it must cope with that; the null check behind it keeps
            // such a value from opening an episode.
            return gesture.Where(value => inEpisode = (inEpisode || !threshold(value)) && value is not null).Select(value => value!);
        });

    /// <inheritdoc cref="Threshold"/>
    public static IObservable<T> Race2<T>(this IObservable<T?> gesture, Func<T?, bool> threshold) where T : class =>
        gesture.Threshold(threshold);

    /// <summary>
    /// The camera is resolved at each call, so without an explicit one a change of the main camera
    /// takes effect with the next ray.
    /// </summary>
    private static Ray GetRay(Vector2 screenPoint, Camera? camera) => Camera.OrMain(camera).ScreenPointToRay(screenPoint);

    public class Race
    {
        /// <summary>Every stream takes part unchanged, whatever the predicate.</summary>
        public IObservable<T> Add<T>(IObservable<T> stream, Func<T, bool> predicate) => stream;
    }
}
