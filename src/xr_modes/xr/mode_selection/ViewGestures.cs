using System.Reactive.Linq;
using Orvelle.Navigation;
using Stage;

namespace XR;

/// <summary>
/// One frame of what the user does to a view: the fingers that started on the view itself, and the wheel's notches turned over
/// it. Both are empty while the view takes no gestures. The list belongs to the stream: read it during the notification only.
/// </summary>
public readonly record struct ViewGesture(List<Finger> Fingers, float Wheel)
{
    /// <inheritdoc cref="Gestures.GetPinchScale"/>
    public float PinchScale(float wheelSensitivity = 0) => Gestures.GetPinchScale(Fingers, wheelSensitivity, Wheel);

    /// <inheritdoc cref="Gestures.GetPinchRatio"/>
    public float PinchRatio(float wheelSensitivity = 0) => Gestures.GetPinchRatio(Fingers, wheelSensitivity, Wheel);
}

/// <summary>
/// The one road by which the wheel, a pinch and a drag reach a view's camera. They pass only while the view takes gestures (not
/// during a review, nor under the mini map), and only over the view itself: a finger that went down on a control, a panel, a
/// dialog or its backdrop, and the wheel turned over one, are theirs.
/// </summary>
public static class ViewGestures
{
    /// <summary>In every frame, with or without a finger, so that the wheel is heard too.</summary>
    public static IObservable<ViewGesture> Of(ViewModeSharedData mode) => Observable.Defer(() =>
    {
        var passed = new List<Finger>();
        return TouchObservables.OnGesture().ExcludeFingersOverUI().Select(fingers =>
        {
            passed.Clear();
            if (!mode.isActive)
                return new ViewGesture(passed, 0);

            passed.AddRange(fingers);
            return new ViewGesture(passed, Touches.IsOverUi(Mouse.Position) ? 0 : Mouse.Wheel);
        });
    });

    /// <summary>Each press of a first finger on the view itself, while the view takes gestures.</summary>
    public static IObservable<Finger> Presses(ViewModeSharedData mode) =>
        TouchObservables.onFingerDown.ExcludeFingersOverUI().Where(_ => mode.isActive && Touches.Fingers.Count == 1);
}
