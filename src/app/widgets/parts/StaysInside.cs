using Agorion.App.Theme;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

/// <summary>
/// Keeps a rectangle that hangs above a point, such as a marker's name, wholly inside the area that holds the marker. It sits
/// centred above the point when there is room, slides sideways at the left and right edges, and goes below the point when
/// there is no room above it (further down when the point itself lies in the margin). The point is the pivot of the
/// rectangle's parent, which does not move.
/// </summary>
public sealed class StaysInside : UiComponent
{
    /// <summary>From the point to the rectangle's lower edge, when it is above the point.</summary>
    public float Above;

    /// <summary>From the point to the rectangle's upper edge, when it is below the point.</summary>
    public float Below = Gap.XS;

    /// <summary>The room kept free along the area's edges, such as the band of a map's round buttons at the top.</summary>
    public Insets Margin = Gap.S;

    /// <summary>The area to stay inside; when none, the one that holds the parent.</summary>
    public RectTransform? Area;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (Transform.Parent is RectTransform holder && (Area ?? holder.Parent as RectTransform) is { } area)
            RectTransform.AnchoredPosition = Place(area, holder);
    }

    /// <summary>The offset from the point at which the rectangle lies inside the area.</summary>
    public Vector2 Place(RectTransform area, RectTransform holder)
    {
        var point = (Vector2)area.InverseTransformPoint(holder.Position);
        var anchor = (Vector2)area.InverseTransformPoint(holder.TransformPoint((Vector3)RectTransform.LocalPosition
            - (Vector3)RectTransform.AnchoredPosition));
        var bounds = area.Rect;
        var size = new Vector2(UiLayout.Measure(RectTransform, Axis.Horizontal).Preferred,
            UiLayout.Measure(RectTransform, Axis.Vertical).Preferred);
        var pivot = RectTransform.Pivot;

        float bottom = point.y + Above;
        float highest = bounds.YMax - Margin.Top - size.y;
        if (bottom > highest)
            bottom = Math.Min(point.y - Below - size.y, highest);
        bottom = Math.Max(bottom, bounds.YMin + Margin.Bottom);
        float leftmost = bounds.XMin + Margin.Left;
        float left = Math.Clamp(point.x - size.x / 2, leftmost, Math.Max(leftmost, bounds.XMax - Margin.Right - size.x));

        return new Vector2(left, bottom) + size * pivot - anchor;
    }
}
