using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

/// <summary>Asks for the height of the tallest child, on an object whose children something else places.</summary>
public sealed class TallestChild : UiComponent, ILayoutSource
{
    public LayoutSize Measure(Axis axis)
    {
        if (axis == Axis.Horizontal)
            return LayoutSize.None;
        var height = Transform.Children.OfType<RectTransform>()
            .Select(child => UiLayout.Measure(child, axis).Preferred).DefaultIfEmpty().Max();
        return new LayoutSize(height, height, 0);
    }
}
