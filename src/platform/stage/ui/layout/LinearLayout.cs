/*
 * Lays children out in a row or a column, with one algorithm for both directions. Measure adds
 * sizes up along the direction and takes the largest across it. Arrange collects each placed
 * child's wishes, then ArrangeAlong shares out the length among them, while ArrangeAcross fits
 * each child to the room on its own. Both end in Place, which writes the result to the child.
 */
using System.Buffers;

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

    /// <summary>
    /// Children preferring 50 and 80, with a spacing of 10 and a padding of 5 on every side, ask
    /// for 150 along the direction. Across it, the padding is added to the largest child and
    /// spacing plays no part.
    /// </summary>
    public override LayoutSize Measure(Axis axis)
    {
        var children = Transform.Children;
        var total = new LayoutSize(0, 0, 0);
        int count = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (!IsPlaced(children[i], out var child))
                continue;

            count++;
            var (min, preferred, flexible) = MeasureChild(child, axis);
            total = axis == direction
                ? new LayoutSize(total.Min + min, total.Preferred + preferred, total.Flexible + flexible)
                : new LayoutSize(
                    Math.Max(total.Min, min), Math.Max(total.Preferred, preferred), Math.Max(total.Flexible, flexible));
        }

        var around = Padding.Along(axis) + (axis == direction ? Gaps(count) : 0);
        return total with { Min = total.Min + around, Preferred = total.Preferred + around };
    }

    protected internal override bool SetsChildSize(Axis axis) => axis == Axis.Horizontal ? ControlChildWidth : ControlChildHeight;

    // On borrowed arrays: a column of hundreds of rows is laid out in every frame that changes it, and leaves no garbage.
    protected internal override void Arrange(Axis axis)
    {
        var all = Transform.Children;
        // Rented arrays can be longer than asked for and hold old values, so what follows reads
        // just the first count items.
        var (children, wishes, sizes) =
            (ArrayPool<RectTransform>.Shared.Rent(all.Count), ArrayPool<LayoutSize>.Shared.Rent(all.Count), ArrayPool<float>.Shared.Rent(all.Count));
        try
        {
            int count = 0;
            for (int i = 0; i < all.Count; i++)
            {
                if (IsPlaced(all[i], out var child))
                    children[count++] = child;
            }

            // Expanding has no effect on an axis where children keep their own size.
            var expands = SetsChildSize(axis) && (axis == Axis.Horizontal ? ExpandChildWidth : ExpandChildHeight);
            for (int i = 0; i < count; i++)
            {
                wishes[i] = MeasureChild(children[i], axis);
                // A child that already asks for a share above 1 keeps it.
                if (expands)
                    wishes[i] = wishes[i] with { Flexible = Math.Max(1, wishes[i].Flexible) };
            }

            if (axis == direction)
                ArrangeAlong(children.AsSpan(0, count), wishes.AsSpan(0, count), sizes.AsSpan(0, count));
            else
                ArrangeAcross(axis, children.AsSpan(0, count), wishes.AsSpan(0, count));
        }
        finally
        {
            // Cleared so that the pool does not keep removed children alive. The other arrays hold
            // plain numbers.
            ArrayPool<RectTransform>.Shared.Return(children, clearArray: true);
            ArrayPool<LayoutSize>.Shared.Return(wishes);
            ArrayPool<float>.Shared.Return(sizes);
        }
    }

    /// <returns>What could not be taken.</returns>
    private static float Shrink(Span<float> sizes, ReadOnlySpan<LayoutSize> wishes, float shortage, bool flexible)
    {
        // How far a child can go from its preferred size to its minimum. Children outside the
        // requested group, flexible or not, count as zero.
        float Slack(LayoutSize wish) => wish.Flexible > 0 == flexible ? wish.Preferred - wish.Min : 0;

        float slack = 0;
        foreach (var wish in wishes)
            slack += Slack(wish);
        var taken = Math.Min(slack, shortage);
        // Each child gives in proportion to its slack: slacks of 30 and 10 with a shortage of 20
        // lose 15 and 5. Testing taken also avoids dividing by a slack of zero.
        for (var i = 0; i < sizes.Length && taken > 0; i++)
            sizes[i] -= taken * Slack(wishes[i]) / slack;
        return shortage - taken;
    }

    private float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    /// <summary>
    /// A child whose size is not controlled reports its current size as both minimum and preferred
    /// with no share, so it neither shrinks nor grows.
    /// </summary>
    private LayoutSize MeasureChild(RectTransform child, Axis axis) =>
        SetsChildSize(axis)
            ? UiLayout.Measure(child, axis)
            : new LayoutSize(child.SizeDelta[(int)axis], child.SizeDelta[(int)axis], 0);

    private void ArrangeAlong(ReadOnlySpan<RectTransform> children, ReadOnlySpan<LayoutSize> wishes, Span<float> sizes)
    {
        float shares = 0;
        for (var i = 0; i < sizes.Length; i++)
            (sizes[i], shares) = (wishes[i].Preferred, shares + wishes[i].Flexible);
        var spare = InnerSize(direction) - Gaps(sizes.Length) - Sum(sizes);
        // The inner call shrinks flexible children first, and what they cannot give is passed on
        // to the others. Any shortage beyond that overflows the rectangle.
        if (spare < 0)
            Shrink(sizes, wishes, Shrink(sizes, wishes, -spare, flexible: true), flexible: false);
        // A spare 90 between shares of 1 and 2 is split into 30 and 60. Without flexible children
        // the room stays empty.
        for (var i = 0; i < sizes.Length && spare > 0 && shares > 0; i++)
            sizes[i] += spare * wishes[i].Flexible / shares;

        // Summed again because the sizes have changed. The alignment shows when spare room was
        // left undistributed.
        var start = AlignedStart(direction, Sum(sizes) + Gaps(sizes.Length));
        for (var i = 0; i < sizes.Length; i++)
        {
            Place(children[i], direction, start, sizes[i]);
            start += sizes[i] + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis, ReadOnlySpan<RectTransform> children, ReadOnlySpan<LayoutSize> wishes)
    {
        var room = InnerSize(axis);
        for (var i = 0; i < children.Length; i++)
        {
            // In a room of 100, a child with a minimum of 20 and a preferred size of 60 gets 60,
            // or the full 100 when flexible. A minimum of 120 wins over the room and overflows.
            var size = Maths.Clamp(room, wishes[i].Min, wishes[i].Flexible > 0 ? float.MaxValue : wishes[i].Preferred);
            Place(children[i], axis, AlignedStart(axis, size), size);
        }
    }

    private static float Sum(ReadOnlySpan<float> values)
    {
        float sum = 0;
        foreach (var value in values)
            sum += value;
        return sum;
    }
}
