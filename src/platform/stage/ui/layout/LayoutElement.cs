/*
 * Carries an object's explicit layout wishes, which Overrule lays over a size measured elsewhere.
 * Every field starts as Unset, so a fresh component changes nothing, and setting one goes through
 * SetLayout.
 */
namespace Stage.UI;

/// <summary>Overrules the sizes that the object's other components ask for. A negative value leaves theirs.</summary>
public class LayoutElement : UiComponent
{
    /// <summary>The parent's layout group neither places nor counts this rectangle.</summary>
    [field: Authored] public bool IgnoreLayout { get; set => SetLayout(ref field, value); }

    [field: Authored] public float MinWidth { get; set => SetLayout(ref field, value); } = LayoutSize.Unset;

    [field: Authored] public float MinHeight { get; set => SetLayout(ref field, value); } = LayoutSize.Unset;

    [field: Authored] public float PreferredWidth { get; set => SetLayout(ref field, value); } = LayoutSize.Unset;

    [field: Authored] public float PreferredHeight { get; set => SetLayout(ref field, value); } = LayoutSize.Unset;

    [field: Authored] public float FlexibleWidth { get; set => SetLayout(ref field, value); } = LayoutSize.Unset;

    [field: Authored] public float FlexibleHeight { get; set => SetLayout(ref field, value); } = LayoutSize.Unset;

    /// <summary>
    /// Decides value by value, and zero counts as set. A size of (20, 100, 0) with a PreferredWidth
    /// of 150 and the rest unset becomes (20, 150, 0) horizontally.
    /// </summary>
    internal LayoutSize Overrule(LayoutSize size, Axis axis)
    {
        var (min, preferred, flexible) =
            axis == Axis.Horizontal ? (MinWidth, PreferredWidth, FlexibleWidth) : (MinHeight, PreferredHeight, FlexibleHeight);
        return new LayoutSize(
            min >= 0 ? min : size.Min,
            preferred >= 0 ? preferred : size.Preferred,
            flexible >= 0 ? flexible : size.Flexible);
    }
}
