using Stage;
using Stage.UI;

namespace Orvelle.UI.Components;

internal static class LayoutChildren
{
    /// <summary>The children that a layout places, in sibling order.</summary>
    public static List<RectTransform> LaidOutChildren(this Transform parent, bool includeInactive = false) =>
    [
        .. parent.Children.OfType<RectTransform>().Where(child =>
            (includeInactive || child.SceneObject.ActiveSelf)
            && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true }),
    ];

    /// <summary>The sum of the scaled size deltas of the children that a layout places.</summary>
    public static Vector2 TotalChildSize(this Transform parent) =>
        parent.LaidOutChildren().Aggregate(Vector2.Zero, (total, child) => total + child.SizeDelta * (Vector2)child.LocalScale);

    /// <summary>Hangs the child from its parent's top left corner; the position's y grows downwards.</summary>
    public static void PlaceFromTopLeft(this RectTransform child, Vector2 position, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = child.Pivot = Vector2.Up;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(position.x, -position.y);
    }
}
