using Stage.UI;

namespace Stage.Testing;

/// <summary>
/// Works the UI as a user would: through the input queue and the hit test, stepping frames as it goes. A target is named by the
/// text that it shows or, failing that, by the name of its object. Points are screen pixels from the bottom left.
/// </summary>
public static class UiInput
{
    /// <summary>A target that needs no more than the UI's own transitions is steady within these frames.</summary>
    private const int PatienceInFrames = 120;
    private const int DragSteps = 8;

    /// <summary>
    /// Waits for the control to appear, scrolls to it, and clicks. Fails when it is missing, covered or ambiguous.
    /// </summary>
    /// <param name="index">Which of several controls with that text, in the order of the hierarchy.</param>
    public static void Click(this StageDriver stage, string text, int? index = null) => stage.Click(stage.PointOf(text, index));

    /// <inheritdoc cref="Click(StageDriver, string, int?)" path="/summary"/>
    public static void Click(this StageDriver stage, Component control) => stage.Click(stage.PointOf(control));

    public static void Click(this StageDriver stage, Vector2 point)
    {
        InputQueue.MoveMouse(point);
        InputQueue.Press(MouseButton.Left);
        InputQueue.Release(MouseButton.Left);
        stage.DeliverInput();
    }

    /// <summary>
    /// A point at which the pointer reaches the control, found as <see cref="Click(StageDriver, string, int?)"/> does.
    /// </summary>
    public static Vector2 PointOf(this StageDriver stage, Component control) =>
        stage.Reach(() => UiTargets.IsShown(control) ? [(RectTransform)control.Transform] : [], control.SceneObject.Path, null);

    /// <inheritdoc cref="PointOf(StageDriver, Component)"/>
    public static Vector2 PointOf(this StageDriver stage, string text, int? index = null) =>
        stage.Reach(() => UiTargets.Named(text), $"\"{text}\"", index);

    public static void Hover(this StageDriver stage, Vector2 point)
    {
        InputQueue.MoveMouse(point);
        stage.DeliverInput();
    }

    /// <summary>Types into whatever has the focus.</summary>
    public static void Type(this StageDriver stage, string text)
    {
        foreach (var character in text.EnumerateRunes())
            InputQueue.Type(character.ToString());
        stage.DeliverInput();
    }

    /// <summary>Clicks the field with that label and types over what it holds.</summary>
    public static void Fill(this StageDriver stage, string label, string text)
    {
        stage.Click(label);
        if (EventSystem.Current?.Selected?.GetComponent<TextInput>() == null)
            throw new InvalidOperationException($"\"{label}\" is not a text field that takes the focus.");

        stage.Press(Key.LeftControl, Key.A);
        stage.Press(Key.Backspace);
        stage.Type(text);
    }

    /// <summary>Presses the keys in order and lets go of them in reverse: <c>Press(Key.LeftShift, Key.Tab)</c>.</summary>
    public static void Press(this StageDriver stage, params Key[] chord)
    {
        foreach (var key in chord)
            InputQueue.Press(key);
        foreach (var key in Enumerable.Reverse(chord))
            InputQueue.Release(key);
        stage.DeliverInput();
    }

    /// <param name="restFrames">How long the pointer rests before it lets go. With none, the drag is a flick.</param>
    public static void Drag(this StageDriver stage, Vector2 from, Vector2 to, int restFrames = 0)
    {
        InputQueue.MoveMouse(from);
        InputQueue.Press(MouseButton.Left);
        stage.DeliverInput();
        for (var step = 1; step <= DragSteps; step++)
            stage.Hover(Vector2.Lerp(from, to, (float)step / DragSteps));

        stage.Step(restFrames);
        InputQueue.Release(MouseButton.Left);
        stage.DeliverInput();
    }

    /// <summary>Turns the wheel at a point. Negative notches move on towards the end of a page.</summary>
    public static void Scroll(this StageDriver stage, Vector2 point, float notches)
    {
        InputQueue.MoveMouse(point);
        InputQueue.Scroll(notches);
        stage.DeliverInput();
    }

    private static void DeliverInput(this StageDriver stage)
    {
        do
            stage.Step();
        while (!InputQueue.IsEmpty);
    }

    /// <summary>
    /// Steps until the target is within reach and has stopped moving: for <see cref="PatienceInFrames"/> at least, and then for
    /// as long as <see cref="StageDriver.ReachPatience"/> allows on the wall clock, since a target may show only once a request
    /// has been answered, which a busy machine takes its time over whatever the frames.
    /// </summary>
    private static Vector2 Reach(this StageDriver stage, Func<List<RectTransform>> find, string description, int? index)
    {
        Vector2? before = null;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 0; frame < PatienceInFrames || clock.Elapsed < stage.ReachPatience; frame++)
        {
            if (frame > PatienceInFrames)
                Thread.Sleep(1);
            stage.Step();
            var candidates = find().FindAll(UiTargets.IsWithinReach).DistinctBy(UiTargets.ControlOf).ToList();
            if (candidates.Count > 1 && index == null)
            {
                var paths = string.Join('\n', candidates.Select(candidate => candidate.SceneObject.Path));
                throw new InvalidOperationException($"{description} names several controls; give an index:\n{paths}");
            }

            if (candidates.ElementAtOrDefault(index ?? 0) is not { } target)
                continue;

            // A target that is still sliding in would be gone from under the pointer by the release.
            var point = target.ScreenBounds.Center;
            if (UiTargets.HidingScrollView(target) is { } scroller)
                stage.ScrollTowards(point, scroller);
            else if (before is { } earlier && Vector2.Distance(earlier, point) < 1)
                return point;
            before = point;
        }

        throw new InvalidOperationException(UiTargets.Explain(description, find()));
    }

    private static void ScrollTowards(this StageDriver stage, Vector2 point, ScrollView scroller)
    {
        const float pixelsPerNotch = 100;
        var middle = scroller.View.ScreenBounds.Center;
        InputQueue.MoveMouse(middle);
        InputQueue.Scroll((point.y - middle.y) / pixelsPerNotch, (point.x - middle.x) / pixelsPerNotch);
        stage.DeliverInput();
    }
}
