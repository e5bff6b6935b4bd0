/*
 * Blends the alpha of a canvas group towards 1, or towards 0 when reversed, and reports the end by
 * returning true from OnAnimate. A one-way animation gets its authored alpha back through Restore,
 * before each start and after a stop or finish.
 */
using Stage;
using Stage.UI;

namespace Orvelle.Animations;

/// <summary>Fades a canvas group in when played forward, and out when reversed.</summary>
public class FadeAnimation : AbstractAnimated
{
    public bool LinearFade = true;

    /// <summary>When empty, the own object's.</summary>
    public CanvasGroup? animatedCanvas;

    /// <summary>The authored alpha; negative until it is known.</summary>
    private float alphaOnStart = -1;

    private float startAnimAlpha;

    private CanvasGroup? AnimatedCanvas
    {
        get
        {
            if (IsDestroyed)
                return null;

            // Reads the authored alpha only from a group found here; for an assigned or added one
            // it stays negative until the first start.
            if (animatedCanvas is null && TryGetComponent(out animatedCanvas))
                alphaOnStart = animatedCanvas.Alpha;

            return animatedCanvas ??= SceneObject.Add(new CanvasGroup { Alpha = 0 });
        }
    }

    protected override void OnAnimationStart()
    {
        if (AnimatedCanvas is not { } canvas)
            return;

        // Must come before Restore, which would otherwise write the negative marker as an alpha.
        if (alphaOnStart < 0)
            alphaOnStart = canvas.Alpha = PlaysOneWay ? canvas.Alpha : 0;

        Restore();
        startAnimAlpha = canvas.Alpha;
    }

    protected override bool OnAnimate()
    {
        if (AnimatedCanvas is not { } canvas)
            return true;

        float target = PlayedAnimationIsReversed ? 0 : 1;
        // Linear goes from the recorded start: 0.2 towards 1 at factor 0.5 gives 0.6. Eased goes
        // from the current alpha, so its steps build on each other.
        float alpha = LinearFade ? Maths.Lerp(startAnimAlpha, target, LinearFactor) : Maths.Lerp(canvas.Alpha, target, EasedFactor);
        bool isReached = MathF.Abs(alpha - target) < (LinearFade ? 1e-5f : ReachSeuil);
        canvas.Alpha = isReached ? target : alpha;
        return isReached;
    }

    protected override void OnAnimationStop() => Restore();

    protected override void OnAnimationFinished() => Restore();

    private void Restore()
    {
        if (PlaysOneWay)
            AnimatedCanvas?.Alpha = alphaOnStart;
    }
}
