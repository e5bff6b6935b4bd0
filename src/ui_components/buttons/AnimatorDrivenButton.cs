using Orvelle.AnimatorControl;
using Stage;
using Stage.UI;
using static Orvelle.UI.Components.AnimatorDrivenButtonBuilder<Orvelle.UI.Components.AnimatorDrivenButtonBuilderParameters>;

namespace Orvelle.UI.Components;

public interface IClickable
{
    event Action? Click;
}

public interface IAnimatorDrivenButton
{
    event Action<bool>? TurningPointerOut;

    event Action<bool>? TurningPointerOver;

    StageEvent OnClick { get; }

    bool IsPointerOver(bool includeTransition);

    bool IsPointerOut(bool includeTransition);
}

/// <summary>A button whose look is its animator. It ignores the pointer unless that says it is visible and enabled.</summary>
public class AnimatorDrivenButton<TBuilder, TParameters> : AnimatorDrivenStandardObject<TBuilder, TParameters>,
    IAnimatorDrivenButton, IClickable, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    where TBuilder : AnimatorDrivenButtonBuilder<TParameters>
    where TParameters : AnimatorDrivenButtonBuilderParameters
{
    /// <summary>Dwell mode: resting the pointer for one play of "PointerOver" clicks, and ordinary clicks do not.</summary>
    public bool isGazed;

    private float lastPointerOverNormalizedTime;

    public event Action<bool>? TurningPointerOut;

    public event Action<bool>? TurningPointerOver;

    /// <summary>Raised after the listeners of <see cref="OnClick"/>.</summary>
    public event Action? Click;

    public StageEvent OnClick { get; } = new();

    public bool IsAlwaysInteractive { get; set; }

    public bool IsInteractive => IsAlwaysInteractive || (IsEnabled(true) && IsVisible(true));

    public virtual bool IsPointerOver(bool includeTransition) =>
        IsCurrentState(PointerOverStateName, includeTransition, PointedLayerIndex);

    public virtual bool IsPointerOut(bool includeTransition) =>
        IsCurrentState(PointerOutStateName, includeTransition, PointedLayerIndex);

    public virtual void OnPointerEnter(PointerEvent eventData)
    {
        if (IsInteractive)
            SetPointed(true);
    }

    public virtual void OnPointerExit(PointerEvent eventData)
    {
        if (IsInteractive)
            SetPointed(false);
    }

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (IsInteractive && !isGazed)
            OnPointerClick();
    }

    public override void SetActivation(bool active)
    {
        base.SetActivation(active);
        if (!active)
            SetPointed(false);
    }

    protected virtual void SetPointed(bool pointed) => SetTriggeredState(
        PointedLayerIndex, pointed ? PointerOverStateName : PointerOutStateName, pointed ? PointerOverTrigger : PointerOutTrigger);

    protected virtual void OnTurningPointerOver(bool beforeTransition) { }

    protected virtual void OnTurningPointerOut(bool beforeTransition) { }

    protected virtual void OnPointerClick()
    {
        OnClick.Invoke();
        Click?.Invoke();
    }

    // A button that disappears under the pointer gets no exit, and would come back looking hovered.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        SetPointed(false);
    }

    protected override void OnStateChanged(int layerIndex)
    {
        if (layerIndex != PointedLayerIndex)
            base.OnStateChanged(layerIndex);
        else if (IsPointerOver(true))
            RaiseTurning(layerIndex, TurningPointerOver, OnTurningPointerOver);
        else if (IsPointerOut(true))
            RaiseTurning(layerIndex, TurningPointerOut, OnTurningPointerOut);
    }

    protected override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (layerIndex != PointedLayerIndex || !isGazed || !IsPointerOver(false))
            return;

        float plays = stateInfo.NormalizedTime;
        if (plays < lastPointerOverNormalizedTime)
        {
            lastPointerOverNormalizedTime = 0;
        }
        else if (plays > lastPointerOverNormalizedTime + 1)
        {
            lastPointerOverNormalizedTime = plays;
            if (plays < 2 || stateInfo.Loops)
                OnPointerClick();
        }
    }
}

public class AnimatorDrivenButton : AnimatorDrivenButton<AnimatorDrivenButtonAnimatorBuilder, AnimatorDrivenButtonBuilderParameters>;
