using Agorion.App.Theme;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

public static partial class Kit
{
    /// <summary>The one event system of the application.</summary>
    public static SceneObject UiEvents() => new("EventSystem", new EventSystem(), new InputModule());

    /// <summary>A canvas over the whole window, at one of the orders of <see cref="Stacking"/>. It may hold others.</summary>
    public static SceneObject Layer(string name, int order, params SceneObject?[] children) =>
        Box(name, new Canvas { SortOrder = order, OverrideSorting = true }, new Raycaster()).Fill().Containing(children);

    /// <summary>A closed screen of class T on a canvas of its own, which fades in and out.</summary>
    /// <param name="content">
    /// Builds what the screen shows, and sets its fields. The result covers the window unless it is pinned.
    /// </param>
    public static T NewScreen<T>(int order, Func<T, SceneObject> content, AnimatorController? controller = null)
        where T : Component, new() =>
        SceneObject.Build(() =>
        {
            var root = Layer(typeof(T).Name, order).With(new CanvasGroup())
                .With(new Animator { Controller = controller ?? Controllers.Screen });
            var screen = root.Add(new T());
            var shown = content(screen);
            if (shown.GetComponent<LayoutElement>() is not { IgnoreLayout: true })
                shown.Fill();

            // A screen switches all of its direct children on when it opens, so what starts hidden must lie deeper.
            root.Containing(Overlay(shown).Named("Content"));
            return screen;
        });

    /// <summary>An opaque page with one narrow column in the middle of the window, which scrolls when it is too long.</summary>
    /// <param name="bar">A <see cref="TopBar"/>, or null.</param>
    public static SceneObject FormPage(SceneObject? bar, params SceneObject?[] children) =>
        PageOf(bar, Column(children).MaxWidth(Metrics.FormWidth), Alignment.MiddleCenter);

    /// <summary>An opaque page for reading and for lists: a wider column, from the top.</summary>
    public static SceneObject Page(SceneObject? bar, params SceneObject?[] children) =>
        PageOf(bar, Column(children).MaxWidth(Metrics.ReadingWidth), Alignment.TopCenter);

    /// <summary>
    /// The head of a page: the way back, which Escape takes too, a title, and any actions. It leaves room for the corner
    /// buttons.
    /// </summary>
    public static SceneObject TopBar(SceneObject? back, SceneObject? title = null, params SceneObject?[] actions) =>
        Column(
                Row([back?.Cancels(), title?.Lines(2).Grow() ?? Spacer(), .. actions])
                    .Padded(new Insets(back == null ? Metrics.MapBarHeight : Gap.M, Gap.XS, Metrics.MapBarHeight - Gap.S, Gap.XS))
                    .MinHeight(Metrics.MapBarHeight),
                Divider())
            .Named("TopBar").Spaced(0).Background(Palette.Surface);

    /// <summary>The head of a sheet or a dialog: a title, and at its right a close button or other actions.</summary>
    public static SceneObject Header(SceneObject title, params SceneObject?[] actions) =>
        Row([Column(title).Padded(0, Gap.S).Grow(), .. actions]).Named("Header").Aligned(Alignment.TopLeft)
            .Padded(new Insets(0, 0, actions.Length > 0 ? -Inset : 0, 0));

    /// <summary>
    /// A card over a map or a 3D view: a panel at the left of a wide window, a sheet at the bottom of a narrow one. It is as high
    /// as its content; the body scrolls where that is too much. Everything around it lets the pointer through.
    /// </summary>
    /// <param name="aside">
    /// A note that floats just outside the card, over the view: above a sheet, below a panel. It takes no room in the card, so
    /// nothing there moves or leaves a gap as it comes and goes.
    /// </param>
    public static SceneObject Sheet(SceneObject? header, SceneObject body, SceneObject? footer = null, SceneObject? aside = null)
    {
        var card = Framed(header, body, footer).MaxWidth(Metrics.PanelWidth).Get(out Image ground);
        var sheet = new ResponsiveSheet { Card = ground };
        if (aside != null)
        {
            card.Containing(aside.ClickThrough().Fill().With(new LayoutFitter { Vertical = FitMode.Preferred }));
            sheet.Aside = (RectTransform)aside.Transform;
        }

        return Column(card).Named("Sheet").Fill().With(sheet);
    }

    /// <summary>A card in the middle of the window, over a scrim that keeps pointer and keyboard from what is behind.</summary>
    public static SceneObject Dialog(
        SceneObject? header, SceneObject body, SceneObject? footer = null, float width = Metrics.FormWidth) =>
        Center(Framed(header, body, footer).MaxWidth(width)).Named("Dialog").Padded(Gap.M).Fill().Background(Palette.Scrim);

    private static SceneObject PageOf(SceneObject? bar, SceneObject column, Alignment alignment) =>
        Column(bar, Scroll(Column(column).Aligned(alignment).Padded(Gap.L)).GrowTall()).Named("Page").Spaced(0).Fill()
            .Background(Palette.Page);

    private static SceneObject Framed(SceneObject? header, SceneObject body, SceneObject? footer)
    {
        // The body has the margins inside its scroll view, so that focus marks are not cut and the bar runs along the edge.
        var margins = new Insets(Gap.L, header == null ? Gap.M : Gap.XS, Gap.L, footer == null ? Gap.M : Gap.S);
        var scroll = Scroll(Column(body).Padded(margins)).Get(out ScrollView scroller);
        if (header != null)
            scroll.Containing(CutLine(scroller, edge: 1));
        if (footer != null)
            scroll.Containing(CutLine(scroller, edge: 0));

        return Column(
                header == null ? null : Column(header).Padded(new Insets(Gap.L, Gap.XS, Gap.L, 0)),
                scroll,
                footer == null ? null : Column(footer).Padded(new Insets(Gap.L, Inset, Gap.L, Gap.M)))
            .Named("Card").Spaced(0).Padded(0, Gap.S).Background(Palette.Surface, Metrics.CardRadius).Floating();
    }

    /// <summary>A line along the top (1) or the bottom (0) of a scroll view, shown while content goes on beyond it.</summary>
    private static SceneObject CutLine(ScrollView scroller, float edge)
    {
        var line = Divider().Hidden().Get(out RectTransform place);
        (place.AnchorMin, place.AnchorMax) = (new Vector2(0, edge), new Vector2(1, edge));
        (place.Pivot, place.SizeDelta) = (new Vector2(0, edge), Vector2.Up);
        scroller.ValueChanged.Wire(line, (own, position) =>
            own.SetActive(Math.Abs(position.y - edge) * own.GetComponentInParent<ScrollView>()!.Overflow.y > 1));
        return line;
    }
}
