using Agorion.App.Theme;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

/// <summary>
/// The widgets that every screen is made of. Call them inside a build. Each returns its object and hands out through
/// <c>out</c> the component that code works with, of whichever class the receiving field has. See docs/screens.md.
/// </summary>
public static partial class Kit
{
    private const float ScrollBarWidth = 12;

    /// <summary>Children from the top down, each as wide as the column.</summary>
    public static SceneObject Column(params SceneObject?[] children) =>
        Box("Column", new VerticalLayout { Spacing = Gap.M, ExpandChildWidth = true }).Containing(children);

    /// <summary>Children from left to right, centred in height.</summary>
    public static SceneObject Row(params SceneObject?[] children) =>
        Box("Row", new HorizontalLayout { Spacing = Gap.S, ChildAlignment = Alignment.MiddleLeft }).Containing(children);

    /// <summary>A row that goes on in further lines when it is full.</summary>
    public static SceneObject Wrap(params SceneObject?[] children) => Box("Wrap", new WrapLayout()).Containing(children);

    /// <summary>Buttons that share a line, or take a line each where their texts are too long for that.</summary>
    public static SceneObject Actions(params SceneObject?[] buttons) =>
        Box("Actions", new WrapLayout { Stretches = true }).Containing(buttons);

    /// <summary>One child at its own width, in the middle.</summary>
    public static SceneObject Center(SceneObject child) => Column(child).Aligned(Alignment.MiddleCenter);

    /// <summary>Covers its parent and lays out nothing: its children are pinned, or fill it.</summary>
    public static SceneObject Overlay(params SceneObject?[] children) => Box("Overlay").Fill().Containing(children);

    /// <summary>A bare rectangle with these components.</summary>
    public static SceneObject Box(string name, params Component[] parts) => new(name, [new RectTransform(), .. parts]);

    /// <summary>Pushes its neighbours in a row apart.</summary>
    public static SceneObject Spacer() => Box("Spacer").Grow();

    public static SceneObject Divider() => Shape("Divider", Palette.Line).Height(1);

    /// <summary>A column on a white, rounded ground.</summary>
    public static SceneObject Card(params SceneObject?[] children) =>
        Column(children).Named("Card").Padded(Gap.M).With(Edged(Palette.Surface, Metrics.CardRadius, Palette.Line));

    /// <summary>
    /// As high as its content, and scrolls where there is less room. Focus marks need a little padding in the content.
    /// </summary>
    public static SceneObject Scroll(SceneObject content)
    {
        var view = Viewport(content, new Vector2(1, 1), out var scroller);
        content.Add(new LayoutFitter { Vertical = FitMode.AtLeastParent });
        return view.Containing(ScrollBarOf(scroller));
    }

    /// <summary>A row that scrolls sideways.</summary>
    public static SceneObject Strip(SceneObject row)
    {
        var view = Viewport(row, new Vector2(0, 1), out var scroller);
        (scroller.Horizontal, scroller.Vertical) = (true, false);
        row.Add(new LayoutFitter { Horizontal = FitMode.Preferred, Vertical = FitMode.AtLeastParent });
        return view;
    }

    /// <summary>An empty column for a list adapter to fill with rows.</summary>
    public static SceneObject Rows(out Transform rows) => Column().Named("Rows").Spaced(Gap.XS).Get(out rows);

    /// <summary>Says why a list is empty.</summary>
    public static SceneObject EmptyState(IconKind icon, string term) =>
        Column(Icon(icon, 48).Colored(Palette.Edge), Body(term).Centered().Colored(Palette.MutedInk))
            .Named("Empty").Spaced(Gap.S).Padded(Gap.L).Aligned(Alignment.MiddleCenter);

    private static SceneObject Shape(string name, Color color, Corners corners = default) =>
        Box(name, new Image { Color = color, CornerRadius = corners, RaycastTarget = false });

    private static Image Edged(Color ground, Corners corners, Color edge) =>
        new() { Color = ground, CornerRadius = corners, Border = new Border(edge, 1) };

    private static SceneObject Viewport(SceneObject content, Vector2 anchorMax, out ScrollView scroller)
    {
        var rectangle = (RectTransform)content.Transform;
        (rectangle.AnchorMin, rectangle.AnchorMax, rectangle.Pivot, rectangle.SizeDelta) =
            (Vector2.Up, anchorMax, Vector2.Up, Vector2.Zero);
        scroller = new ScrollView { Content = rectangle };
        return Box("Scroll", new Image { Color = Color.Clear }, new RectMask(), scroller).Containing(content);
    }

    private static SceneObject ScrollBarOf(ScrollView scroller)
    {
        var thumb = Box("Thumb", new Image { Color = Color.Clear }).Fill()
            .Containing(Shape("Bar", Palette.Ink.WithAlpha(0.28f), Corners.Round).Fill(Gap.XS));
        var track = Box("ScrollBar", new ScrollBar { View = scroller, Thumb = (RectTransform)thumb.Transform }).Fill();
        var rectangle = (RectTransform)track.Transform;
        (rectangle.AnchorMin, rectangle.OffsetMin) = (Vector2.Right, new Vector2(-ScrollBarWidth, 0));
        return track.Containing(thumb.Hidden());
    }
}
