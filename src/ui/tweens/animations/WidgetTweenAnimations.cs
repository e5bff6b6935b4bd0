using Orvelle.Common;
using Stage;
using Stage.UI;

namespace Orvelle.Animations.Tween;

public class ColorTweenAnimation : AbstractTweenAnimationWithParameters
{
    public TweenColorSerializedValue color = new(default, default);
    public Graphic graphic = null!;

    protected override IAbstractTweenParameter[] Parameters =>
        [new TweenColor(color, () => graphic.Color, value => graphic.Color = value)];

    protected override void Initialize()
    {
        graphic ??= Required<Graphic>();
        base.Initialize();
    }
}

public class OpacityTweenAnimation : AbstractTweenAnimationWithParameters
{
    public TweenFloatSerializedValue alpha = new(0, 0);
    public CanvasGroup canvasGroup = null!;

    protected override IAbstractTweenParameter[] Parameters =>
        [new TweenFloat(alpha, () => canvasGroup.Alpha, value => canvasGroup.Alpha = value)];

    protected override void Initialize()
    {
        canvasGroup ??= SceneObject.GetAddComponent<CanvasGroup>();
        base.Initialize();
    }
}

/// <summary>Fades its object in, or out when reversed. It takes touches during the more visible half.</summary>
public class StandardCanvasGroupTweenAnimation : AbstractTweenAnimationWithParameters
{
    public bool isReversed;

    protected override IAbstractTweenParameter[] Parameters
    {
        get
        {
            var canvasGroup = SceneObject.GetAddComponent<CanvasGroup>();
            var alpha = isReversed ? new TweenFloatSerializedValue(1, 0) : new TweenFloatSerializedValue(0, 1);
            var interactable = new TweenBoolSerializedValue(isReversed, !isReversed);
            return
            [
                new TweenFloat(alpha, () => canvasGroup.Alpha, value => canvasGroup.Alpha = value),
                new TweenBool(interactable, () => canvasGroup.BlocksRaycasts, value => canvasGroup.BlocksRaycasts = value),
            ];
        }
    }
}

public class ScrollRectPositionTweenAnimation : AbstractTweenAnimationWithParameters
{
    public TweenVector2SerializedValue NormalizedPosition = new(default, default);
    public ScrollView scrollRect = null!;

    protected override IAbstractTweenParameter[] Parameters =>
        [new TweenVector2(NormalizedPosition, () => scrollRect.NormalizedPosition, T)];

    /// <summary>Scrolls there at once.</summary>
    public void T(Vector2 vector2) => scrollRect.NormalizedPosition = vector2;

    protected override void Initialize()
    {
        scrollRect ??= Required<ScrollView>();
        base.Initialize();
    }
}
