using Stage.UI;

namespace Stage;

/// <summary>
/// Fingers made from the mouse. A left drag is one finger. With Ctrl it is two, mirrored about the press point, to pinch and
/// twist. With Shift, or with the middle button, it is two that move together. The mode holds from press to release.
/// </summary>
internal sealed class MouseFingers
{
    private const float Spread = 100;

    // With no spread at all a pinch would have a ratio of zero.
    private const float MinimumSpread = 10;

    private Mode mode;
    private MouseButton button;
    private Vector2 pressPoint;
    private Finger? first;
    private Finger? second;

    private enum Mode
    {
        None,
        Single,
        Mirrored,
        Parallel,
    }

    public void ChooseMode(bool isEnabled)
    {
        if (mode == Mode.None && isEnabled && (Mouse.WentDown(MouseButton.Left) || Mouse.WentDown(MouseButton.Middle)))
        {
            button = Mouse.WentDown(MouseButton.Left) ? MouseButton.Left : MouseButton.Middle;
            pressPoint = Mouse.Position;

            // While text is being edited, Shift and a click extend the selection.
            mode = button == MouseButton.Middle || (Keyboard.Shift && !Keyboard.TextEntry) ? Mode.Parallel
                : Keyboard.Control ? Mode.Mirrored
                : Mode.Single;
        }

        EventSystem.IsPointerSuspended = mode is Mode.Mirrored or Mode.Parallel;
    }

    public void Step()
    {
        if (mode == Mode.None)
            return;

        var (a, b) = Positions();
        if (first is null)
        {
            bool isOverUi = Touches.IsOverUi(pressPoint);
            first = TouchInput.Press(a, isOverUi, isPaired: mode != Mode.Single);
            second = mode == Mode.Single ? null : TouchInput.Press(b, isOverUi, isPaired: true);
            return;
        }

        bool isHeld = Mouse.IsHeld(button);
        (first.ScreenPosition, first.Set) = (a, isHeld);
        second?.ScreenPosition = b;
        second?.Set = isHeld;
        if (!isHeld)
            (mode, first, second) = (Mode.None, null, null);
    }

    private (Vector2 First, Vector2 Second) Positions()
    {
        var side = new Vector2(Spread, 0);
        if (mode != Mode.Mirrored)
            return mode == Mode.Single ? (Mouse.Position, default) : (Mouse.Position + side, Mouse.Position - side);

        // The fingers never cross the centre: that would be a half turn in one frame.
        var arm = Mouse.Position + side - pressPoint;
        arm.x = Math.Max(arm.x, MinimumSpread);
        return (pressPoint + arm, pressPoint - arm);
    }
}
