using Orvelle.AnimatorControl;
using static Orvelle.UI.Components.AnimatorDrivenToggleBuilder<Orvelle.UI.Components.AnimatorDrivenToggleBuilderParameters>;

namespace Orvelle.UI.Components;

public interface IAnimatorDrivenToggle : IAnimatorDrivenToggleObject;

/// <summary>A button that is on or off. Its state is its animator's fourth layer; it keeps no flag of its own.</summary>
public class AnimatorDrivenToggle<TBuilder, TParameters> : AnimatorDrivenButton<TBuilder, TParameters>, IAnimatorDrivenToggle
    where TBuilder : AnimatorDrivenToggleBuilder<TParameters>
    where TParameters : AnimatorDrivenToggleBuilderParameters
{
    public bool automaticallyToggleOnClick;
    public bool allowAutomaticallyToggleOff = true;

    public event Action<bool>? TurningOff;

    public event Action<bool>? TurningOn;

    public virtual bool IsOn(bool includeTransition) => IsCurrentState(OnStateName, includeTransition, ToggleLayerIndex);

    public virtual bool IsOff(bool includeTransition) => IsCurrentState(OffStateName, includeTransition, ToggleLayerIndex);

    public virtual void On() => SetTriggeredState(ToggleLayerIndex, OnStateName, OnTrigger);

    public virtual void Off() => SetTriggeredState(ToggleLayerIndex, OffStateName, OffTrigger);

    public virtual void Toggle()
    {
        if (IsOn(true))
            Off();
        else
            On();
    }

    protected virtual void OnTurningOn(bool beforeTransition) { }

    protected virtual void OnTurningOff(bool beforeTransition) { }

    protected override void OnPointerClick()
    {
        if (automaticallyToggleOnClick && (allowAutomaticallyToggleOff || IsOff(true)))
            Toggle();

        base.OnPointerClick();
    }

    protected override void OnStateChanged(int layerIndex)
    {
        if (layerIndex != ToggleLayerIndex)
            base.OnStateChanged(layerIndex);
        else if (IsOn(true))
            RaiseTurning(layerIndex, TurningOn, OnTurningOn);
        else if (IsOff(true))
            RaiseTurning(layerIndex, TurningOff, OnTurningOff);
    }
}

public class AnimatorDrivenToggle : AnimatorDrivenToggle<AnimatorDrivenToggleBuilder, AnimatorDrivenToggleBuilderParameters>;
