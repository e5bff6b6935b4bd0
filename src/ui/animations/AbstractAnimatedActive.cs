using Stage;
using Stage.UI;

namespace Orvelle.Animations;

/// <summary>Shows its own object with an effect, and deactivates it when the hide effect has ended. Enabling it shows it.</summary>
public abstract class AbstractAnimatedActive : AbstractAnimated
{
    /// <summary>Seconds that a show waits. A hide never waits.</summary>
    public float ShowDelay = 0.1f;

    /// <summary>Adds <see cref="DelayIndexValue"/> seconds for each visible earlier sibling, so that rows appear in turn.</summary>
    public bool DelayFromIndex;

    public float DelayIndexValue = 0.1f;

    /// <summary>The rectangle to animate instead of the own one.</summary>
    public RectTransform? overridedTransfrom;

    /// <summary>Shown or being shown.</summary>
    public bool IsActive { get; private set; }

    protected override RectTransform? ThisRectTransform => overridedTransfrom ?? base.ThisRectTransform;

    public void Show()
    {
        if (IsActive)
            return;

        IsActive = true;
        OnShow();
        SceneObject.SetActive(true);
        StartAnimation(false);
    }

    /// <summary>The effect's direction follows <see cref="IsActive"/>, so <paramref name="reversed"/> changes nothing.</summary>
    public void Hide(bool reversed = false)
    {
        if (!IsActive)
            return;

        IsActive = false;
        OnHide();
        StartAnimation(false);
    }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    protected bool CanAnimate() =>
        !IsActive || Time.Now - StartAnimationTime >= ShowDelay + (DelayFromIndex ? DelayIndexValue * GetRealIndex() : 0);

    /// <summary>The number of earlier siblings that are shown and laid out.</summary>
    protected float GetRealIndex() => (Transform.Parent?.Children ?? [])
        .TakeWhile(sibling => sibling != Transform)
        .Count(sibling => sibling.SceneObject.ActiveSelf
            && sibling.GetComponent<LayoutElement>() is not { IgnoreLayout: true }
            && sibling.GetComponent<AbstractAnimatedActive>() is not { IsActive: false });

    protected override void OnEnabled() => Show();

    protected override void OnDisabled() => IsActive = false;

    protected override void OnAnimationFinished()
    {
        if (!IsActive)
            SceneObject.SetActive(false);
    }
}
