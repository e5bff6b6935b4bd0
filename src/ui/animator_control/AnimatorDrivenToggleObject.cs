/*
 * Adds an on and off layer to the standard object's visibility and activation. On and Off request
 * a state in the same way as the standard setters, and Toggle picks between them. State changes of
 * the toggle layer are handled here, and those of other layers are passed on to the base.
 */
using static Orvelle.AnimatorControl.AnimatorDrivenToggleObjectBuilder<
    Orvelle.AnimatorControl.AnimatorDrivenToggleObjectBuilderParameters>;

namespace Orvelle.AnimatorControl;

public interface IAnimatorDrivenToggleObject
{
    event Action<bool>? TurningOff;

    event Action<bool>? TurningOn;

    void On();

    void Off();

    void Toggle();

    bool IsOn(bool includeTransition);

    bool IsOff(bool includeTransition);
}

/// <summary>A standard object with a third layer that is on or off. That layer is announced only once it has settled.</summary>
public class AnimatorDrivenToggleObject<TBuilder, TParameters>
    : AnimatorDrivenStandardObject<TBuilder, TParameters>, IAnimatorDrivenToggleObject
    where TBuilder : AnimatorDrivenToggleObjectBuilder<TParameters>
    where TParameters : AnimatorDrivenToggleObjectBuilderParameters
{
    public event Action<bool>? TurningOff;

    public event Action<bool>? TurningOn;

    public virtual void On() => SetTriggeredState(LayerToggleIndex, OnStateName, OnTrigger);

    public virtual void Off() => SetTriggeredState(LayerToggleIndex, OffStateName, OffTrigger);

    /// <summary>
    /// Goes by where the layer is heading: called while it is still turning on, it turns it off
    /// again. A layer in neither state is turned on.
    /// </summary>
    public virtual void Toggle()
    {
        if (IsOn(true))
            Off();
        else
            On();
    }

    public virtual bool IsOn(bool includeTransition) => IsCurrentState(OnStateName, includeTransition, LayerToggleIndex);

    public virtual bool IsOff(bool includeTransition) => IsCurrentState(OffStateName, includeTransition, LayerToggleIndex);

    protected virtual void OnTurningOn(bool beforeTransition) { }

    protected virtual void OnTurningOff(bool beforeTransition) { }

    protected override void OnStateChanged(int layerIndex)
    {
        // The base must get the other layers, or the visibility and activation events would stop.
        // For the toggle layer the queries pass false, so the call at the start of a transition
        // matches nothing, and listeners get only false as their argument.
        if (layerIndex != LayerToggleIndex)
            base.OnStateChanged(layerIndex);
        else if (IsOn(false))
            RaiseTurning(layerIndex, TurningOn, OnTurningOn);
        else if (IsOff(false))
            RaiseTurning(layerIndex, TurningOff, OnTurningOff);
    }
}

public class AnimatorDrivenToggleObject
    : AnimatorDrivenToggleObject<AnimatorDrivenToggleObjectBuilder, AnimatorDrivenToggleObjectBuilderParameters>;
