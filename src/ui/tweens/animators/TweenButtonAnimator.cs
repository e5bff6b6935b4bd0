namespace Orvelle.Animations.Tween;

/// <summary>Adds whether the pointer is over it.</summary>
public class TweenButtonAnimator : StandardTweenAnimator, ITweenButtonAnimator
{
    public const int PointerStateId = 3;
    public const int PointerAnimationFadeInId = -300;
    public const int PointerAnimationFadeOutId = -301;
    public const int PointerAnimationFadeInOutId = -302;
    public const int PointerAnimationLifeId = -303;

    public TweenAnimatorStatus pointerDefaultStatus = TweenAnimatorStatus.Disabled;
    public TweenPlayMode pointerPlayMode;
    public TweenPlayMode pointerPlayModeOnInterruption = TweenPlayMode.NoShiftWithOverridenDuration;

    public event Action<bool>? PointerOver;

    public event Action<bool>? PointerOut;

    [AnimationIdReservation]
    public static new ReservedAnimationId[] ReservedAnimationIds =>
    [
        new("Button:Pointer/FadeIn", PointerAnimationFadeInId),
        new("Button:Pointer/FadeOut", PointerAnimationFadeOutId),
        new("Button:Pointer/FadeIn&Out", PointerAnimationFadeInOutId),
        new("Button:Pointer/Life", PointerAnimationLifeId),
    ];

    protected override TweenAnimatorState[] States =>
    [
        new(PointerStateId, PointerAnimationFadeInId, PointerAnimationFadeOutId, PointerAnimationFadeInOutId,
            PointerAnimationLifeId, pointerDefaultStatus, pointerPlayModeOnInterruption, pointerPlayMode),
        .. base.States,
    ];

    public virtual void SetPointerValue(bool on, bool immedialty) => Switch(PointerStateId, on, immedialty);

    public virtual void SetPointerOver(bool immedialty) => SetPointerValue(true, immedialty);

    public virtual void SetPointerOut(bool immedialty) => SetPointerValue(false, immedialty);

    public virtual bool IsPointerOver(bool includeTransition) => IsStatus(PointerStateId, true, includeTransition);

    public virtual bool IsPointerOut(bool includeTransition) => IsStatus(PointerStateId, false, includeTransition);

    protected override void OnStatusChanged(TweenAnimatorState state, TweenAnimatorStatus status)
    {
        base.OnStatusChanged(state, status);
        if (state.Id == PointerStateId)
            Raise(status, PointerOver, PointerOut);
    }
}
