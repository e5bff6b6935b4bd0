using Stage;

namespace Orvelle.Animations;

/// <summary>Turns an object from an offset to its authored angles when played forward, and back when reversed.</summary>
/// <remarks>The authored angles are read in the parent's space and written as the world rotation.</remarks>
public class RotateAnimation : AbstractAnimated
{
    public bool LinearTranslate;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 offset;

    /// <summary>Swaps the two ends.</summary>
    public bool inversedTranslation;

    /// <summary>When empty, the own object's.</summary>
    public Transform? animatedTransform;

    private Vector3? rotationOnStart;
    private Quaternion startOffset;

    private Transform AnimatedTransform => animatedTransform ?? Transform;

    private Vector3 Authored => rotationOnStart ??= AnimatedTransform.LocalEulerAngles;

    protected override void OnCreated() => _ = Authored;

    protected override void OnAnimationStart()
    {
        if (!PlayedAnimationIsReversed)
            AnimatedTransform.Rotation = End(isAway: !inversedTranslation);

        startOffset = AnimatedTransform.Rotation;
    }

    protected override bool OnAnimate()
    {
        var target = End(isAway: inversedTranslation != PlayedAnimationIsReversed);
        var rotation = LinearTranslate
            ? Quaternion.Slerp(startOffset, target, LinearFactor)
            : Quaternion.Slerp(AnimatedTransform.Rotation, target, EasedFactor);
        bool isReached = rotation == target || Quaternion.Angle(rotation, target) < (LinearTranslate ? 0.01f : ReachSeuil);
        AnimatedTransform.Rotation = isReached ? target : rotation;
        return isReached;
    }

    protected override void OnAnimationStop() => Restore();

    protected override void OnAnimationFinished() => Restore();

    private Quaternion End(bool isAway) => Quaternion.Euler(isAway ? Authored + offset : Authored);

    private void Restore()
    {
        if (PlaysOneWay)
            AnimatedTransform.Rotation = End(isAway: false);
    }
}
