using Stage;

namespace Orvelle.Animations.Tween;

/// <summary>In world space.</summary>
public class PositionTweenAnimation : AbstractTweenAnimationWithParameters
{
    public TweenVector3SerializedValue Position = new(default, default);

    protected override IAbstractTweenParameter[] Parameters =>
        [new TweenVector3(Position, () => Transform.Position, value => Transform.Position = value)];
}

/// <summary>In world angles, taken as plain numbers: from 350 to 10 is the long way round.</summary>
public class RotationTweenAnimation : AbstractTweenAnimationWithParameters
{
    public TweenVector3SerializedValue Rotation = new(default, default);

    protected override IAbstractTweenParameter[] Parameters =>
        [new TweenVector3(Rotation, () => Transform.EulerAngles, value => Transform.EulerAngles = value)];
}

public class ScaleTweenAnimation : AbstractTweenAnimationWithParameters
{
    public TweenVector3SerializedValue Scale = new(default, default);

    protected override IAbstractTweenParameter[] Parameters =>
        [new TweenVector3(Scale, () => Transform.LocalScale, value => Transform.LocalScale = value)];
}

public class AnchorTweenAnimation : AbstractTweenAnimationWithParameters
{
    public TweenVector2SerializedValue anchorMin = new(default, default);
    public TweenVector2SerializedValue anchorMax = new(default, default);
    public TweenVector2SerializedValue pivot = new(default, default);
    public RectTransform rectTransform = null!;

    protected override IAbstractTweenParameter[] Parameters =>
    [
        new TweenVector2(anchorMin, () => rectTransform.AnchorMin, value => rectTransform.AnchorMin = value),
        new TweenVector2(anchorMax, () => rectTransform.AnchorMax, value => rectTransform.AnchorMax = value),
        new TweenVector2(pivot, () => rectTransform.Pivot, value => rectTransform.Pivot = value),
    ];

    protected override void Initialize()
    {
        rectTransform ??= Required<RectTransform>();
        base.Initialize();
    }
}
