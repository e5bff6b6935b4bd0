using Stage;

namespace Orvelle.Animations.Tween;

/// <summary>Where a play starts and how long it takes. In the no-shift modes it starts from the current value.</summary>
public enum TweenPlayMode
{
    /// <summary>Between the authored values; the play's parameter scales duration and delay.</summary>
    Standard,
    NoShiftWithStandardDuration,

    /// <summary>The play's parameter scales duration and delay.</summary>
    NoShiftWithOverridenDuration,

    /// <summary>Takes the share of the duration that is left to run.</summary>
    NoShiftWithAdaptiveDuration,
    NoShiftWhitClampedAdaptiveDuration,
}

public enum TweenWrapMode
{
    Once = 1,
    Loop,
    PingPong,
}

/// <summary>The timing of a tween: a delay, then one or more cycles along a curve, in game time.</summary>
public abstract class AbstractTweenAnimation : Component
{
    /// <summary>Players start animations by id; several may share one.</summary>
    public int id;

    public bool autoPlay;
    public TweenPlayMode playModeOnAutoPlay;
    public float overriddenDurationOnAutoPlay = -1;
    public bool backwardsOnAutoPlay;
    public float duration = 1;
    public float delay;
    public bool isDelayLooped;
    public TweenWrapMode wrapMode = TweenWrapMode.Once;

    /// <summary>Negative for no end. Each direction of a ping-pong is a cycle.</summary>
    public int maximalLoopCount = -1;

    public Curve curve = Curve.Linear();

    private bool playBackwards;
    private bool isPlaying;
    private bool isPaused;
    private float lastPlayTime;
    private int loopCount;
    private float internalDuration;
    private float internalDelay;

    /// <summary>Between two cycles, with the number of the one that ended, from 0.</summary>
    public event Action<int>? LoopPointReached;

    public event Action? Ended;

    public int Id => id;

    public float Duration => duration;

    /// <summary>As authored; -1 when it never ends.</summary>
    public float TotalDuration =>
        wrapMode == TweenWrapMode.Once ? duration + delay
        : maximalLoopCount < 0 ? -1
        : delay * (isDelayLooped ? maximalLoopCount : 1) + duration * maximalLoopCount;

    /// <summary>Starts over without ending a running play. Nothing is written before the delay has passed.</summary>
    /// <param name="playModeParam">The time scale of the modes that take one; negative for none.</param>
    public virtual void Play(bool backwards, TweenPlayMode playMode, float playModeParam)
    {
        (internalDuration, internalDelay) = playMode switch
        {
            TweenPlayMode.NoShiftWithAdaptiveDuration => (duration * GetAdaptiveDurationScale(backwards), delay),
            TweenPlayMode.NoShiftWhitClampedAdaptiveDuration =>
                (duration * Maths.Clamp01(GetAdaptiveDurationScale(backwards)), delay),
            TweenPlayMode.Standard or TweenPlayMode.NoShiftWithOverridenDuration when playModeParam >= 0 =>
                (duration * playModeParam, delay * playModeParam),
            _ => (duration, delay),
        };
        Prepare(backwards, playMode);
        (playBackwards, lastPlayTime, loopCount, isPlaying, isPaused) = (backwards, Time.Now, 0, true, false);
    }

    /// <summary>The clock runs on, so resuming jumps ahead.</summary>
    public virtual void Pause(bool pause) => isPaused = pause;

    public virtual void Stop(bool sendEnded)
    {
        if (!isPlaying)
            return;

        isPlaying = false;
        if (sendEnded)
            Ended?.Invoke();
    }

    /// <summary>Writes the values at a place between the authored ones, without the curve.</summary>
    public void SetTime(float normalizedTime) => SetNormalizedTime(normalizedTime, forceStandardPlayMode: true);

    public abstract void SetNormalizedTime(float time, bool forceStandardPlayMode);

    protected abstract void Prepare(bool backwards, TweenPlayMode playMode);

    protected abstract float GetAdaptiveDurationScale(bool backwards);

    protected virtual void Loop(bool toggleBackwards)
    {
        loopCount++;
        if (maximalLoopCount >= 0 && loopCount >= maximalLoopCount)
        {
            Stop(sendEnded: true);
            return;
        }

        playBackwards ^= toggleBackwards;
        LoopPointReached?.Invoke(loopCount - 1);
        lastPlayTime = Time.Now;
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || isPaused)
            return;

        float elapsed = Time.Now - lastPlayTime;
        if (loopCount == 0 || isDelayLooped)
        {
            if (elapsed <= internalDelay)
                return;
            elapsed -= internalDelay;
        }

        float time = internalDuration == 0 ? 1 : Maths.Clamp01(elapsed / internalDuration);
        SetNormalizedTime(curve.Evaluate(playBackwards ? 1 - time : time), forceStandardPlayMode: false);
        if (time < 1)
            return;

        if (wrapMode == TweenWrapMode.Once)
            Stop(sendEnded: true);
        else
            Loop(toggleBackwards: wrapMode == TweenWrapMode.PingPong);
    }

    protected override void OnEnabled()
    {
        if (autoPlay)
            Play(backwardsOnAutoPlay, playModeOnAutoPlay, overriddenDurationOnAutoPlay);
    }

    protected override void OnDisabled() => Stop(sendEnded: false);
}
