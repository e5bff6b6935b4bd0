using static Orvelle.Animations.Tween.TweenToggleAnimator;

namespace Orvelle.Animations.Tween;

/// <summary>
/// A button animator that is also on or off, with the state and ids of <see cref="TweenToggleAnimator"/>; the members that
/// both must show each pass straight to what they share.
/// </summary>
public class TweenToggleButtonAnimator : TweenButtonAnimator, ITweenToggleButtonAnimator
{
    public TweenAnimatorStatus toggleDefaultStatus = TweenAnimatorStatus.Disabled;
    public TweenPlayMode togglePlayMode;
    public TweenPlayMode togglePlayModeOnInterruption = TweenPlayMode.NoShiftWithOverridenDuration;

    public event Action<bool>? TurnOn;

    public event Action<bool>? TurnOff;

    protected override TweenAnimatorState[] States =>
        [ToggleState(toggleDefaultStatus, togglePlayModeOnInterruption, togglePlayMode), .. base.States];

    public virtual void SetToggleValue(bool on, bool immedialty) => Switch(ToggleStateId, on, immedialty);

    public virtual void On(bool immedialty) => SetToggleValue(true, immedialty);

    public virtual void Off(bool immedialty) => SetToggleValue(false, immedialty);

    public void Toggle(bool immedialty) => SetToggleValue(!IsOn(includeTransition: true), immedialty);

    public virtual bool IsOn(bool includeTransition) => IsStatus(ToggleStateId, true, includeTransition);

    public virtual bool IsOff(bool includeTransition) => IsStatus(ToggleStateId, false, includeTransition);

    protected override void OnStatusChanged(TweenAnimatorState state, TweenAnimatorStatus status)
    {
        base.OnStatusChanged(state, status);
        RaiseToggle(state, status, TurnOn, TurnOff);
    }
}
