using System.Reactive.Disposables;
using System.Reactive.Linq;
using Stage;
using Stage.Streams;

namespace Orvelle.Navigation;

/// <summary>The fingers as streams. A list belongs to its stream: read it during the notification, and neither keep nor change it.</summary>
public static class TouchObservables
{
    public static readonly IObservable<Finger> onFingerDown = From<Finger>(h => Touches.FingerDown += h, h => Touches.FingerDown -= h);
    public static readonly IObservable<Finger> onFingerSet = From<Finger>(h => Touches.FingerSet += h, h => Touches.FingerSet -= h);
    public static readonly IObservable<Finger> onFingerUp = From<Finger>(h => Touches.FingerUp += h, h => Touches.FingerUp -= h);
    public static readonly IObservable<Finger> onFingerTap = From<Finger>(h => Touches.FingerTap += h, h => Touches.FingerTap -= h);

    public static readonly IObservable<Finger> onFingerSwipe =
        From<Finger>(h => Touches.FingerSwipe += h, h => Touches.FingerSwipe -= h);

    /// <summary>Only in frames with at least one finger.</summary>
    public static readonly IObservable<List<Finger>> onGesture =
        From<List<Finger>>(h => Touches.Gesture += h, h => Touches.Gesture -= h);

    /// <summary>The finger list in every frame, empty or not, so that the wheel is heard too.</summary>
    public static IObservable<List<Finger>> OnGesture() => Frames.EveryUpdate.Select(_ => Touches.Fingers);

    /// <summary>After each press, the first finger to be held still for the duration. Any finger's move or release ends the wait.</summary>
    public static IObservable<Finger> OnFingerHeldDown(float duration, float moveThreshold) =>
        OnFingerHeldDown(new TouchObservable.HeldDownWithoutMoving(duration, moveThreshold));

    /// <summary>Each tap, of any finger, that follows the last within the duration.</summary>
    public static IObservable<Finger> OnFingerDoubleTap(float duration) => onFingerTap
        .Select(finger => (Finger: finger, Time: Time.RealTime))
        .Pairwise()
        .Where(taps => taps.Current.Time - taps.Previous.Time < duration)
        .Select(taps => taps.Current.Finger);

    internal static IObservable<Finger> OnFingerHeldDown(TouchObservable.HeldDownWithoutMoving hold) => onFingerDown.SelectMany(_ =>
        onFingerSet
            .TakeUntil(onFingerUp)
            .TakeWhile(finger => finger.SwipeDelta.Magnitude < hold.MoveThreshold / Touches.ScalingFactor)
            .Where(finger => finger.Age >= hold.Duration)
            .Take(1));

    private static IObservable<T> From<T>(Action<Action<T>> add, Action<Action<T>> remove) => Observable.Create<T>(observer =>
    {
        Action<T> handler = observer.OnNext;
        add(handler);
        return Disposable.Create(() => remove(handler));
    });
}
