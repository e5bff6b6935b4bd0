/*
 * Drives two animator layers, one for visibility and one for activation, and reports their
 * changes. A request names a target state and its trigger, and SetTriggeredState fires the trigger
 * unless the layer is already there or on its way. The animator's state callbacks come back
 * through OnStateChanged, which finds the state concerned and raises the matching event, then the
 * matching hook. Layer numbers, state names and triggers come from the builder's constants,
 * imported statically.
 */
using static Orvelle.AnimatorControl.AnimatorDrivenStandardObjectBuilder<
    Orvelle.AnimatorControl.AnimatorDrivenStandardObjectBuilderParameters>;

namespace Orvelle.AnimatorControl;

/// <summary>Each event comes with true when the layer starts to turn, and with false when it has settled.</summary>
public interface IAnimatorDrivenStandardObject
{
    event Action<bool>? TurningVisible;

    event Action<bool>? TurningInvisible;

    event Action<bool>? TurningEnabled;

    event Action<bool>? TurningDisabled;

    void SetVisibility(bool visible);

    void SetActivation(bool active);

    /// <summary>
    /// False for the whole of a transition unless includeTransition is set. Without it IsVisible
    /// and IsInvisible are both false meanwhile, so the negation of one does not stand for the
    /// other.
    /// </summary>
    bool IsVisible(bool includeTransition);

    bool IsInvisible(bool includeTransition);

    bool IsEnabled(bool includeTransition);

    bool IsDisabled(bool includeTransition);
}

/// <summary>The standard look: layer 0 shows and hides, layer 1 enables and disables.</summary>
public class AnimatorDrivenStandardObject<TBuilder, TParameters>
    : AnimatorDrivenBuildableObject<TBuilder, TParameters>, IAnimatorDrivenStandardObject
    where TBuilder : AnimatorDrivenStandardObjectBuilder<TParameters>
    where TParameters : AnimatorDrivenStandardObjectBuilderParameters
{
    public event Action<bool>? TurningVisible;

    public event Action<bool>? TurningInvisible;

    public event Action<bool>? TurningEnabled;

    public event Action<bool>? TurningDisabled;

    /// <summary>
    /// The transition starts inside the call, and the other triggers of the controller are reset
    /// first, those of other layers too. A second call with the same value does nothing.
    /// </summary>
    public virtual void SetVisibility(bool visible) => SetTriggeredState(
        VisibilityLayerIndex, visible ? VisibleStateName : InvisibleStateName, visible ? VisibleTrigger : InvisibleTrigger);

    public virtual void SetActivation(bool active) => SetTriggeredState(
        ActivationLayerIndex, active ? EnabledStateName : DisabledStateName, active ? EnabledTrigger : DisabledTrigger);

    public virtual bool IsVisible(bool includeTransition) => IsCurrentState(VisibleStateName, includeTransition, VisibilityLayerIndex);

    public virtual bool IsInvisible(bool includeTransition) =>
        IsCurrentState(InvisibleStateName, includeTransition, VisibilityLayerIndex);

    public virtual bool IsEnabled(bool includeTransition) => IsCurrentState(EnabledStateName, includeTransition, ActivationLayerIndex);

    public virtual bool IsDisabled(bool includeTransition) =>
        IsCurrentState(DisabledStateName, includeTransition, ActivationLayerIndex);

    /// <summary>
    /// The hooks run after the subscribers of the event, with the same argument. They are empty
    /// here, so an override need not call the base.
    /// </summary>
    protected virtual void OnTurningVisible(bool beforeTransition) { }

    protected virtual void OnTurningInvisible(bool beforeTransition) { }

    protected virtual void OnTurningEnabled(bool beforeTransition) { }

    protected virtual void OnTurningDisabled(bool beforeTransition) { }

    /// <summary>
    /// Runs at the start and at the end of a transition. Going from Invisible to Visible, the first
    /// call finds Visible as the target and raises TurningVisible with true; the second finds it as
    /// the current state and raises it with false.
    /// </summary>
    protected override void OnStateChanged(int layerIndex)
    {
        switch (layerIndex)
        {
            // Asking with true lets one case serve both calls: the target counts during a
            // transition, the current state after it. A layer in any other state matches no case
            // and is not announced.
            case VisibilityLayerIndex when IsVisible(true):
                RaiseTurning(layerIndex, TurningVisible, OnTurningVisible);
                break;
            case VisibilityLayerIndex when IsInvisible(true):
                RaiseTurning(layerIndex, TurningInvisible, OnTurningInvisible);
                break;
            case ActivationLayerIndex when IsEnabled(true):
                RaiseTurning(layerIndex, TurningEnabled, OnTurningEnabled);
                break;
            case ActivationLayerIndex when IsDisabled(true):
                RaiseTurning(layerIndex, TurningDisabled, OnTurningDisabled);
                break;
        }
    }
}

public class AnimatorDrivenStandardObject
    : AnimatorDrivenStandardObject<AnimatorDrivenStandardObjectBuilder, AnimatorDrivenStandardObjectBuilderParameters>;
