using Stage;
using Stage.Streams;
using Stage.UI;

namespace Orvelle.Animations;

/// <summary>Makes the object's button glide a scroll view back to its top.</summary>
public class ScrollViewTopButton : Component
{
    private const float AppearsBeyond = 150;
    private const float ArrivesWithin = 3;
    private const float Rate = 10;

    /// <summary>Whether the button works only once the view has been scrolled some way.</summary>
    public bool autoAppear;

    public ScrollView scrollView = null!;

    private IDisposable? animationUpdateObservable;
    private float lastY;

    private RectTransform Container => scrollView.Content;

    protected override void OnCreated()
    {
        // Without a button of its own nothing can ask for the top.
        if (SceneObject.GetComponent<Button>() is not { } topScreenButton)
        {
            Destroy();
            return;
        }

        // The button and the view may outlive this component, so what it hears ends with it.
        topScreenButton.Clicked.AsObservable().Subscribe(_ => ReturnToTop()).AddTo(this);
        scrollView.ValueChanged.AsObservable().Subscribe(_ =>
        {
            if (autoAppear)
                topScreenButton.Interactable = Container.AnchoredPosition.y > AppearsBeyond;
        }).AddTo(this);
    }

    protected override void OnEnabled() => Stop();

    protected override void OnDisabled() => Stop();

    private void ReturnToTop()
    {
        Stop();
        lastY = Container.AnchoredPosition.y;
        scrollView.StopMovement();
        animationUpdateObservable = Frames.EveryUpdate.Subscribe(_ => Glide());
    }

    private void Glide()
    {
        var position = Container.AnchoredPosition;
        if (position.y > lastY)
        {
            // The user is scrolling the other way.
            Stop();
            return;
        }

        lastY = Maths.Lerp(position.y, 0, Time.DeltaTime * Rate);
        Container.AnchoredPosition = new(position.x, lastY < ArrivesWithin ? 0 : lastY);
        if (lastY < ArrivesWithin)
            Stop();
    }

    private void Stop()
    {
        animationUpdateObservable?.Dispose();
        animationUpdateObservable = null;
    }
}
