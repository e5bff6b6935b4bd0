using Stage;

namespace Orvelle.UI;

/// <summary>Moves a rectangle between where it was authored (outside) and stretched over its parent (inside).</summary>
public sealed class TransformMover(RectTransform root, Vector2 insideAnchorPosition, Vector2 outsideAnchorPosition)
{
    private readonly Vector2 outsideAnchorMin = root.AnchorMin;
    private readonly Vector2 outsideAnchorMax = root.AnchorMax;

    public TransformMover(RectTransform root)
        : this(root, Vector2.Zero, root.AnchoredPosition)
    {
    }

    public void Move(bool outside)
    {
        if (!root.IsAlive())
            return;

        root.AnchoredPosition = outside ? outsideAnchorPosition : insideAnchorPosition;
        root.AnchorMin = outside ? outsideAnchorMin : Vector2.Zero;
        root.AnchorMax = outside ? outsideAnchorMax : Vector2.One;
    }

    /// <summary>The move is immediate at any speed.</summary>
    public void Move(bool outside, float speed) => Move(outside);
}
