using Stage;

namespace Orvelle.UI.Components;

/// <summary>A grid that divides its rectangle, or grows downwards or to the right to hold all its children.</summary>
public class FlexGridLayout : AbstractFlexComponent<FlexGridLayout.FlexGridConfig>
{
    /// <summary>When off, the grid is laid out only when the screen's size changes.</summary>
    public bool autoUpdate = true;

    /// <summary>Sizes the container to its items.</summary>
    public bool ContentFitter = true;

    /// <summary>Makes a fitted container span its parent across the direction in which it grows.</summary>
    public bool UpdateAnchor = true;

    public enum FlexExtendMode
    {
        NONE,
        VERTICAL,
        HORIZONTAL,
    }

    protected override bool ForceUpdate => autoUpdate;

    protected override void Apply(FlexGridConfig config)
    {
        var (columns, lines) = (Maths.Max(config.Columns, 1), Maths.Max(config.Lines, 1));
        var wanted = new Vector2(Resolve(config.ColumnSize, Screen.Width), Resolve(config.LineSize, Screen.Height));
        var share = ThisRectTransform.Rect.Size / new Vector2(columns, lines);
        var items = Transform.LaidOutChildren();
        for (var i = 0; i < items.Count && Enum.IsDefined(config.ExtendMode); i++)
        {
            var (cell, place) = (share, new Vector2(i % columns, i / columns));
            if (config.ExtendMode == FlexExtendMode.HORIZONTAL)
                (cell.x, place) = (wanted.x > 0 ? wanted.x : items[i].SizeDelta.x, new Vector2(i / lines, i % lines));
            else if (config.ExtendMode == FlexExtendMode.VERTICAL)
                cell.y = wanted.y > 0 ? wanted.y : items[i].SizeDelta.y;
            items[i].PlaceFromTopLeft(cell * place, cell);
        }

        if (ContentFitter && config.ExtendMode == FlexExtendMode.HORIZONTAL)
            FitWidth(MathF.Ceiling(items.Count / (float)lines) * wanted.x);
        else if (ContentFitter && config.ExtendMode == FlexExtendMode.VERTICAL)
            FitHeight(MathF.Ceiling(items.Count / (float)columns) * wanted.y);
    }

    private static float Resolve(float size, int screenSize) => size > 1 ? size : size * screenSize;

    private void FitWidth(float width)
    {
        var own = ThisRectTransform;
        var x = own.AnchorMin.x;
        if (UpdateAnchor)
            (own.AnchorMin, own.AnchorMax, own.Pivot) = (new Vector2(x, 0), new Vector2(x, 1), own.Pivot with { x = x });
        own.SizeDelta = own.SizeDelta with { x = width };
    }

    private void FitHeight(float height)
    {
        var own = ThisRectTransform;
        var y = own.AnchorMin.y;
        if (UpdateAnchor)
            (own.AnchorMin, own.AnchorMax, own.Pivot) = (new Vector2(0, y), new Vector2(1, y), own.Pivot with { y = y });
        own.SizeDelta = own.SizeDelta with { y = height };
    }

    [Serializable]
    public class FlexGridConfig : FlexConfig
    {
        public FlexExtendMode ExtendMode;
        public int Columns;
        public int Lines;

        /// <summary>A cell's height: pixels above 1, else a share of the screen. Zero keeps the item's own.</summary>
        public float LineSize;

        /// <summary>A cell's width, read like <see cref="LineSize"/>.</summary>
        public float ColumnSize;
    }
}
