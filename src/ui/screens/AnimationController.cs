using Orvelle.Animations;
using Stage;

namespace Orvelle.UI;

/// <summary>Starts every active animation under a transform that belongs to an opening or a closing.</summary>
public sealed class AnimationController(Transform? attachedTransform)
{
    public void PlayAnimations() => PlayAnimation(isReversed: false);

    public void PlayAnimationsReversed() => PlayAnimation(isReversed: true);

    public void PlayAnimation(bool isReversed) => GetChildAnimations().ForEach(animation => animation.StartAnimation(isReversed));

    public List<AbstractAnimated> GetChildAnimations() => attachedTransform.IsAlive()
        ? [.. attachedTransform.GetComponentsInChildren<AbstractAnimated>().Where(a => a.IsPlayOnUiOpen || a.IsPlayOnUiClose)]
        : [];
}
