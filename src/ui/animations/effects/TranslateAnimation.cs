using Stage;

namespace Orvelle.Animations;

/// <summary>Slides a rectangle from an offset to its authored place when played forward, and back when reversed.</summary>
public class TranslateAnimation : AbstractAnimated
{
    public bool LinearTranslate;
    public Vector2 offset;

    /// <summary>Swaps the two ends.</summary>
    public bool inversedTranslation;

    /// <summary>When empty, the own object's.</summary>
    public RectTransform? animatedTransform;

    private Vector2? positionOnStart;
    private Vector2 startOffset;

    private RectTransform AnimatedTransform => animatedTransform ??= (RectTransform)Transform;

    private Vector2 Authored => positionOnStart ??= AnimatedTransform.AnchoredPosition;

    protected override void OnCreated()
    {
        // Only a rectangle can slide; on anything else the component has nothing to do.
        if (animatedTransform is null && Transform is not RectTransform)
        {
            Destroy();
            return;
        }

        _ = Authored;
    }

    protected override void OnAnimationStart()
    {
        if (!PlayedAnimationIsReversed)
            AnimatedTransform.AnchoredPosition = End(isAway: !inversedTranslation);

        startOffset = AnimatedTransform.AnchoredPosition;
    }

    protected override bool OnAnimate()
    {
        var target = End(isAway: inversedTranslation != PlayedAnimationIsReversed);
        var position = LinearTranslate
            ? Vector2.Lerp(startOffset, target, LinearFactor)
            : Vector2.Lerp(AnimatedTransform.AnchoredPosition, target, EasedFactor);
        bool isReached = Vector2.Distance(position, target) < (LinearTranslate ? 0.01f : ReachSeuil);
        AnimatedTransform.AnchoredPosition = isReached ? target : position;
        return isReached;
    }

    protected override void OnAnimationStop() => Restore();

    protected override void OnAnimationFinished() => Restore();

    private Vector2 End(bool isAway) => isAway ? Authored + offset : Authored;

    private void Restore()
    {
        if (PlaysOneWay)
            AnimatedTransform.AnchoredPosition = Authored;
    }
}
