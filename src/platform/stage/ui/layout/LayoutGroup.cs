/*
 * Gives layout groups their shared base: which children take part, how much room lies inside the
 * padding, and how a child is put in place. A subclass supplies Measure for the room it wants and
 * Arrange for setting its children, one axis at a time. Positions are counted from the left or top
 * edge until Place converts them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Stage.UI;

/// <summary>Places the active children of its rectangle, and asks for the room that they need.</summary>
public abstract class LayoutGroup : UiComponent, ILayoutSource
{
    [field: Authored] public Insets Padding { get; set => SetLayout(ref field, value); }

    [field: Authored] public Alignment ChildAlignment { get; set => SetLayout(ref field, value); }

    public abstract LayoutSize Measure(Axis axis);

    protected internal abstract void Arrange(Axis axis);

    protected internal abstract bool SetsChildSize(Axis axis);

    protected List<RectTransform> PlacedChildren()
    {
        var children = Transform.Children;
        var placed = new List<RectTransform>(children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            if (IsPlaced(children[i], out var child))
                placed.Add(child);
        }

        return placed;
    }

    /// <summary>
    /// The result decides, not the out value: an inactive or ignored child is still handed out when
    /// this returns false.
    /// </summary>
    protected static bool IsPlaced(Transform transform, [NotNullWhen(true)] out RectTransform? child)
    {
        child = transform as RectTransform;
        return child is not null && child.SceneObject.ActiveSelf && !child.IgnoresLayout();
    }

    /// <summary>
    /// Turns negative when the padding exceeds the rectangle.
    /// </summary>
    protected float InnerSize(Axis axis) => RectTransform.Rect.Size[(int)axis] - Padding.Along(axis);

    /// <summary>Where something of that size starts, from the left or top. What is too large overflows at the far end.</summary>
    protected float AlignedStart(Axis axis, float size) =>
        Padding.Before(axis) + Math.Max(0, InnerSize(axis) - size) * ChildAlignment.Along(axis);

    /// <summary>
    /// Pins the child to the parent's top left, where y points up, so distances downwards become
    /// negative. A start of 10 with a height of 40 and a middle pivot gives y = -10 - 20 = -30. The
    /// position on the other axis is kept.
    /// </summary>
    protected static void Place(RectTransform child, Axis axis, float start, float size)
    {
        child.AnchorMin = child.AnchorMax = Vector2.Up;
        child.SetSize(axis, size);
        child.AnchoredPosition = axis == Axis.Horizontal
            ? child.AnchoredPosition with { x = start + size * child.Pivot.x }
            : child.AnchoredPosition with { y = -start - size * (1 - child.Pivot.y) };
    }
}
