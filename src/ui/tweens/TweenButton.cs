/*
 * Passes pointer, visibility and activation changes on to a tween animator and reads the states
 * back from it, so the button keeps no copy of them. Pointer changes come in through the event
 * overrides; visibility and activation are set by callers and, while isAnimatorUseInteractive
 * holds, also decide whether the button can be clicked. TweenToggle adds an on and off state that
 * a click can flip.
 */
using Orvelle.Common;
using Stage.UI;

namespace Orvelle.Animations.Tween;

/// <summary>A button whose looks are the states of a tween animator.</summary>
public class TweenButton<T> : Button where T : TweenButtonAnimator, new()
{
    /// <summary>Whether it takes clicks exactly while it is visible and active.</summary>
    public bool isAnimatorUseInteractive = true;

    /// <summary>The one on this object when it is not set, added if need be.</summary>
    public T? tweenAnimator;

    public event Action? Click;

    /// <summary>
    /// Handlers attach to the animator itself, so those added before tweenAnimator is replaced stay
    /// with the old one.
    /// </summary>
    public event Action<bool>? PointerOver { add => Looks.PointerOver += value; remove => Looks.PointerOver -= value; }

    public event Action<bool>? PointerOut { add => Looks.PointerOut += value; remove => Looks.PointerOut -= value; }

    public event Action<bool>? Visible { add => Looks.Visible += value; remove => Looks.Visible -= value; }

    public event Action<bool>? Invisible { add => Looks.Invisible += value; remove => Looks.Invisible -= value; }

    public event Action<bool>? Enabled { add => Looks.Enabled += value; remove => Looks.Enabled -= value; }

    public event Action<bool>? Disabled { add => Looks.Disabled += value; remove => Looks.Disabled -= value; }

    /// <summary>
    /// Looked up on first use, so subscribing or setting a state does not have to wait for
    /// OnCreated.
    /// </summary>
    protected T Looks => tweenAnimator ??= SceneObject.GetAddComponent<T>();

    public virtual void SetPointerValue(bool on, bool immediatly) => Looks.SetPointerValue(on, immediatly);

    public virtual void SetPointerOver(bool immediatly) => SetPointerValue(true, immediatly);

    public virtual void SetPointerOut(bool immediatly) => SetPointerValue(false, immediatly);

    public virtual bool IsPointerOver(bool includeTransition) => Looks.IsPointerOver(includeTransition);

    public virtual bool IsPointerOut(bool includeTransition) => Looks.IsPointerOut(includeTransition);

    public virtual void SetVisibility(bool visibility, bool immediatly)
    {
        Looks.SetVisibility(visibility, immediatly);
        // This and SetActivation each combine their own new value with the other state. Showing a
        // disabled button gives true && false, so it takes no clicks until SetActivation(true,
        // ...) finds it visible.
        if (isAnimatorUseInteractive)
            Interactable = visibility && IsEnabled(includeTransition: true);
    }

    public virtual bool IsVisible(bool includeTransition) => Looks.IsVisible(includeTransition);

    public virtual bool IsInvisible(bool includeTransition) => Looks.IsInvisible(includeTransition);

    public virtual void SetActivation(bool active, bool immediatly)
    {
        Looks.SetActivation(active, immediatly);
        if (isAnimatorUseInteractive)
            Interactable = active && IsVisible(includeTransition: true);
    }

    public virtual bool IsEnabled(bool includeTransition) => Looks.IsEnabled(includeTransition);

    public virtual bool IsDisabled(bool includeTransition) => Looks.IsDisabled(includeTransition);

    public override void OnPointerEnter(PointerEvent eventData)
    {
        base.OnPointerEnter(eventData);
        // Entering needs an interactable button, while OnPointerExit has no such check, so a
        // button that is switched off under the pointer can still leave the over state.
        if (IsInteractable)
            SetPointerValue(true, immediatly: false);
    }

    public override void OnPointerExit(PointerEvent eventData)
    {
        base.OnPointerExit(eventData);
        SetPointerValue(false, immediatly: false);
    }

    public override void OnPointerClick(PointerEvent eventData)
    {
        base.OnPointerClick(eventData);
        if (!IsInteractable)
            return;

        // The hook runs before the event, so an automatic toggle has already been asked for when
        // the Click listeners run.
        OnClick();
        Click?.Invoke();
    }

    protected virtual void OnClick()
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Reading Looks makes sure that the animator is there from creation on, even when nothing
        // has asked for it yet.
        tweenAnimator = Looks;
    }
}

public class TweenButton : TweenButton<TweenButtonAnimator>;

public class TweenToggle : TweenButton<TweenToggleButtonAnimator>
{
    public bool automaticallyToggleOnClick;

    public event Action<bool>? TurnOn { add => Looks.TurnOn += value; remove => Looks.TurnOn -= value; }

    public event Action<bool>? TurnOff { add => Looks.TurnOff += value; remove => Looks.TurnOff -= value; }

    public virtual void SetToggleValue(bool on, bool immedialty) => Looks.SetToggleValue(on, immedialty);

    public virtual void On(bool immedialty) => Looks.On(immedialty);

    public virtual void Off(bool immedialty) => Looks.Off(immedialty);

    public void Toggle(bool immedialty) => Looks.Toggle(immedialty);

    public virtual bool IsOn(bool includeTransition) => Looks.IsOn(includeTransition);

    public virtual bool IsOff(bool includeTransition) => Looks.IsOff(includeTransition);

    protected override void OnClick()
    {
        // When it is off, a click still raises Click, but the toggle state changes only through
        // explicit calls.
        if (automaticallyToggleOnClick)
            Toggle(immedialty: false);
    }
}
