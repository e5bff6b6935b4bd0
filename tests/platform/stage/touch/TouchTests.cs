/*
 * Checks how mouse input becomes fingers, taps, swipes and gestures. Drag sets up a TouchInput,
 * presses and moves, and returns with the button still held, so a test can inspect the fingers in
 * the frame of the move or go on to release. Keys that alter the drag must be pressed before it.
 */
namespace Stage.Tests;

public class TouchTests
{
    [Theory]
    [InlineData(0, 2, "tap")]
    [InlineData(0, 30, "")]
    [InlineData(80, 10, "swipe")]
    [InlineData(80, 40, "")]
    public void A_release_is_a_tap_a_swipe_or_neither(float distance, int frames, string expected)
    {
        using var stage = new StageDriver();
        string seen = "";
        Touches.FingerTap += _ => seen += "tap";
        Touches.FingerSwipe += _ => seen += "swipe";

        Drag(stage, MouseButton.Left, new Vector2(distance, 0));
        // Time held down decides as well as distance: 80 pixels make a swipe after 10 more frames
        // but nothing after 40.
        stage.Step(frames);
        InputQueue.Release(MouseButton.Left);
        stage.Step();

        // A lifted finger stays listed for the frame of its release and is gone in the next.
        Assert.True(Assert.Single(Touches.Fingers).WentUp);
        Assert.Equal(expected, seen);
        stage.Step();
        Assert.Empty(Touches.Fingers);
    }

    [Theory]
    [InlineData(50, 0, 1.5f, 0)]
    [InlineData(0, 100, 1.4142f, 45)]
    [InlineData(-300, 0, 0.1f, 0)]
    public void A_control_drag_pinches_and_twists_about_a_still_centre(float x, float y, float scale, float twist)
    {
        using var stage = new StageDriver();
        InputQueue.Press(Key.LeftControl);

        // The figures fit a finger that starts 100 pixels from the centre: 50 further out gives
        // 150 / 100 = 1.5, and 100 sideways gives √2 at 45 degrees. Dragging 300 inwards stops at
        // 0.1 without flipping over.
        Drag(stage, MouseButton.Left, new Vector2(x, y));

        Assert.Equal(scale, Gestures.GetPinchScale(Touches.Fingers), tolerance: 1e-3);
        Assert.Equal(twist, Gestures.GetTwistDegrees(Touches.Fingers), tolerance: 1e-3);
        // The two fingers move in opposite directions, so their mean movement is zero.
        Assert.True(Gestures.GetScreenDelta(Touches.Fingers) == Vector2.Zero);
    }

    [Fact]
    public void A_middle_drag_moves_two_fingers_together_and_never_taps()
    {
        using var stage = new StageDriver();
        // An error logged here makes the stage's disposal fail, so no further assertion is needed.
        Touches.FingerTap += _ => Log.Error("Paired fingers tapped.");

        Drag(stage, MouseButton.Middle, new Vector2(5, 8));

        Assert.Equal((2, 1f), (Touches.Fingers.Count, Gestures.GetPinchScale(Touches.Fingers)));
        Assert.Equal(new Vector2(5, 8), Gestures.GetScreenDelta(Touches.Fingers));
        InputQueue.Release(MouseButton.Middle);
        // Gives a wrongly raised tap the frame it would need to show itself.
        stage.Step();
    }

    private static void Drag(StageDriver stage, MouseButton button, Vector2 by)
    {
        _ = new SceneObject("Touch", new TouchInput());
        InputQueue.MoveMouse(new Vector2(400, 300));
        InputQueue.Press(button);
        // The press needs a frame of its own, so that the finger starts at (400, 300) and the move
        // after it counts as movement.
        stage.Step();
        InputQueue.MoveMouse(new Vector2(400, 300) + by);
        stage.Step();
    }
}
