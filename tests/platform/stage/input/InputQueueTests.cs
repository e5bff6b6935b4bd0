/*
 * Checks in which frame queued mouse, key, scroll and touch input becomes visible. A test fills
 * InputQueue first, then calls Step on its StageDriver and reads Mouse, Keyboard or Touchscreen,
 * which show the state of that one frame. Events keep their order, and a press and its release are
 * never merged into the same frame, however quickly they were queued.
 */
namespace Stage.Tests;

public class InputQueueTests
{
    [Fact]
    public void A_click_within_one_frame_shows_its_press_and_its_release_each_in_place()
    {
        using var stage = new StageDriver();
        InputQueue.MoveMouse(new Vector2(10, 20));
        InputQueue.Press(MouseButton.Left);
        InputQueue.MoveMouse(new Vector2(15, 20));
        InputQueue.Release(MouseButton.Left);
        // This move comes after the release, so it has to wait for a third frame; otherwise the
        // release would be seen at (500, 500) instead of (15, 20).
        InputQueue.MoveMouse(new Vector2(500, 500));

        stage.Step();
        Assert.True(Mouse.WentDown(MouseButton.Left) && Mouse.IsHeld(MouseButton.Left));
        Assert.Equal(new Vector2(10, 20), Mouse.Position);

        stage.Step();
        Assert.True(Mouse.WentUp(MouseButton.Left) && !Mouse.IsHeld(MouseButton.Left));
        Assert.Equal((new Vector2(15, 20), new Vector2(5, 0)), (Mouse.Position, Mouse.Delta));

        stage.Step();
        Assert.False(Mouse.WentUp(MouseButton.Left));
        Assert.Equal(new Vector2(500, 500), Mouse.Position);
    }

    [Fact]
    public void A_modifier_is_held_in_the_frame_of_its_key_and_a_repeat_is_no_new_press()
    {
        using var stage = new StageDriver();
        InputQueue.Press(Key.LeftShift);
        stage.Step();
        InputQueue.Press(Key.Tab);
        InputQueue.Release(Key.LeftShift);
        // Tab was not released in between, so this press counts as a repeat. Shift goes up before
        // it in the queue, hence the event carries no modifiers.
        InputQueue.Press(Key.Tab);

        stage.Step();
        Assert.True(Keyboard.WentDown(Key.Tab) && Keyboard.Shift);

        stage.Step();
        Assert.False(Keyboard.WentDown(Key.Tab));
        Assert.Equal(new KeyEvent(KeyEventKind.Down, Key.Tab, KeyModifiers.None, IsRepeat: true), Keyboard.Events[^1]);
    }

    [Fact]
    public void Trackpad_fractions_add_up_to_notches()
    {
        using var stage = new StageDriver();
        float Turn(float notches)
        {
            InputQueue.Scroll(notches);
            stage.Step();
            return Mouse.Wheel;
        }

        // The sums are 0.4, 0.8 and 1.2, so the third turn gives the first notch. The 0.2 beyond
        // it does not weaken the turn back, which gives a full -1.
        Assert.Equal([0, 0, 1, -1], [Turn(0.4f), Turn(0.4f), Turn(0.4f), Turn(-1)]);
    }

    [Fact]
    public void Losing_the_focus_releases_everything_a_frame_after_the_press()
    {
        using var stage = new StageDriver();
        InputQueue.Press(Key.W);
        InputQueue.Press(MouseButton.Right);
        InputQueue.Touch(7, Vector2.One);
        InputQueue.ReleaseAll();

        stage.Step();
        Assert.True(Assert.Single(Touchscreen.Contacts).WentDown);
        stage.Step();
        Assert.True(Keyboard.WentUp(Key.W) && Mouse.WentUp(MouseButton.Right) && Touchscreen.Contacts[0].WentUp);
        stage.Step();
        Assert.Empty(Touchscreen.Contacts);
    }
}
