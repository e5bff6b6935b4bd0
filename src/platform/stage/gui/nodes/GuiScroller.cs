/*
 * Builds a group whose children sit in a content column behind a mask, with two bars tied to the
 * same scroll view. In each frame Scroll comes first and settles the position between caller and
 * user; Apply then sets the style, and the children follow.
 */
namespace Stage.UI;

internal sealed class GuiScroller : GuiGroup
{
    private const float BarWidth = 8;

    // Far enough to mean "the end", and near enough for single precision to find it.
    private const float Farthest = 1e6f;

    private readonly ScrollView view;
    private readonly LayoutFitter fitter = new() { Vertical = FitMode.Preferred };
    private Vector2 reported;

    public GuiScroller()
    {
        var content = new RectTransform
        {
            AnchorMin = Vector2.Up,
            AnchorMax = Vector2.One,
            Pivot = Vector2.Up,
            SizeDelta = Vector2.Zero,
        };
        // The layout sits on the content, so Child puts new nodes there and not beside the bars.
        Layout = Object.AddChild("Content", content, fitter).Add(new VerticalLayout());
        Object.Add(new RectMask());
        view = Object.Add(new ScrollView { Content = content });
        AddBar(Axis.Vertical, Vector2.Right, Vector2.One, Vector2.Right);
        AddBar(Axis.Horizontal, Vector2.Zero, Vector2.Right, Vector2.Up);
    }

    protected override bool Shrinks => true;

    /// <summary>The caller's position holds when it is not the one that was handed back last.</summary>
    public Vector2 Scroll(Vector2 position, bool sideways)
    {
        view.Horizontal = sideways;
        fitter.Horizontal = sideways ? FitMode.AtLeastParent : FitMode.Unconstrained;
        // If (0, 0) was reported and the user has since scrolled down by 40, a caller that still
        // gives (0, 0) changes nothing and gets (0, 40) back.
        if (position != reported)
            view.Content.AnchoredPosition = new Vector2(-Math.Min(position.x, Farthest), Math.Min(position.y, Farthest));
        // Scrolling right moves the content left, and scrolling down moves it up: position (30,
        // 50) is an anchored position of (-30, 50).
        return reported = view.Content.AnchoredPosition * new Vector2(-1, 1);
    }

    public override void Apply(GuiStyle style)
    {
        // Leaves room for the vertical bar: a right padding of 0 becomes 8, and one of 12 stays.
        base.Apply(style with { Padding = style.Padding with { Right = Math.Max(style.Padding.Right, BarWidth) } });
        // Paint lets the pointer through a clear background, but here it must also be caught
        // between the children.
        Frame.RaycastTarget = true;
    }

    /// <summary>
    /// The pivot equals the lower anchor, which keeps each bar inside its edge: the vertical one on
    /// the right, the horizontal one at the bottom.
    /// </summary>
    private void AddBar(Axis axis, Vector2 anchorMin, Vector2 anchorMax, Vector2 across)
    {
        var track = new RectTransform
        {
            AnchorMin = anchorMin,
            AnchorMax = anchorMax,
            Pivot = anchorMin,
            SizeDelta = across * BarWidth,
        };
        var bar = Object.AddChild("Bar", track);
        var thumb = RectTransform.Filling(1);
        var image = bar.AddChild("Thumb", thumb)
            .Add(new Image { Color = Gui.Skin.MutedInk.WithAlpha(0.5f), CornerRadius = Corners.Round });
        bar.Add(new ScrollBar { View = view, Thumb = thumb, Axis = axis, TargetGraphic = image });
    }
}
