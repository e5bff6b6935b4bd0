using Orvelle.Common;
using Stage;
using Stage.UI;

namespace Orvelle.UiBinding;

/// <summary>Sizes the cells of the grid beside it so that a number of columns, or of rows, fills a viewport.</summary>
public class GridLayoutForceSize : Component
{
    /// <summary>When empty, the parent.</summary>
    public RectTransform? viewport;

    /// <summary>Without a value, the cells keep their width.</summary>
    public NullableFloat columnsCount = new();

    public NullableFloat rowsCount = new();

    private GridLayout gridLayout = null!;
    private bool isRectTransformDimensionsChanged = true;

    protected override void OnCreated()
    {
        gridLayout = GetComponent<GridLayout>()!;
        viewport ??= Transform.Parent as RectTransform;
    }

    protected override void OnRectChanged() => isRectTransformDimensionsChanged = true;

    protected override void OnLateUpdate()
    {
        if (!isRectTransformDimensionsChanged || !viewport.IsAlive())
            return;
        var room = viewport.Rect.Size;
        gridLayout.CellSize = new Vector2(Cell(Axis.Horizontal, room.x, columnsCount), Cell(Axis.Vertical, room.y, rowsCount));
        isRectTransformDimensionsChanged = false;
    }

    private float Cell(Axis axis, float room, NullableFloat count)
    {
        var spacing = gridLayout.Spacing[(int)axis];
        return NullableUtility.HasValue(count)
            ? (room - gridLayout.Padding.Along(axis) + spacing) / count.Value - spacing
            : gridLayout.CellSize[(int)axis];
    }
}
