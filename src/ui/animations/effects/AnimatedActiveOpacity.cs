/*
 * Drives the alpha of a canvas group to 1 on show and to 0 on hide. Each starts from the alpha of
 * that moment, so turning round halfway causes no jump. OnAnimate blends by LinearFactor and
 * returns true once it has snapped to the target.
 */
using Stage;
using Stage.UI;

namespace Orvelle.Animations;

/// <summary>Shows and hides its object with a linear fade.</summary>
public class AnimatedActiveOpacity : AbstractAnimatedActive
{
    public CanvasGroup? animatedCanvas;

    private float targetOpacity;
    private float startAnimAlpha;

    private CanvasGroup AnimatedCanvas => animatedCanvas ??= GetComponent<CanvasGroup>() ?? SceneObject.Add(new CanvasGroup { Alpha = 0 });

    protected override void OnShow() => (startAnimAlpha, targetOpacity) = (AnimatedCanvas.Alpha, 1);

    protected override void OnHide() => (startAnimAlpha, targetOpacity) = (AnimatedCanvas.Alpha, 0);

    protected override bool OnAnimate()
    {
        if (!CanAnimate())
            return false;

        float alpha = Maths.Lerp(startAnimAlpha, targetOpacity, LinearFactor);
        bool isReached = MathF.Abs(alpha - targetOpacity) < ReachSeuil;
        AnimatedCanvas.Alpha = isReached ? targetOpacity : alpha;
        return isReached;
    }
}
