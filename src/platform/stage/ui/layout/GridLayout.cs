/*
 * Arranges children in a grid of fixed cells. Measure and Arrange both take their counts from
 * CellsAlong and their lengths from Extent, so the room asked for matches the room used. The
 * number of rows depends on the current width unless Columns is set, so the width must be settled
 * before heights are measured.
 */
namespace Stage.UI;

/// <summary>Sets children in equal cells, row by row.</summary>
public class GridLayout : LayoutGroup
{
    [field: Authored] public Vector2 CellSize { get; set => SetLayout(ref field, value); } = new(100, 100);

    [field: Authored] public Vector2 Spacing { get; set => SetLayout(ref field, value); }

    /// <summary>Zero takes as many as fit.</summary>
    [field: Authored] public int Columns { get; set => SetLayout(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        var count = PlacedChildren().Count;
        // With free columns, one column is the least and a single row of all children is
        // preferred.
        if (axis == Axis.Horizontal && Columns == 0)
            return new LayoutSize(Padding.Along(axis) + Extent(axis, 1), Padding.Along(axis) + Extent(axis, count), 0);

        var size = Padding.Along(axis) + Extent(axis, CellsAlong(axis, count));
        return new LayoutSize(size, size, 0);
    }

    protected internal override bool SetsChildSize(Axis axis) => true;

    protected internal override void Arrange(Axis axis)
    {
        var children = PlacedChildren();
        var columns = CellsAlong(Axis.Horizontal, children.Count);
        var start = AlignedStart(axis, Extent(axis, CellsAlong(axis, children.Count)));
        var step = (CellSize + Spacing)[(int)axis];
        // With 3 columns, the child at index 4 lands in column 1 and row 1, counted from zero.
        for (var i = 0; i < children.Count; i++)
            Place(children[i], axis, start + step * (axis == Axis.Horizontal ? i % columns : i / columns), CellSize[(int)axis]);
    }

    /// <summary>
    /// Three cells of 100 with a spacing of 10 take 320. Max turns the negative result for no cells
    /// into zero.
    /// </summary>
    private float Extent(Axis axis, int cells) => Math.Max(0, cells * (CellSize + Spacing)[(int)axis] - Spacing[(int)axis]);

    private int CellsAlong(Axis axis, int count)
    {
        const float tolerance = 0.01f;
        // The last cell needs no spacing after it, so one is added to the room: 330 / 110 fits 3
        // columns in 320. The tolerance keeps a rounding error from losing a column.
        var fitting = (int)((InnerSize(Axis.Horizontal) + Spacing.x + tolerance) / Math.Max(1, CellSize.x + Spacing.x));
        var columns = Columns > 0 ? Columns : Math.Max(1, Math.Min(fitting, count));
        // Rounds up, so 7 children in 3 columns make 3 rows. Columns is at least 1 even without
        // children.
        return axis == Axis.Horizontal ? columns : (count + columns - 1) / columns;
    }
}
