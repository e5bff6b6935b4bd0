namespace Stage.UI;

public enum FitMode
{
    Unconstrained,
    Preferred,

    /// <summary>The preferred size, or the parent's when that is larger.</summary>
    AtLeastParent,
}

/// <summary>Sizes its rectangle to what its content asks for. A parent's layout group that sets the size wins.</summary>
public class LayoutFitter : UiComponent, ILayoutFitter
{
    [field: Authored] public FitMode Horizontal { get; set => SetLayout(ref field, value); }

    [field: Authored] public FitMode Vertical { get; set => SetLayout(ref field, value); }

    public void Fit(Axis axis)
    {
        var mode = axis == Axis.Horizontal ? Horizontal : Vertical;
        if (mode == FitMode.Unconstrained)
            return;

        var least = mode == FitMode.AtLeastParent ? RectTransform.ParentRect.Size[(int)axis] : 0;
        RectTransform.SetSize(axis, Math.Max(least, UiLayout.Measure(RectTransform, axis).Preferred));
    }
}
