using Orvelle.AnimatorControl;
using Stage.UI;

namespace Agorion.App.Widgets;

/// <summary>Gives the animator-driven control beside it a pressed state and a place in the order of Tab.</summary>
public sealed class AnimatedSelectable : Selectable
{
    private IAnimatorDrivenStandardObject? control;

    public override bool IsInteractable
    {
        get
        {
            control ??= GetComponent<IAnimatorDrivenStandardObject>()!;
            return base.IsInteractable && control.IsEnabled(true) && control.IsVisible(true);
        }
    }
}
