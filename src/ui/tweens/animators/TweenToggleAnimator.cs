namespace Orvelle.Animations.Tween;

/// <summary>Adds on and off.</summary>
public class TweenToggleAnimator : StandardTweenAnimator, IToggleAnimator
{
    public const int ToggleStateId = 4;
    public const int ToggleAnimationFadeInId = -400;
    public const int ToggleAnimationFadeOutId = -401;
    public const int ToggleAnimationFadeInOutId = -402;
    public const int ToggleAnimationLifeId = -403;

    public TweenAnimatorStatus toggleDefaultStatus = TweenAnimatorStatus.Disabled;
    public TweenPlayMode togglePlayMode;
    public TweenPlayMode togglePlayModeOnInterruption = TweenPlayMode.NoShiftWithOverridenDuration;

    public event Action<bool>? TurnOn;

    public event Action<bool>? TurnOff;

    [AnimationIdReservation]
    public static new ReservedAnimationId[] ReservedAnimationIds =>
    [
        new("Toggle:OnOff/FadeIn", ToggleAnimationFadeInId),
        new("Toggle:OnOff/FadeOut", ToggleAnimationFadeOutId),
        new("Toggle:OnOff/FadeIn&Out", ToggleAnimationFadeInOutId),
        new("Toggle:OnOff/Life", ToggleAnimationLifeId),
    ];

    protected override TweenAnimatorState[] States =>
    [
        new(ToggleStateId, ToggleAnimationFadeInId, ToggleAnimationFadeOutId, ToggleAnimationFadeInOutId,
            ToggleAnimationLifeId, toggleDefaultStatus, togglePlayModeOnInterruption, togglePlayMode),
        .. base.States,
    ];

    public virtual void SetToggleValue(bool on, bool immedialty) => Switch(ToggleStateId, on, immedialty);

    public virtual void On(bool immedialty) => SetToggleValue(true, immedialty);

    public virtual void Off(bool immedialty) => SetToggleValue(false, immedialty);

    public void Toggle(bool immedialty) => SetToggleValue(!IsOn(includeTransition: true), immedialty);

    public virtual bool IsOn(bool includeTransition) => IsStatus(ToggleStateId, true, includeTransition);

    public virtual bool IsOff(bool includeTransition) => IsStatus(ToggleStateId, false, includeTransition);

    protected override void OnStatusChanged(TweenAnimatorState state, TweenAnimatorStatus status)
    {
        base.OnStatusChanged(state, status);
        if (state.Id == ToggleStateId)
            Raise(status, TurnOn, TurnOff);
    }
}
