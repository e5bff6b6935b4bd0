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

    /// <summary>The on-and-off state with its ids, for this animator and for the toggle button's.</summary>
    internal static TweenAnimatorState ToggleState(
        TweenAnimatorStatus defaultStatus, TweenPlayMode playModeOnInterruption, TweenPlayMode playMode) =>
        new(ToggleStateId, ToggleAnimationFadeInId, ToggleAnimationFadeOutId, ToggleAnimationFadeInOutId,
            ToggleAnimationLifeId, defaultStatus, playModeOnInterruption, playMode);

    /// <summary>Tells the toggle's events of a change of the on-and-off state, and of nothing else.</summary>
    internal static void RaiseToggle(
        TweenAnimatorState state, TweenAnimatorStatus status, Action<bool>? turnOn, Action<bool>? turnOff)
    {
        if (state.Id == ToggleStateId)
            Raise(status, turnOn, turnOff);
    }
}
