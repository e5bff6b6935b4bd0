/*
 * Runs a fade as a per-frame subscription: Show and Hide pick a target alpha, FadeTo replaces the
 * running subscription, and Fade moves the alpha on each update until it lands. With no live
 * canvas group, neither finish callback is raised. StopFade leaves the alpha where it is.
 */
using Stage;
using Stage.Streams;
using Stage.UI;

namespace Orvelle.UI;

/// <summary>Fades the first of some canvas groups in or out.</summary>
/// <param name="speed">The share of the remaining way that one second covers.</param>
public sealed class FadingTransition(CanvasGroup[]? canvasGroups, float speed = 3)
{
    private const float reachedTargetSeuil = 0.05f;

    private readonly CanvasGroup? canvasContainer = canvasGroups?.FirstOrDefault();
    private IDisposable? animationUpdateObservable;

    public delegate void ShowFadeFinished();

    public ShowFadeFinished? OnShowFadeFinished { get; set; }

    public ShowFadeFinished? OnHideFadeFinished { get; set; }

    public void Show()
    {
        canvasContainer?.Alpha = 0;
        FadeTo(1);
    }

    public void Hide() => FadeTo(0);

    public void StopFade() => animationUpdateObservable?.Dispose();

    private void FadeTo(float targetOpacity)
    {
        StopFade();
        animationUpdateObservable = Frames.Subscribe(FramePhase.Update, () => Fade(targetOpacity));
    }

    private void Fade(float targetOpacity)
    {
        if (!canvasContainer.IsAlive())
            return;

        // At speed 3 and a 0.02 s frame the step is 0.06 of what is left: 0, 0.06, 0.1164. Such
        // steps only approach the target, so the last 0.05 is jumped.
        canvasContainer.Alpha = Maths.Lerp(canvasContainer.Alpha, targetOpacity, Time.DeltaTime * speed);
        if (MathF.Abs(canvasContainer.Alpha - targetOpacity) >= reachedTargetSeuil)
            return;

        canvasContainer.Alpha = targetOpacity;
        (targetOpacity > 0.5f ? OnShowFadeFinished : OnHideFadeFinished)?.Invoke();
        StopFade();
    }
}
