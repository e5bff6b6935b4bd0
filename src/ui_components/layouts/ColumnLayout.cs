/*
 * Apply deals the laid-out children round-robin into columns, stacks each column from the
 * container's top left corner, and then resizes the container to the longest one. In the
 * horizontal direction the same config describes rows, which are filled from left to right. The
 * stacking methods read the container's rectangle to share out its width or height, so Fit runs
 * only after the last column is placed.
 */
using Stage;

namespace Orvelle.UI.Components;

/// <summary>Deals its children into columns, or rows, in turn, and takes the length of the longest.</summary>
public class ColumnLayout : AbstractFlexComponent<ColumnLayout.FlexColumnConfig>
{
    public enum ColumnDirection
    {
        Vertical,
        Horizontal,
    }

    protected override bool ForceUpdate => true;

    /// <summary>An item's length along its column, from its sibling index and its present length.</summary>
    protected virtual float AdjustSizeValue(int childIndex, float value) => value;

    protected override void Apply(FlexColumnConfig config)
    {
        var items = Transform.LaidOutChildren();
        var longest = 0f;
        // With Columns at zero or less nothing is placed, and the container shrinks to length 0.
        for (var index = 0; index < config.Columns; index++)
        {
            // With 3 columns, column 0 takes children 0, 3 and 6, and column 1 takes 1, 4 and 7.
            var column = new OneColumn(
                index, config.MarginBottom, config.MarginRight, [.. items.Where((_, k) => k % config.Columns == index)]);
            var length = config.Direction == ColumnDirection.Vertical
                ? StackDown(column, config.Columns)
                : StackAcross(column, config.Columns);
            longest = Maths.Max(longest, length);
        }
        Fit(config.Direction, longest);
    }

    private static void Span(RectTransform item, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        (item.AnchorMin, item.AnchorMax, item.Pivot) = (anchorMin, anchorMax, Vector2.Up);
        (item.AnchoredPosition, item.SizeDelta) = (position, size);
    }

    private float StackDown(OneColumn column, int columns)
    {
        var width = ThisRectTransform.Rect.width / columns;
        var length = 0f;
        foreach (var item in column.Childs)
        {
            // The result is written back as the item's size, so an override that scales its input
            // would compound with each pass. The sibling index counts hidden children as well.
            var height = AdjustSizeValue(item.SiblingIndex, item.SizeDelta.y);
            // A lone column stretches its items by their anchors and ignores MarginRight.
            // Otherwise, a 300 wide container with 3 columns and a margin of 10 puts column 1 at x
            // 100, 90 wide.
            if (columns == 1)
                Span(item, Vector2.Up, Vector2.One, new(0, -length), new(0, height));
            else
                item.PlaceFromTopLeft(new(width * column.ColumnIndex, length), new(width - column.MarginRight, height));
            // The margin also follows the last item: two items of 50 with a margin of 10 make 120.
            length += height + column.MarginBottom;
        }
        return length;
    }

    private float StackAcross(OneColumn row, int rows)
    {
        var height = ThisRectTransform.Rect.height / rows;
        var length = 0f;
        foreach (var item in row.Childs)
        {
            var width = AdjustSizeValue(item.SiblingIndex, item.SizeDelta.x);
            // A lone row stretches its items to the container's full height and ignores
            // MarginBottom.
            if (rows == 1)
                Span(item, Vector2.Zero, Vector2.Up, new(length, 0), new(width, 0));
            else
                item.PlaceFromTopLeft(new(length, height * row.ColumnIndex), new(width, height - row.MarginBottom));
            length += width + row.MarginRight;
        }
        return length;
    }

    // The container spans its parent across the columns.
    private void Fit(ColumnDirection direction, float length)
    {
        var own = ThisRectTransform;
        if (direction == ColumnDirection.Vertical)
        {
            // A pivot on the top or bottom edge keeps that edge in place while the length changes;
            // any other pivot anchors to the middle.
            var anchor = own.Pivot.y is 0 or 1 ? own.Pivot.y : 0.5f;
            (own.AnchorMin, own.AnchorMax) = (new Vector2(0, anchor), new Vector2(1, anchor));
            (own.AnchoredPosition, own.SizeDelta) = (own.AnchoredPosition with { x = 0 }, new Vector2(0, length));
        }
        else
        {
            (own.AnchorMin, own.AnchorMax, own.Pivot) = (Vector2.Zero, Vector2.Up, new Vector2(0, 0.5f));
            (own.AnchoredPosition, own.SizeDelta) = (own.AnchoredPosition with { y = 0 }, new Vector2(length, 0));
        }
    }

    [Serializable]
    public class FlexColumnConfig : FlexConfig
    {
        /// <summary>
        /// The number of rows when Direction is Horizontal.
        /// </summary>
        public int Columns;
        public int MarginBottom;
        public int MarginRight;
        public ColumnDirection Direction;
    }

    private sealed record OneColumn(int ColumnIndex, int MarginBottom, int MarginRight, List<RectTransform> Childs);
}
