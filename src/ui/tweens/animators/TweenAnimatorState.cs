using Stage;
using static Orvelle.Animations.Tween.TweenAnimationCaterogy;
using static Orvelle.Animations.Tween.TweenAnimatorStatus;

namespace Orvelle.Animations.Tween;

public enum TweenAnimatorStatus
{
    None,
    Enabled,
    Disabled,
    Enabling,
    Disabling,
}

public enum TweenAnimationCaterogy
{
    /// <summary>Played when switching on.</summary>
    FadeIn,

    /// <summary>Played when switching off.</summary>
    FadeOut,

    /// <summary>Played forward when switching on, and backwards when switching off.</summary>
    FadeInOut,

    /// <summary>Plays from the first transition until the state is off.</summary>
    Life,
}

/// <summary>Something that is on or off, and tweens between the two. A reversed transition takes the time to undo what was done.</summary>
public class TweenAnimatorState : TweenAnimationsPlayer
{
    private int? enablingTaskId;
    private int? disablingTaskId;
    private int? lifeTaskId;

    /// <summary>The share of a whole transition that the current one runs.</summary>
    private float transitionProgress = 1;

    /// <summary>Takes its default status at once, also without animations.</summary>
    public TweenAnimatorState(
        int stateId, AbstractTweenAnimation[]? animations, Dictionary<TweenAnimationCaterogy, int[]> animationsIds,
        TweenAnimatorStatus defaultStatus, TweenPlayMode playModeOnInterruption, TweenPlayMode playMode)
        : this(stateId, animations, animationsIds, defaultStatus, playModeOnInterruption, playMode, takeDefault: true)
    {
    }

    /// <summary>Without animations the status stays <see cref="None"/> until the owner sets them, and a status.</summary>
    public TweenAnimatorState(
        int stateId, AbstractTweenAnimation[]? animations, int[]? fadeInAnimationIds, int[]? fadeOutAnimationIds,
        int[]? fadeInOutAnimationIds, int[]? lifeAnimationIds, TweenAnimatorStatus defaultStatus,
        TweenPlayMode playModeOnInterruption, TweenPlayMode playMode)
        : this(stateId, animations, ByCategory(fadeInAnimationIds, fadeOutAnimationIds, fadeInOutAnimationIds, lifeAnimationIds),
            defaultStatus, playModeOnInterruption, playMode, takeDefault: animations is not null)
    {
    }

    public TweenAnimatorState(
        int stateId, int fadeInAnimationId, int fadeOutAnimationId, int fadeInOutAnimationId, int lifeAnimationId,
        TweenAnimatorStatus defaultStatus, TweenPlayMode playModeOnInterruption, TweenPlayMode playMode)
        : this(stateId, null, [fadeInAnimationId], [fadeOutAnimationId], [fadeInOutAnimationId], [lifeAnimationId],
            defaultStatus, playModeOnInterruption, playMode)
    {
    }

    private TweenAnimatorState(
        int stateId, AbstractTweenAnimation[]? animations, Dictionary<TweenAnimationCaterogy, int[]> animationsIds,
        TweenAnimatorStatus defaultStatus, TweenPlayMode playModeOnInterruption, TweenPlayMode playMode, bool takeDefault)
    {
        if (playMode == TweenPlayMode.NoShiftWithOverridenDuration)
        {
            Log.Warning("TweenPlayMode.NoShiftWithOverridenDuration not supported");
            playMode = TweenPlayMode.NoShiftWithStandardDuration;
        }

        (Id, AnimationsIds, DefaultStatus) = (stateId, animationsIds, defaultStatus);
        (PlayMode, PlayModeOnInterruption) = (playMode, playModeOnInterruption);
        SetAnimations(animations);
        if (takeDefault)
            SetDefaultStatus(immediatly: true);
    }

    public event Action<TweenAnimatorState, TweenAnimatorStatus>? StatusChanged;

    public int Id { get; set; }

    public TweenAnimatorStatus DefaultStatus { get; set; }

    public Dictionary<TweenAnimationCaterogy, int[]> AnimationsIds { get; set; }

    public TweenPlayMode PlayMode { get; set; }

    public TweenPlayMode PlayModeOnInterruption { get; set; }

    public TweenAnimatorStatus Status
    {
        get;
        set
        {
            field = value;
            StatusChanged?.Invoke(this, value);
        }
    }

    /// <summary><see cref="None"/> counts as off.</summary>
    public bool IsStatusEquivalent(TweenAnimatorStatus status) => status != None && IsOn(status) == IsOn(Status);

    public void SetDefaultStatus(bool immediatly) => SetStatus(DefaultStatus, immediatly);

    public void SetStatus(TweenAnimatorStatus status, bool immediatly)
    {
        if (status is < Enabled or > Disabling || (!immediatly && IsStatusEquivalent(status)))
            return;

        bool on = IsOn(status);
        int[] forward = on ? [.. IdsOf(FadeIn), .. IdsOf(FadeInOut)] : IdsOf(FadeOut);
        int[] backwards = on ? [] : IdsOf(FadeInOut);
        lifeTaskId ??= Play(IdsOf(Life), TweenPlayMode.Standard, 1, null);

        var playMode = PlayMode;
        if ((on ? disablingTaskId : enablingTaskId) is { } opposite)
        {
            playMode = PlayModeOnInterruption;
            float undone = Maths.Min(GetTaskProgress(opposite), 1);
            transitionProgress = playMode == TweenPlayMode.NoShiftWithOverridenDuration
                ? 1 - transitionProgress + undone * transitionProgress
                : 1;
        }

        Cancel(ref enablingTaskId, reset: false);
        Cancel(ref disablingTaskId, reset: false);
        if (immediatly)
        {
            JumpTo(1, forward);
            JumpTo(0, backwards);
            Arrive(on);
            return;
        }

        Status = on ? Enabling : Disabling;
        (on ? ref enablingTaskId : ref disablingTaskId) = Play(forward, backwards, playMode, transitionProgress, () => Arrive(on));
    }

    private static bool IsOn(TweenAnimatorStatus status) => status is Enabled or Enabling;

    private static Dictionary<TweenAnimationCaterogy, int[]> ByCategory(params int[]?[] ids) => Enum.GetValues<TweenAnimationCaterogy>()
        .Where(category => ids[(int)category] is not null)
        .ToDictionary(category => category, category => ids[(int)category]!);

    private int[] IdsOf(TweenAnimationCaterogy category) => AnimationsIds.GetValueOrDefault(category, []);

    private void JumpTo(float time, int[] ids)
    {
        foreach (var animation in GetAnimations(ids) ?? [])
        {
            animation.Stop(sendEnded: false);
            animation.SetTime(time);
        }
    }

    private void Arrive(bool on)
    {
        (enablingTaskId, disablingTaskId, transitionProgress) = (null, null, 1);
        if (!on)
            Cancel(ref lifeTaskId, reset: true);
        Status = on ? Enabled : Disabled;
    }

    private void Cancel(ref int? taskId, bool reset)
    {
        if (taskId is { } running)
            Stop(running, sendEndsEvent: false, reset);
        taskId = null;
    }
}
