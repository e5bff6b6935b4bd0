namespace Stage.UI;

public class HorizontalLayout() : LinearLayout(Axis.Horizontal);

public class VerticalLayout() : LinearLayout(Axis.Vertical);

/// <summary>
/// Sets children side by side at their preferred sizes. Flexible children share any room left over, and are the first to
/// shrink when room is short.
/// </summary>
public abstract class LinearLayout(Axis direction) : LayoutGroup
{
    [field: Authored] public float Spacing { get; set => SetLayout(ref field, value); }

    /// <summary>When off, children keep the width that they have.</summary>
    [field: Authored] public bool ControlChildWidth { get; set => SetLayout(ref field, value); } = true;

    [field: Authored] public bool ControlChildHeight { get; set => SetLayout(ref field, value); } = true;

    /// <summary>Treats every child as flexible in width.</summary>
    [field: Authored] public bool ExpandChildWidth { get; set => SetLayout(ref field, value); }

    [field: Authored] public bool ExpandChildHeight { get; set => SetLayout(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        var children = PlacedChildren();
        var total = new LayoutSize(0, 0, 0);
        foreach (var child in children)
        {
            var (min, preferred, flexible) = MeasureChild(child, axis);
            total = axis == direction
                ? new LayoutSize(total.Min + min, total.Preferred + preferred, total.Flexible + flexible)
                : new LayoutSize(
                    Math.Max(total.Min, min), Math.Max(total.Preferred, preferred), Math.Max(total.Flexible, flexible));
        }

        var around = Padding.Along(axis) + (axis == direction ? Gaps(children.Count) : 0);
        return total with { Min = total.Min + around, Preferred = total.Preferred + around };
    }

    protected internal override bool SetsChildSize(Axis axis) => axis == Axis.Horizontal ? ControlChildWidth : ControlChildHeight;

    protected internal override void Arrange(Axis axis)
    {
        var children = PlacedChildren();
        var expands = SetsChildSize(axis) && (axis == Axis.Horizontal ? ExpandChildWidth : ExpandChildHeight);
        var wishes = children.ConvertAll(child => MeasureChild(child, axis));
        if (expands)
            wishes = wishes.ConvertAll(wish => wish with { Flexible = Math.Max(1, wish.Flexible) });

        if (axis == direction)
            ArrangeAlong(children, wishes);
        else
            ArrangeAcross(axis, children, wishes);
    }

    /// <returns>What could not be taken.</returns>
    private static float Shrink(float[] sizes, List<LayoutSize> wishes, float shortage, bool flexible)
    {
        float Slack(LayoutSize wish) => wish.Flexible > 0 == flexible ? wish.Preferred - wish.Min : 0;

        var slack = wishes.Sum(Slack);
        var taken = Math.Min(slack, shortage);
        for (var i = 0; i < sizes.Length && taken > 0; i++)
            sizes[i] -= taken * Slack(wishes[i]) / slack;
        return shortage - taken;
    }

    private float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    private LayoutSize MeasureChild(RectTransform child, Axis axis) =>
        SetsChildSize(axis)
            ? UiLayout.Measure(child, axis)
            : new LayoutSize(child.SizeDelta[(int)axis], child.SizeDelta[(int)axis], 0);

    private void ArrangeAlong(List<RectTransform> children, List<LayoutSize> wishes)
    {
        var sizes = wishes.Select(wish => wish.Preferred).ToArray();
        var spare = InnerSize(direction) - Gaps(sizes.Length) - sizes.Sum();
        var shares = wishes.Sum(wish => wish.Flexible);
        if (spare < 0)
            Shrink(sizes, wishes, Shrink(sizes, wishes, -spare, flexible: true), flexible: false);
        for (var i = 0; i < sizes.Length && spare > 0 && shares > 0; i++)
            sizes[i] += spare * wishes[i].Flexible / shares;

        var start = AlignedStart(direction, sizes.Sum() + Gaps(sizes.Length));
        for (var i = 0; i < sizes.Length; i++)
        {
            Place(children[i], direction, start, sizes[i]);
            start += sizes[i] + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis, List<RectTransform> children, List<LayoutSize> wishes)
    {
        var room = InnerSize(axis);
        for (var i = 0; i < children.Count; i++)
        {
            var size = Maths.Clamp(room, wishes[i].Min, wishes[i].Flexible > 0 ? float.MaxValue : wishes[i].Preferred);
            Place(children[i], axis, AlignedStart(axis, size), size);
        }
    }
}
