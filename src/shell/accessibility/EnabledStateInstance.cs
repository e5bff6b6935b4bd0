/*
 * Turns finger events into calls on the effects UI: a tap adds a mark, a finger far enough from
 * its start draws a trail, and lifting it releases that trail. The finger's index ties the set and
 * up events to the same trail.
 */
using Accessibility.UI;
using Orvelle.Navigation;
using Orvelle.UI;
using Stage;

namespace Accessibility.States;

public class EnabledState : AbstractUserInterfaceStateSceneData<IAccessibilityFxUi>
{
    public required SceneObject TapTemplate;
    public required SceneObject DragTemplate;
}

/// <summary>Leaves a mark for each tap and a trail for each drag.</summary>
public class EnabledStateInstance : AbstractUserInterfaceStateInstance<IAccessibilityFxUi, EnabledState>
{
    public const string ColorPreset = "Config/HapticFeedback";

    public EnabledStateInstance()
    {
        // Both templates must be in place before the subscriptions, since taps and drags
        // instantiate them.
        mainUI.SetTapTemplate(SceneData.TapTemplate);
        mainUI.SetDragTemplate(SceneData.DragTemplate);
        Disposables.Add(TouchObservables.onFingerTap.Subscribe(OnFingerTap));
        Disposables.Add(TouchObservables.onFingerSet.Subscribe(OnFingerSet));
        Disposables.Add(TouchObservables.onFingerUp.Subscribe(OnFingerUp));
    }

    private void OnFingerTap(Finger finger)
    {
        mainUI.SetColor(UserInterfaceConfig.GetColor(ColorPreset));
        mainUI.AddTap(finger.ScreenPosition);
    }

    private void OnFingerSet(Finger finger)
    {
        // Measured from the start, not along the path: with a TapDistance of 20, a finger 10 away
        // draws nothing yet.
        if (Vector2.Distance(finger.LastScreenPosition, finger.StartScreenPosition) <= Touches.TapDistance / 2)
            return;

        mainUI.SetColor(UserInterfaceConfig.GetColor(ColorPreset));
        mainUI.UpdateDrag(finger.Index, finger.ScreenPosition, finger.StartScreenPosition);
    }

    /// <summary>
    /// After a plain tap there is no trail under this index, and the call changes nothing.
    /// </summary>
    private void OnFingerUp(Finger finger) => mainUI.DeleteDrag(finger.Index);
}
