namespace Stage.UI;

/// <summary>
/// The order of Tab: the widgets that the pointer could reach, canvas by canvas, in the order of the hierarchy.
/// </summary>
internal static class FocusOrder
{
    /// <summary>Goes round at the ends. Without a start, gives the first or the last.</summary>
    public static Selectable? Next(Selectable? from, bool backwards)
    {
        var all = Canvas.Layers()
            .Where(canvas => canvas.IsRoot)
            .SelectMany(canvas => canvas.GetComponentsInChildren<Selectable>())
            .ToList();
        if (backwards)
            all.Reverse();

        var after = from == null ? 0 : all.IndexOf(from) + 1;
        return all.Skip(after).Concat(all.Take(after))
            .FirstOrDefault(next => next is { TakesFocus: true, IsTabStop: true } && IsReachable(next));
    }

    /// <summary>The Back or Cancel that is drawn over the others, of those that the pointer could reach.</summary>
    public static Selectable? FrontCancel() => Canvas.Layers()
        .Where(canvas => canvas.IsRoot)
        .SelectMany(canvas => canvas.GetComponentsInChildren<Selectable>())
        .LastOrDefault(selectable => selectable.IsCancel && IsReachable(selectable));

    public static bool IsReachable(Selectable selectable)
    {
        var inherited = Inherited.Of(selectable.Transform);
        if (!selectable.IsInteractable || !inherited.IsShown || !inherited.TakesPointer)
            return false;

        // What is scrolled out of sight can be brought back, so a scroll view around it stands for it.
        return IsUncovered(selectable.RectTransform)
            || selectable.GetComponentsInParent<ScrollView>().Any(scroller => IsUncovered(scroller.RectTransform));
    }

    private static bool IsUncovered(RectTransform area)
    {
        var point = area.ScreenBounds.Center;
        return new Rect(Vector2.Zero, Screen.Size).Contains(point)
            && (EventSystem.Raycast(point) is not { } top || top.Transform.IsChildOf(area) || area.IsChildOf(top.Transform));
    }
}
