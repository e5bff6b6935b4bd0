using Agorion.App.Theme;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

/// <summary>Lays its one card out as a side panel or as a bottom sheet, by the width that it has.</summary>
public sealed class ResponsiveSheet : UiComponent
{
    public Image Card = null!;

    /// <summary>Where the panel sits in a wide window.</summary>
    public Alignment WidePlace = Alignment.TopLeft;

    /// <summary>The room kept free around the panel.</summary>
    public Insets WideMargin = new(Gap.M, Metrics.MapBarHeight, Gap.M, Gap.M);

    /// <summary>The most that the sheet covers of a narrow window's height.</summary>
    public float NarrowShare = 0.6f;

    /// <summary>A child of the card that lies outside it, on the side that faces the view: above a sheet, below a panel.</summary>
    public RectTransform? Aside;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Adapt();
    }

    protected override void OnRectChanged() => Adapt();

    private void Adapt()
    {
        const float radius = Metrics.CardRadius;
        var (layout, room) = (GetComponent<VerticalLayout>()!, RectTransform.Rect);
        var isNarrow = room.width < Metrics.NarrowWidth;
        layout.ExpandChildWidth = isNarrow;
        layout.ChildAlignment = isNarrow ? Alignment.BottomCenter : WidePlace;
        layout.Padding = isNarrow ? new Insets(0, MathF.Round(room.height * (1 - NarrowShare)), 0, 0) : WideMargin;
        Card.CornerRadius = isNarrow ? new Corners(radius, radius, 0, 0) : radius;
        if (Aside != null)
        {
            // A sheet spans the window, so its note keeps the margins of the panel's.
            float edge = isNarrow ? 1 : 0;
            (Aside.AnchorMin, Aside.AnchorMax, Aside.Pivot) = (new Vector2(0, edge), new Vector2(1, edge), new Vector2(0.5f, 1 - edge));
            Aside.SizeDelta = new Vector2(isNarrow ? -2 * Gap.M : 0, Aside.SizeDelta.y);
            Aside.AnchoredPosition = new Vector2(0, isNarrow ? Gap.S : -Gap.S);
        }
    }
}
