using Stage.UI;

namespace Stage;

/// <summary>The fingers of this frame and their events. They run while a <see cref="TouchInput"/> is enabled.</summary>
/// <remarks>For each finger in list order: down, set, up, tap, swipe. Then one gesture event, unless there is no finger.</remarks>
public static class Touches
{
    public const float TapSeconds = 0.25f;
    public const float TapDistance = 20;
    public const float SwipeSeconds = 0.5f;
    public const float SwipeThreshold = 50;

    /// <summary>Scaled units a pixel. Positions are logical pixels already, so density needs no correction.</summary>
    public const float ScalingFactor = 1;

    /// <summary>A graphic on this layer takes the pointer from the widgets below it, yet a finger on it is not over the UI.</summary>
    public const int SurfaceLayer = 2;

    private static readonly List<Finger> gestureFingers = [];

    static Touches() => ProcessState.OnReset(() =>
    {
        Fingers.Clear();
        gestureFingers.Clear();
        (FingerDown, FingerSet, FingerUp, FingerTap, FingerSwipe, Gesture) = (null, null, null, null, null, null);
    });

    public static event Action<Finger>? FingerDown;

    /// <summary>Every frame in which the finger is down, its first included.</summary>
    public static event Action<Finger>? FingerSet;

    public static event Action<Finger>? FingerUp;

    public static event Action<Finger>? FingerTap;

    public static event Action<Finger>? FingerSwipe;

    public static event Action<List<Finger>>? Gesture;

    /// <summary>Always the same list. A released finger stays in it for the frame of its release.</summary>
    public static List<Finger> Fingers { get; } = [];

    public static bool IsOverUi(Vector2 screenPoint) => EventSystem.Raycast(screenPoint) is { SceneObject.Layer: not SurfaceLayer };

    /// <summary>A new list of the fingers that pass; empty when <paramref name="requiredCount"/> is given and not met.</summary>
    public static List<Finger> GetFingers(bool ignoreStartedOverUi, bool ignoreOverUi, int requiredCount = 0)
    {
        var passed = Fingers.FindAll(f => !(ignoreStartedOverUi && f.StartedOverUi) && !(ignoreOverUi && f.IsOverUi));
        return requiredCount > 0 && passed.Count != requiredCount ? [] : passed;
    }

    internal static void RaiseEvents()
    {
        if (Fingers.Count == 0)
            return;

        gestureFingers.Clear();
        gestureFingers.AddRange(Fingers);
        foreach (var finger in gestureFingers)
            RaiseEventsOf(finger);

        Guard.Raise(Gesture, gestureFingers);
    }

    private static void RaiseEventsOf(Finger finger)
    {
        if (finger.WentDown)
            Guard.Raise(FingerDown, finger);

        Guard.Raise(finger.Set ? FingerSet : FingerUp, finger);
        if (finger.Set || finger.IsPaired)
            return;

        float distance = finger.SwipeDelta.Magnitude;
        if (finger.Age <= TapSeconds && distance < TapDistance)
            Guard.Raise(FingerTap, finger);
        else if (finger.Age <= SwipeSeconds && distance > SwipeThreshold)
            Guard.Raise(FingerSwipe, finger);
    }
}
