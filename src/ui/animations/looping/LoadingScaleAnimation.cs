/*
 * Runs a dot through a cycle of four phases: small, growing, big, shrinking. In each frame
 * OnUpdate colours the image by the current scale, then Run sets the scale from the phase's curve
 * and moves on when its time is up. In the small and big phases HoldWhile first stops the clock
 * until the partner has reached the opposite half of its cycle. Enabling the component starts the
 * cycle afresh.
 */
using Stage;
using Stage.UI;

namespace Orvelle.Animations;

/// <summary>A pulsing dot. Dots that name each other as partners pulse in turn.</summary>
public class LoadingScaleAnimation : Component
{
    /// <summary>At scale 0.5.</summary>
    public Color StartColor;

    /// <summary>At scale 1.1.</summary>
    public Color EndColor;

    /// <summary>Phases a second.</summary>
    public float Speed = 3;

    /// <summary>Seconds added to the first phase.</summary>
    public float OffsetStart;

    public LoadingScaleAnimation? WaitForTargetToBeSmall;
    public LoadingScaleAnimation? WaitForTargetToBeBig;
    public Curve CurveScaleUp = null!;
    public Curve CurveScaleFull = null!;

    /// <summary>The scale while it shrinks.</summary>
    public Curve CurveScaleSmall = null!;

    /// <summary>The scale while it is small, over seconds rather than over the phase.</summary>
    public Curve CurveScaleDown = null!;

    private Image? graphic;
    private AnimProcessState state;
    private float switchTime;

    /// <summary>
    /// The cycle runs WAIT_SMALL, SCALE_UP, WAIT_BIG, SCALE_DOWN, which is not the order declared
    /// here.
    /// </summary>
    public enum AnimProcessState
    {
        INIT,
        WAIT_SMALL,
        SCALE_UP,
        SCALE_DOWN,
        WAIT_BIG,
    }

    protected override void OnEnabled() => state = AnimProcessState.INIT;

    protected override void OnUpdate()
    {
        graphic ??= SceneObject.GetComponent<Image>();
        graphic?.Color = Color.Lerp(StartColor, EndColor, Maths.InverseLerp(0.5f, 1.1f, Transform.LocalScale.x));
        switch (state)
        {
            // An offset puts switchTime in the future, so elapsed starts below zero and the first
            // phase lasts longer: 0.5 at Speed 2 makes it 1 second. A hold overwrites this.
            case AnimProcessState.INIT:
                (state, switchTime) = (AnimProcessState.WAIT_SMALL, Time.Now + OffsetStart);
                break;
            case AnimProcessState.WAIT_SMALL:
                // A missing partner does not match the pattern, so the dot never waits for it.
                HoldWhile(WaitForTargetToBeBig is { state: not (AnimProcessState.SCALE_UP or AnimProcessState.WAIT_BIG) });
                Run(CurveScaleDown, 1, next: AnimProcessState.SCALE_UP);
                break;
            case AnimProcessState.SCALE_UP:
                Run(CurveScaleUp, Speed, next: AnimProcessState.WAIT_BIG);
                break;
            case AnimProcessState.WAIT_BIG:
                HoldWhile(WaitForTargetToBeSmall is { state: not (AnimProcessState.SCALE_DOWN or AnimProcessState.WAIT_SMALL) });
                Run(CurveScaleFull, Speed, next: AnimProcessState.SCALE_DOWN);
                break;
            case AnimProcessState.SCALE_DOWN:
                Run(CurveScaleSmall, Speed, next: AnimProcessState.WAIT_SMALL);
                break;
        }
    }

    private void HoldWhile(bool partnerIsBehind)
    {
        // Pins the elapsed time at half a phase, so the other half still runs after release. At
        // Speed 2 that is 0.25 of 0.5 seconds.
        if (partnerIsBehind)
            switchTime = Time.Now - 1 / (2 * Speed);
    }

    private void Run(Curve curve, float curveSpeed, AnimProcessState next)
    {
        // Every phase lasts 1 / Speed seconds; curveSpeed only sets how far along the curve that
        // reaches.
        float elapsed = Time.Now - switchTime;
        Transform.LocalScale = Vector3.One * curve.Evaluate(elapsed * curveSpeed);
        if (elapsed > 1 / Speed)
            (state, switchTime) = (next, Time.Now);
    }
}
