using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

/// <summary>
/// Asks for the room of its children whether they are shown or not, so that what follows stays where it is when one comes and
/// goes. A hidden child is laid out at the width that it would have, to measure its height.
/// </summary>
public sealed class KeepsRoom : UiComponent, ILayoutSource
{
    public LayoutSize Measure(Axis axis)
    {
        var size = new LayoutSize(0, 0, 0);
        foreach (var child in Transform.Children.OfType<RectTransform>())
        {
            if (axis == Axis.Vertical && !child.SceneObject.ActiveSelf && child.Rect.width != RectTransform.Rect.width)
            {
                child.SetSize(Axis.Horizontal, RectTransform.Rect.width);
                UiLayout.Rebuild(child);
            }

            var (min, preferred, _) = UiLayout.Measure(child, axis);
            size = new LayoutSize(Math.Max(size.Min, min), Math.Max(size.Preferred, preferred), 0);
        }

        return size;
    }
}
