using Stage;
using Stage.UI;

namespace Orvelle.Animations;

/// <summary>Glides its object in to the authored place, and out again.</summary>
public class AnimatedActiveTranslate : AbstractAnimatedActive
{
    private const float finishedDistance = 1;

    /// <summary>The anchored position from which a show starts.</summary>
    public Vector2 ShowDirection = new(1, 0);

    /// <summary>The anchored position at which a hide ends.</summary>
    public Vector2 HideDirection = new(-1, 0);

    /// <summary>Also fades the object's canvas group, when it has one.</summary>
    public bool includeOpacity;

    private Vector2? basePosition;
    private Vector2 target;
    private CanvasGroup? canvasGroup;

    private Vector2 BasePosition => basePosition ??= ThisRectTransform?.AnchoredPosition ?? Vector2.Zero;

    protected override void OnShow()
    {
        target = BasePosition;
        ThisRectTransform?.AnchoredPosition = ShowDirection;
        canvasGroup = includeOpacity ? GetComponent<CanvasGroup>() : null;
        canvasGroup?.Alpha = 0;
    }

    protected override void OnHide() => target = HideDirection;

    protected override bool OnAnimate()
    {
        if (!CanAnimate())
            return false;

        var position = Vector2.Lerp(ThisRectTransform?.AnchoredPosition ?? target, target, EasedFactor);
        bool isReached = Vector2.Distance(position, target) < finishedDistance;
        ThisRectTransform?.AnchoredPosition = isReached ? target : position;
        canvasGroup?.Alpha = isReached ? 1 : Maths.InverseLerp(HideDirection.Magnitude, BasePosition.Magnitude, position.Magnitude);
        return isReached;
    }
}
