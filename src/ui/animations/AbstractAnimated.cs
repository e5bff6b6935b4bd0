using Stage;
using Stage.Streams;

namespace Orvelle.Animations;

/// <summary>A one-shot effect that steps itself every frame until it says it has finished, even while its object is inactive.</summary>
public abstract class AbstractAnimated : Component
{
    /// <summary>An eased effect snaps to its target from this close.</summary>
    protected const float ReachSeuil = 0.05f;

    /// <summary>At 3 a linear effect lasts one second.</summary>
    public float AnimationSpeed = 3;

    /// <summary>Seconds between the start and the first step.</summary>
    public float DelayedAnimationTime;

    public bool playOnUiOpen;
    public bool playOnUiClose;
    public bool startAnimationWhenEnabled;

    private bool skipNextDelay;
    private IDisposable? animationUpdateObservable;

    public event Action? AnimationFinished;

    public bool IsAnimationFinished { get; private set; } = true;

    public bool PlayedAnimationIsReversed { get; private set; }

    public bool IsPlayOnUiOpen => playOnUiOpen;

    public bool IsPlayOnUiClose => playOnUiClose;

    protected float StartAnimationTime { get; private set; }

    /// <summary>The moment from which progress is measured.</summary>
    protected float CurrentAnimationTime => StartAnimationTime + Delay;

    protected float LinearFactor => Maths.Clamp01(AnimationSpeed * (Time.Now - CurrentAnimationTime) / 3);

    /// <summary>The share of the remaining way that an eased effect covers in this frame.</summary>
    protected float EasedFactor => Maths.Clamp01(AnimationSpeed * Time.DeltaTime);

    /// <summary>The effect belongs only to the opening or only to the closing, so it restores the authored look afterwards.</summary>
    protected bool PlaysOneWay => playOnUiOpen != playOnUiClose;

    protected virtual RectTransform? ThisRectTransform => Transform as RectTransform;

    private float Delay => skipNextDelay ? 0 : DelayedAnimationTime;

    public void StartAnimation(bool isReversed = false)
    {
        StopAnimation();
        IsAnimationFinished = false;
        StartAnimationTime = Time.Now;
        PlayedAnimationIsReversed = isReversed;
        animationUpdateObservable = Frames.Subscribe(FramePhase.Update, StepFrame);
        OnAnimationStart();
    }

    public void StopAnimation()
    {
        animationUpdateObservable?.Dispose();
        animationUpdateObservable = null;
        if (!IsAnimationFinished)
            OnAnimationStop();

        IsAnimationFinished = true;
    }

    /// <summary>Ignores the delay until an animation has finished.</summary>
    public void SkipNextDelay() => skipNextDelay = true;

    protected virtual void OnAnimationStart() { }

    /// <summary>A running animation was stopped before its end.</summary>
    protected virtual void OnAnimationStop() { }

    /// <summary>One step, in either direction. Returns whether the end is reached.</summary>
    protected virtual bool OnAnimate() => true;

    protected virtual bool OnAnimateReversed() => true;

    protected virtual void OnAnimationFinished() { }

    protected override void OnEnabled()
    {
        if (startAnimationWhenEnabled)
            StartAnimation(false);
    }

    protected override void OnDestroyed() => StopAnimation();

    private void StepFrame()
    {
        if (IsAnimationFinished || IsDestroyed)
            StopAnimation();
        else if (Time.Now - StartAnimationTime > Delay)
            Animate();
    }

    private void Animate()
    {
        IsAnimationFinished = OnAnimate();
        if (!IsAnimationFinished)
            return;

        skipNextDelay = false;
        OnAnimationFinished();
        AnimationFinished?.Invoke();
    }
}
