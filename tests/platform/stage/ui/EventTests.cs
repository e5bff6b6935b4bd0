/*
 * Runs the UI's event handling from end to end: the tests build a scene with BareUi, feed pointer
 * and keyboard input through the StageDriver or straight into InputQueue, step frames, and look at
 * what the controls reported. Queued input takes effect when a frame is stepped, so input queued
 * between two steps lands in one frame. New lists are given a few frames first, for their layout
 * to settle.
 */
using Stage.Streams;
using Stage.UI;
using static Stage.Tests.BareUi;

namespace Stage.Tests;

public class EventTests
{
    private static readonly Vector2 Middle = new(50, 50);

    [Fact]
    public void Hits_follow_order_groups_masks_and_raycasters()
    {
        using var stage = new StageDriver();
        // Alpha 0 hides the group but does not let the pointer through; that takes BlocksRaycasts,
        // switched off below.
        var front = NewCanvas(order: 1).AddChild("Front", At(0, 0, 100, 100), new Image(), new CanvasGroup { Alpha = 0 });
        var masked = NewCanvas().AddChild("Mask", At(0, 0, 60, 60), new RectMask());
        var back = masked.AddChild("Back", At(0, 0, 100, 100), new Image());
        Assert.Equal(front, EventSystem.Raycast(Middle)?.SceneObject);

        front.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        Assert.Equal(back, EventSystem.Raycast(Middle)?.SceneObject);
        // The point lies within the 100 of Back but outside the 60 of its mask, and what is
        // clipped cannot be hit.
        Assert.False(EventSystem.IsOverUi(new Vector2(80, 80)));

        // A canvas with its own sorting leaves the reach of the outer raycaster, so Back is not
        // hit until it gets one itself. It also escapes the mask, which is why (80, 80) counts at
        // the end.
        back.Add(new Canvas { OverrideSorting = true, SortOrder = 5 });
        Assert.False(EventSystem.IsOverUi(Middle));
        back.Add(new Raycaster());
        Assert.True(EventSystem.IsOverUi(new Vector2(80, 80)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_lying_in_the_world_is_drawn_and_clicked_through_its_camera(bool orthographic)
    {
        using var stage = new StageDriver();
        var camera = new SceneObject("Eye").Add(new Camera { Orthographic = orthographic, OrthographicSize = 100 });
        camera.Transform.SetPositionAndRotation(new Vector3(0, 200, -100), Quaternion.Euler(60, 0, 0));
        var world = NewCanvas();
        var canvas = world.GetComponent<Canvas>()!;
        (canvas.Mode, canvas.WorldCamera) = (CanvasMode.World, camera);
        var button = world.AddControl(new Button(), "Marker", new RectTransform { SizeDelta = new Vector2(40, 40) });
        // Turned to lie flat, the button covers x from 40 to 80 and z from 10 to 50. So (75, 0,
        // 15) is just inside a corner and (85, 0, 15) is 5 past the edge.
        button.Transform.SetPositionAndRotation(new Vector3(60, 0, 30), Quaternion.Euler(90, 0, 0));
        button.GetComponent<Image>()!.Color = Color.Red;
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);

        Vector2 inside = camera.WorldToScreenPoint(new Vector3(75, 0, 15));
        stage.Click(inside);
        stage.Click(camera.WorldToScreenPoint(new Vector3(85, 0, 15)));
        Assert.Equal(1, clicks);
        using var picture = stage.PaintUi();
        // Screen points count up from the bottom and picture rows down from the top, hence the
        // flipped y.
        Assert.Equal(SkiaSharp.SKColors.Red, picture.GetPixel((int)inside.x, Screen.Height - (int)inside.y));
    }

    [Fact]
    public void A_drag_scrolls_and_cancels_the_click()
    {
        using var stage = new StageDriver();
        var clicked = new List<int>();
        var list = NewCanvas().AddList(40, clicked.Add);
        var reports = 0;
        list.ValueChanged.AddListener(_ => reports++);
        stage.Step(3);
        Assert.Equal((1, 1f), (reports, list.VerticalPosition));

        // Resting before the release takes the speed out of the drag, so the content stays at
        // exactly the 100 the pointer moved.
        stage.Drag(new Vector2(100, 20), new Vector2(100, 120), restFrames: 30);
        stage.Advance(1);
        Assert.Equal(100, list.Content.AnchoredPosition.y, 0.1f);

        // Released while moving. The drag alone would reach 200, so passing 300 takes momentum.
        stage.Drag(new Vector2(100, 20), new Vector2(100, 120));
        stage.Advance(3);
        Assert.True(list.Content.AnchoredPosition.y > 300);

        // Scrolls far beyond the end, and the position must stop at 0, the bottom.
        stage.Scroll(Middle, -1000);
        Assert.Equal(0, list.VerticalPosition, 0.001f);
        // Row 7 is out of view at the bottom, so the click has to bring it back first. A list
        // holding just 7 also shows that neither drag clicked the row it began on.
        stage.Click("Row 7");
        Assert.Equal([7], clicked);
    }

    [Fact]
    public void A_scrolled_list_under_a_resting_pointer_allocates_nothing_in_a_frame()
    {
        using var stage = new StageDriver();
        var list = NewCanvas().AddList(40);
        stage.Step(3);
        list.VerticalPosition = 0.5f;
        stage.Hover(Middle);
        // Lets the scroll and the hover settle, so that their one-time work stays out of the
        // measurement.
        stage.Advance(2);

        // Counts this thread's allocations alone, which suffices because Step runs the frames on
        // the calling thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Step(60);
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without a list still halfway and something still under the pointer, zero garbage would
        // prove nothing.
        Assert.Equal(0.5f, list.VerticalPosition, 0.001f);
        Assert.NotNull(EventSystem.Raycast(Middle));
        Assert.Equal(0, garbage);
    }

    [Fact]
    public void A_click_that_comes_in_the_frame_of_a_scroll_lands_where_the_scroll_left_the_list()
    {
        using var stage = new StageDriver();
        var clicked = new List<int>();
        NewCanvas().AddList(40, clicked.Add);
        stage.Step(3);

        // A slow frame gathers the turn of the wheel and the click after it: row 1 lies under the pointer before the turn, row 4
        // after it.
        InputQueue.MoveMouse(new Vector2(100, 120));
        // The pointer is 80 below the top of the view, in row 1 (50 to 100). Row 4 covers 200 to
        // 250, so the scroll has to move the list by 120 to 170 before the press is resolved.
        InputQueue.Scroll(-2);
        InputQueue.Press(MouseButton.Left);
        InputQueue.Release(MouseButton.Left);
        stage.Step(3);
        Assert.Equal([4], clicked);
    }

    [Fact]
    public void A_suspended_pointer_clicks_nothing()
    {
        using var stage = new StageDriver();
        NewCanvas().AddList(4, _ => Assert.Fail("clicked"));
        InputQueue.MoveMouse(Middle);
        InputQueue.Press(MouseButton.Left);
        stage.Step(2);
        // The button is still held from before, so neither the release of that press nor the click
        // that follows may reach a row.
        EventSystem.IsPointerSuspended = true;
        stage.Click(Middle);
    }

    [Fact]
    public void The_keyboard_stays_within_a_dialog_and_its_keys_are_used_once()
    {
        using var stage = new StageDriver();
        var page = NewCanvas();
        var input = page.AddInput("Name", At(300, 0, 100, 30));
        // Cannot be used, so Tab has to pass over it on the way from the input to Row 0.
        page.AddControl(new Button { Interactable = false }, "Off", At(300, 50, 100, 30));
        var list = page.AddList(20);
        stage.Press(Key.Tab);
        Assert.True(input.IsFocused);
        // Going back from the first control wraps round to the last, and the list scrolls to show
        // it. The next Tab wraps forward to the input, and the one after selects Row 0 and scrolls
        // to the top again.
        stage.Press(Key.LeftShift, Key.Tab);
        Assert.True(stage.Sees("Row 19"));
        stage.Press(Key.Tab);
        stage.Press(Key.Tab);
        Assert.Equal(("Row 0", 1f), (EventSystem.Current!.Selected?.Name, list.VerticalPosition));

        input.Select();
        // Opens over the page while the input there still has the focus, so the "x" typed below
        // must not reach it.
        var dialog = NewCanvas(order: 1).AddChild("Scrim", RectTransform.Filling(), new Image());
        var clicks = 0;
        dialog.AddControl(new Button(), "OK", At(600, 400, 100, 30)).Clicked.AddListener(() => clicks++);
        // The button uses up the Return key, so the application's own updates must see neither its
        // press nor its release.
        using var watcher =
            Frames.EveryUpdate.Subscribe(_ => Assert.False(Keyboard.WentDown(Key.Return) || Keyboard.WentUp(Key.Return)));
        stage.Type("x");
        stage.Press(Key.Tab);
        // OK is the dialog's one control, so a second Tab has to stay on it instead of moving to
        // the page behind.
        stage.Press(Key.Tab);
        stage.Press(Key.Return);
        Assert.Equal(("", 1), (input.Text, clicks));
        // Without patience the click fails at once instead of waiting for the scrim to go away.
        stage.ReachPatience = TimeSpan.Zero;
        Assert.Contains("covered by Canvas/Scrim", Assert.Throws<InvalidOperationException>(() => stage.Click("Row 1")).Message);
        Assert.False(stage.Sees("Row 1"));
    }

    /// <summary>
    /// A control that shows once an answer has come is clicked when it shows, however few frames a busy machine steps meanwhile.
    /// </summary>
    [Fact]
    public void A_click_waits_on_the_wall_clock_for_a_control_that_shows_after_an_answer()
    {
        using var stage = new StageDriver();
        var clicks = 0;
        var button = NewCanvas().AddControl(new Button(), "Late", At(600, 400, 100, 30));
        button.Clicked.AddListener(() => clicks++);
        button.SceneObject.SetActive(false);

        // Far longer than the frames of a click's first wait take, here or on any machine.
        _ = Task.Delay(TimeSpan.FromSeconds(2)).ContinueWith(_ => MainThread.Post(() => button.SceneObject.SetActive(true)));
        // Has to keep stepping frames while it waits, since the posted activation runs on the main
        // thread.
        stage.Click("Late");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_repeats_it()
    {
        using var stage = new StageDriver();
        var canvas = NewCanvas();
        var group = canvas.Add(new ToggleGroup());
        var events = new List<string>();
        foreach (var (name, y) in new[] { ("A", 0), ("B", 50) })
            canvas.AddControl(new Toggle { Group = group }, name, At(0, y, 100, 40))
                .ValueChanged.AddListener(on => events.Add($"{name} {on}"));

        stage.Click("A");
        stage.Click("B");
        // Clicking the toggle that is on cannot switch it off, but reports True once more.
        stage.Click("B");
        Assert.Equal(["A True", "A False", "B True", "B True"], events);
    }

    [Fact]
    public void Sliders_and_joysticks_follow_the_pointer()
    {
        using var stage = new StageDriver();
        var canvas = NewCanvas();
        var slider = canvas.AddControl(
            new Slider { Value = 3, MinValue = -5, MaxValue = 5, WholeNumbers = true }, "S", At(200, 0, 100, 40));
        Assert.Equal(3, slider.Value);
        // The slider spans x 200 to 300, so 222 means 0.22 × 10 - 5 = -2.8, rounded to -3, and the
        // arrow key adds 1. The pointer ends far above the slider, which must not break the drag.
        stage.Drag(new Vector2(290, 20), new Vector2(222, 300));
        stage.Press(Key.RightArrow);
        Assert.Equal(-2, slider.Value);

        var pushes = new List<Vector2>();
        canvas.AddControl(new Joystick(), "J", At(0, 0, 100, 100)).Moved.AddListener(pushes.Add);
        // Pulled 350 upwards, far past the edge, the stick still reports a length of 1. It reports
        // in every resting frame, not just on movement, and falls silent after the release.
        stage.Drag(Middle, new Vector2(50, 400), restFrames: 10);
        var count = pushes.Count;
        stage.Step(5);
        Assert.Equal(Enumerable.Repeat(Vector2.Up, 10), pushes[^10..]);
        Assert.Equal(count, pushes.Count);
    }
}
