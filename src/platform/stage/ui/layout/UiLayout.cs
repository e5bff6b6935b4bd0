namespace Stage.UI;

/// <summary>
/// Lays out what has changed, once a frame: all widths first, then all heights. A change marks its rectangle and every
/// ancestor, and a pass visits marked rectangles only.
/// </summary>
public static class UiLayout
{
    // A pass marks what it resizes, so two are usual. Layouts that never agree go on in the next frame.
    private const int MostPasses = 8;

    private static readonly HashSet<RectTransform> markedRoots = [];
    private static bool isUpdating;

    static UiLayout()
    {
        FrameLoop.Register(EngineSystem.Layout, UpdateNow);
        ProcessState.OnReset(markedRoots.Clear);
    }

    /// <summary>Brings every canvas up to date without waiting for the end of the frame.</summary>
    public static void UpdateNow()
    {
        if (isUpdating)
            return;

        isUpdating = true;
        try
        {
            Canvas.FitRoots();
            ArrangeMarked();
            ScrollView.SettleAll();
            ArrangeMarked();
        }
        finally
        {
            isUpdating = false;
        }
    }

    /// <summary>Lays out one subtree at once, within the size that it has.</summary>
    public static void Rebuild(RectTransform rectangle)
    {
        Invalidate(rectangle);
        Arrange(rectangle, Axis.Horizontal);
        Arrange(rectangle, Axis.Vertical);
    }

    public static void Invalidate(RectTransform rectangle)
    {
        var root = rectangle;
        for (var next = rectangle; next != null; next = next.Parent as RectTransform)
        {
            next.Layout = LayoutState.Invalid;
            root = next;
        }

        markedRoots.Add(root);
    }

    /// <summary>
    /// The largest that any component of the object asks for, unless a <see cref="LayoutElement"/> overrules it.
    /// </summary>
    public static LayoutSize Measure(RectTransform rectangle, Axis axis)
    {
        if ((axis == Axis.Horizontal ? rectangle.Layout.Width : rectangle.Layout.Height) is { } known)
            return known;

        var size = new LayoutSize(0, 0, 0);
        var components = rectangle.SceneObject.ComponentArray;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is ILayoutSource source && components[i].EnabledSelf)
            {
                var (min, preferred, flexible) = source.Measure(axis);
                size = new LayoutSize(
                    Math.Max(size.Min, min), Math.Max(size.Preferred, preferred), Math.Max(size.Flexible, flexible));
            }
        }

        size = rectangle.FindEnabled<LayoutElement>()?.Overrule(size, axis) ?? size;
        size = size with { Preferred = Math.Max(size.Min, size.Preferred) };
        (axis == Axis.Horizontal ? ref rectangle.Layout.Width : ref rectangle.Layout.Height) = size;
        return size;
    }

    internal static T? FindEnabled<T>(this Transform transform) where T : Component
    {
        var components = transform.SceneObject.ComponentArray;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is T { EnabledSelf: true } found)
                return found;
        }

        return null;
    }

    internal static bool IgnoresLayout(this RectTransform rectangle) =>
        rectangle.FindEnabled<LayoutElement>() is { IgnoreLayout: true };

    private static void ArrangeMarked()
    {
        for (var pass = 0; pass < MostPasses && markedRoots.Count > 0; pass++)
        {
            var roots = markedRoots.ToArray();
            markedRoots.Clear();
            // A fault in one canvas's layout is logged and keeps no other from being laid out; its own is tried again once
            // something in it changes.
            foreach (var root in roots.Where(root => root.IsAlive() && root.SceneObject.ActiveInHierarchy))
                Guard.Run(root, ArrangeBoth);
        }
    }

    private static void ArrangeBoth(RectTransform root)
    {
        Arrange(root, Axis.Horizontal);
        Arrange(root, Axis.Vertical);
    }

    private static void Arrange(RectTransform rectangle, Axis axis)
    {
        ref var isArranged = ref axis == Axis.Horizontal
            ? ref rectangle.Layout.WidthsArranged
            : ref rectangle.Layout.HeightsArranged;
        if (isArranged)
            return;

        isArranged = true;
        var components = rectangle.SceneObject.ComponentArray;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is ILayoutFitter fitter && components[i].EnabledSelf && !IsSizedByParent(rectangle, axis))
                fitter.Fit(axis);
        }

        rectangle.FindEnabled<LayoutGroup>()?.Arrange(axis);

        var children = rectangle.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.SceneObject.ActiveSelf)
                Arrange(child, axis);
        }
    }

    private static bool IsSizedByParent(RectTransform rectangle, Axis axis) =>
        rectangle.Parent?.FindEnabled<LayoutGroup>() is { } group && group.SetsChildSize(axis) && !rectangle.IgnoresLayout();
}

/// <summary>What the layout remembers of one rectangle.</summary>
internal struct LayoutState
{
    public LayoutSize? Width;
    public LayoutSize? Height;
    public bool WidthsArranged;
    public bool HeightsArranged;

    public static LayoutState Invalid => default;
}
