using Stage;
using Stage.UI;

namespace Orvelle.MediasViewer.Default;

/// <summary>
/// Stands, at the end of a document's column, for the pages that are not made yet: as tall as they and the gaps between
/// them will be at the column's width, so that the scroll bar has its full length from the first frame.
/// </summary>
internal sealed class PagesToCome : UiComponent, ILayoutSource
{
    // Entry i: the heights of pages i to the last, for a width of one.
    private double[] heightsFrom = [0];
    private float spacing;

    /// <summary>How many pages, from the first, are made.</summary>
    public int Made
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    private int Count => heightsFrom.Length - 1;

    public static PagesToCome Under(Transform layout, PdfDocument document)
    {
        var room = layout.SceneObject.AddChild("PagesToCome", new RectTransform(), new PagesToCome()).GetComponent<PagesToCome>()!;
        room.spacing = layout.GetComponent<LinearLayout>()?.Spacing ?? 0;
        room.heightsFrom = new double[document.PageCount + 1];
        for (int i = document.PageCount - 1; i >= 0; i--)
            room.heightsFrom[i] = room.heightsFrom[i + 1] + 1 / RatioOf(document.GetPageSize(i));
        return room;
    }

    /// <summary>As a page's fitter keeps it.</summary>
    public static float RatioOf(Vector2 size) => size.x / size.y is var ratio && float.IsNaN(ratio) ? 1 : Maths.Clamp(ratio, 0.001f, 1000);

    public LayoutSize Measure(Axis axis)
    {
        if (axis != Axis.Vertical)
            return LayoutSize.None;

        var height = (float)(RectTransform.Rect.width * heightsFrom[Made] + spacing * System.Math.Max(0, Count - 1 - Made));
        return new LayoutSize(height, height, 0);
    }

    /// <summary>The first page not made whose end is lower than <paramref name="depth"/> below the top of this room.</summary>
    public int PageAt(float depth)
    {
        var width = RectTransform.Rect.width;
        for (int page = Made; page < Count; page++)
        {
            var end = (width * (heightsFrom[Made] - heightsFrom[page + 1])) + (spacing * (page - Made));
            if (end > depth)
                return page;
        }

        return Count - 1;
    }
}
