using Stage;
using Stage.UI;

namespace Orvelle.MediasViewer.Default;

/// <summary>
/// Gives a document's column, while its pages are still being made, the height that it will have once they all are, so that
/// the scroll bar has its full length from the first frame and a frame that makes pages changes no size above them.
/// </summary>
/// <remarks>
/// The column stacks from its top a block for each frame's pages, and each block its pages, at the column's inner width. This
/// works the height out as those layouts will, in single precision and in the same order: the blocks made so far never add
/// up to more, so the column keeps this height from the first frame to the last, and the room below the pages made is its
/// exact remainder.
/// </remarks>
internal sealed class PagesToCome : UiComponent, ILayoutSource
{
    private float[] ratios = [];

    // For the width last measured: the whole height, and where each page ends below the column's top.
    private float width = float.NaN;
    private float height;
    private float[] ends = [];

    /// <summary>How many pages, from the first, are made.</summary>
    public int Made { get; set; }

    private LinearLayout? Column => SceneObject.GetComponent<LinearLayout>();

    public static PagesToCome On(Transform layout, PdfDocument document)
    {
        var room = layout.SceneObject.AddComponent<PagesToCome>();
        room.ratios = new float[document.PageCount];
        for (int i = 0; i < room.ratios.Length; i++)
            room.ratios[i] = RatioOf(document.GetPageSize(i));
        return room;
    }

    /// <summary>As a page's fitter keeps it.</summary>
    public static float RatioOf(Vector2 size) => size.x / size.y is var ratio && float.IsNaN(ratio) ? 1 : Maths.Clamp(ratio, 0.001f, 1000);

    public LayoutSize Measure(Axis axis)
    {
        if (axis != Axis.Vertical)
            return LayoutSize.None;

        Update();
        return new LayoutSize(height, height, 0);
    }

    /// <summary>The first page not made whose end is lower than <paramref name="depth"/> below the top of the column.</summary>
    public int PageAt(float depth)
    {
        Update();
        int found = Array.BinarySearch(ends, Made, ends.Length - Made, depth);
        found = found < 0 ? ~found : found + 1;
        return System.Math.Min(found, ends.Length - 1);
    }

    private void Update()
    {
        var column = Column;
        var (padding, spacing) = column is null ? (default(Insets), 0f) : (column.Padding, column.Spacing);
        var pageWidth = RectTransform.Rect.width - padding.Along(Axis.Horizontal);
        if (pageWidth == width && ends.Length == ratios.Length)
            return;

        // Each sum as the layouts make it: the heights of the children in order, then the gaps and the padding.
        (width, ends) = (pageWidth, new float[ratios.Length]);
        var (blocks, blockCount, depth) = (0f, 0, (double)padding.Before(Axis.Vertical));
        for (int first = 0; first < ratios.Length; first += DefaultPdfMediaPlayerUserInterface.PagesPerFrame)
        {
            int count = System.Math.Min(DefaultPdfMediaPlayerUserInterface.PagesPerFrame, ratios.Length - first);
            float block = 0;
            for (int page = first; page < first + count; page++)
            {
                var pageHeight = pageWidth / ratios[page];
                block += pageHeight;
                depth += pageHeight;
                ends[page] = (float)depth;
                depth += spacing;
            }

            blocks += block + spacing * (count - 1);
            blockCount++;
        }

        height = blocks + (padding.Along(Axis.Vertical) + spacing * System.Math.Max(0, blockCount - 1));
    }
}
