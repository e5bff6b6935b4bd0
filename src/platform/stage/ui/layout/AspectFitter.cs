/*
 * Derives a rectangle's size from its aspect ratio, with one side following the other or both
 * following the parent. Fit applies the size, while Measure reports a height that follows from the
 * width, so that a surrounding layout can reserve it. Fit does the same work whichever axis it is
 * called for.
 */
namespace Stage.UI;

public enum AspectMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,
    FitInParent,
    EnvelopeParent,
}

/// <summary>Keeps its rectangle at a ratio of width to height.</summary>
public class AspectFitter : UiComponent, ILayoutFitter, ILayoutSource
{
    [field: Authored] public AspectMode Mode { get; set => SetLayout(ref field, value); }

    [field: Authored] public float AspectRatio { get; set => SetLayout(ref field, value); } = 1;

    /// <summary>
    /// Zero and negative ratios become 0.001, which keeps the divisions finite.
    /// </summary>
    private float Ratio => float.IsNaN(AspectRatio) ? 1 : Maths.Clamp(AspectRatio, 0.001f, 1000);

    public LayoutSize Measure(Axis axis)
    {
        if (axis != Axis.Vertical || Mode != AspectMode.WidthControlsHeight)
            return LayoutSize.None;

        var height = RectTransform.Rect.width / Ratio;
        return new LayoutSize(height, height, 0);
    }

    public void Fit(Axis axis)
    {
        var rectangle = RectTransform;
        if (Mode == AspectMode.WidthControlsHeight)
        {
            rectangle.SetSize(Axis.Vertical, rectangle.Rect.width / Ratio);
        }
        else if (Mode == AspectMode.HeightControlsWidth)
        {
            rectangle.SetSize(Axis.Horizontal, rectangle.Rect.height * Ratio);
        }
        else if (Mode != AspectMode.None)
        {
            var room = rectangle.ParentRect.Size;
            // In a parent of 400 by 200 with a ratio of 1, FitInParent gives 200 by 200 and
            // EnvelopeParent 400 by 400.
            var width = Mode == AspectMode.FitInParent ? Math.Min(room.x, room.y * Ratio) : Math.Max(room.x, room.y * Ratio);
            rectangle.AnchorMin = Vector2.Zero;
            rectangle.AnchorMax = Vector2.One;
            rectangle.AnchoredPosition = Vector2.Zero;
            // With anchors on the parent's corners, the size is stored as the difference from the
            // parent.
            rectangle.SizeDelta = new Vector2(width, width / Ratio) - room;
        }
    }
}
