/*
 * Turns the text or object name that a test gives into rectangles on screen, and decides whether
 * the pointer can act on them. While UiInput waits for a target, it gathers candidates here on
 * each frame, drops those out of reach, and asks which scroll view to turn first. When the wait
 * runs out, Explain applies the same checks again to word the failure. Nothing is kept between
 * calls, so an answer holds only for the current layout.
 */
using Stage.UI;

namespace Stage.Testing;

/// <summary>Finds the controls that a test names, and says why one cannot be clicked.</summary>
internal static class UiTargets
{
    /// <summary>
    /// Texts that equal it; else objects of that name; else texts that contain it. Controls come before plain texts.
    /// </summary>
    public static List<RectTransform> Named(string text)
    {
        var shown = Scenes.FindComponents<RectTransform>().Where(IsShown).ToList();
        IEnumerable<RectTransform> WithText(Func<string, bool> matches) =>
            shown.Where(rectangle =>
                rectangle.GetComponents<TextGraphic>().Any(label => label.EnabledSelf && matches(label.PlainText)));

        List<RectTransform>[] tiers =
        [
            [.. WithText(read => read == text)],
            shown.FindAll(rectangle => rectangle.Name == text),
            [.. WithText(read => read.Contains(text, StringComparison.Ordinal))],
        ];
        // The first tier with a match inside a control wins, so a plain heading "Save" does not
        // keep a button object named Save from being found. Failing that, the matches of all tiers
        // go back, repeats included, for Explain to describe.
        return Array.Find(tiers, tier => tier.Exists(found => ControlOf(found) != null)) ?? [.. tiers.SelectMany(tier => tier)];
    }

    /// <summary>
    /// The length check matters because All is true of an empty array: without it, a component
    /// under no canvas would count as shown.
    /// </summary>
    public static bool IsShown(Component component) =>
        component.SceneObject.ActiveInHierarchy
        && component.GetComponentsInParent<Canvas>() is { Length: > 0 } canvases && canvases.All(canvas => canvas.EnabledSelf)
        && component.GetComponentsInParent<CanvasGroup>().All(group => !group.EnabledSelf || group.Alpha > 0.05f);

    /// <summary>
    /// Climbs from the part itself to the nearest ancestor that takes clicks, so a button and its
    /// label count as one target. Null when there is none.
    /// </summary>
    public static Transform? ControlOf(Transform? part) =>
        part == null || part.GetComponent<IPointerClickHandler>() != null || part.GetComponent<Selectable>() != null
            ? part
            : ControlOf(part.Parent);

    /// <summary>Whether the pointer gets to the target's control, or to the scroll view that hides it.</summary>
    public static bool IsWithinReach(RectTransform target)
    {
        if (ControlOf(target) is not { } control)
            return false;

        // A hidden target is judged by its scroll view, since the wheel is turned over the middle
        // of that view.
        return HidingScrollView(target) is { } scroller
            ? HitAt(scroller.View)?.IsChildOf(scroller.Transform) == true
            : ControlOf(HitAt(target)) == control;
    }

    /// <summary>The outermost scroll view that has to move for the middle of the target to show.</summary>
    public static ScrollView? HidingScrollView(RectTransform target)
    {
        ScrollView? hiding = null;
        var point = target.ScreenBounds.Center;
        for (Transform? above = target; above != null; above = above.Parent)
        {
            // Further up, the point to be shown is this view's middle, so an outer view that hides
            // it replaces the inner one. Parts outside the content, such as a scroll bar, do not
            // move with it.
            if (above.GetComponent<ScrollView>() is { } scroller && target.IsChildOf(scroller.Content)
                && !scroller.View.ContainsScreenPoint(point))
                (hiding, point) = (scroller, scroller.View.ScreenBounds.Center);
            if (above.GetComponent<Canvas>() is { OverrideSorting: true })
                break;
        }

        return hiding;
    }

    public static string Explain(string description, List<RectTransform> found)
    {
        if (found.Count == 0)
            return $"{description} is not on screen. Texts in view: {string.Join(" | ", UiSight.TextsInView())}";

        string Reason(RectTransform target) =>
            ControlOf(target) == null ? "is not part of a control"
            : HitAt(HidingScrollView(target)?.View ?? target) is not { } hit ? $"takes no pointer at {target.ScreenBounds.Center}"
            : IsWithinReach(target) ? "can be reached, but never came to rest or has another index"
            : $"is covered by {hit.SceneObject.Path}";

        var reasons = found.Select(target => $"{target.SceneObject.Path} {Reason(target)}");
        return $"{description} cannot be clicked:\n{string.Join('\n', reasons)}";
    }

    /// <summary>
    /// A centre off the screen counts as no hit, without a raycast.
    /// </summary>
    private static Transform? HitAt(RectTransform area) =>
        area.ScreenBounds.Center is var point && new Rect(Vector2.Zero, Screen.Size).Contains(point)
            ? EventSystem.Raycast(point)?.Transform
            : null;
}
