namespace Orvelle.Animations.Tween;

/// <summary>Visible or not, and active or not.</summary>
public class StandardTweenAnimator : AbstractTweenAnimator, IStandardAnimator
{
    public const int VisibilityStateId = 1;
    public const int VisibilityAnimationFadeInId = -100;
    public const int VisibilityAnimationFadeOutId = -101;
    public const int VisibilityAnimationFadeInOutId = -102;
    public const int VisibilityAnimationLifeId = -103;

    public const int ActivationStateId = 2;
    public const int ActivationAnimationFadeInId = -200;
    public const int ActivationAnimationFadeOutId = -201;
    public const int ActivationAnimationFadeInOutId = -202;
    public const int ActivationAnimationLifeId = -203;

    public TweenAnimatorStatus visibilityDefaultStatus = TweenAnimatorStatus.Enabled;
    public TweenPlayMode visibilityPlayMode;
    public TweenPlayMode visibilityPlayModeOnInterruption = TweenPlayMode.NoShiftWithOverridenDuration;
    public TweenAnimatorStatus activationDefaultStatus = TweenAnimatorStatus.Enabled;
    public TweenPlayMode activationPlayMode;
    public TweenPlayMode activationPlayModeOnInterruption = TweenPlayMode.NoShiftWithOverridenDuration;

    public event Action<bool>? Visible;

    public event Action<bool>? Invisible;

    public event Action<bool>? Enabled;

    public event Action<bool>? Disabled;

    [AnimationIdReservation]
    public static ReservedAnimationId[] ReservedAnimationIds =>
    [
        new("Standard:Visibility/FadeIn", VisibilityAnimationFadeInId),
        new("Standard:Visibility/FadeOut", VisibilityAnimationFadeOutId),
        new("Standard:Visibility/FadeIn&Out", VisibilityAnimationFadeInOutId),
        new("Standard:Visibility/Life", VisibilityAnimationLifeId),
        new("Standard:Activation/FadeIn ", ActivationAnimationFadeInId),
        new("Standard:Activation/FadeOut ", ActivationAnimationFadeOutId),
        new("Standard:Activation/FadeIn&Out ", ActivationAnimationFadeInOutId),
        new("Standard:Activation/Life ", ActivationAnimationLifeId),
    ];

    protected override TweenAnimatorState[] States =>
    [
        new(VisibilityStateId, VisibilityAnimationFadeInId, VisibilityAnimationFadeOutId, VisibilityAnimationFadeInOutId,
            VisibilityAnimationLifeId, visibilityDefaultStatus, visibilityPlayModeOnInterruption, visibilityPlayMode),
        new(ActivationStateId, ActivationAnimationFadeInId, ActivationAnimationFadeOutId, ActivationAnimationFadeInOutId,
            ActivationAnimationLifeId, activationDefaultStatus, activationPlayModeOnInterruption, activationPlayMode),
    ];

    public virtual void SetVisibility(bool visible, bool immedialty) => Switch(VisibilityStateId, visible, immedialty);

    public virtual void SetActivation(bool active, bool immedialty) => Switch(ActivationStateId, active, immedialty);

    public virtual bool IsVisible(bool includeTransition) => IsStatus(VisibilityStateId, true, includeTransition);

    public virtual bool IsInvisible(bool includeTransition) => IsStatus(VisibilityStateId, false, includeTransition);

    public virtual bool IsEnabled(bool includeTransition) => IsStatus(ActivationStateId, true, includeTransition);

    public virtual bool IsDisabled(bool includeTransition) => IsStatus(ActivationStateId, false, includeTransition);

    protected override void OnStatusChanged(TweenAnimatorState state, TweenAnimatorStatus status)
    {
        if (state.Id == VisibilityStateId)
            Raise(status, Visible, Invisible);
        if (state.Id == ActivationStateId)
            Raise(status, Enabled, Disabled);
    }
}
