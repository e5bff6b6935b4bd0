using Stage;
using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>Sets its children side by side, each a page of its own size. A swipe anywhere on the screen turns them.</summary>
public class PageLayout : UiComponent, IProgressLayout
{
    /// <summary>Hidden at their ends.</summary>
    public Button? PreviousButton, NextButton;

    public bool AllowDrag = true;

    /// <summary>Whether pages glide to their places, at <see cref="animationSpeed"/> per second.</summary>
    public bool IsAnimate;

    public float animationSpeed = 6;

    /// <summary>How far neighbouring pages overlap.</summary>
    public float InnerOffset;

    private readonly Pager pager = new();

    public event Action<int>? AskChangeSlide { add => pager.AskChangeSlide += value; remove => pager.AskChangeSlide -= value; }

    public event Action? AskLoadNextFromFinalSlide
    {
        add => pager.AskLoadNextFromFinalSlide += value;
        remove => pager.AskLoadNextFromFinalSlide -= value;
    }

    public event Action? AskLoadPreviousFromFirstSlide
    {
        add => pager.AskLoadPreviousFromFirstSlide += value;
        remove => pager.AskLoadPreviousFromFirstSlide -= value;
    }

    public int CurrentSlide => pager.currentSlide;

    public void Next() => ChangeSlide(CurrentSlide + 1);

    public void Previous() => ChangeSlide(CurrentSlide - 1);

    public void ChangeSlide(int index)
    {
        pager.GoTo(index);
        UpdateButtons();
    }

    public bool CanNext() => pager.CanMove(1);

    public bool CanPrevious() => pager.CanMove(-1);

    public int MaxSlide() => pager.totalSlide;

    protected override void OnCreated()
    {
        UpdateCurrentSlide();
        NextButton?.Clicked.AddListener(Next);
        PreviousButton?.Clicked.AddListener(Previous);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Touches.FingerSwipe += OnSwipe;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Touches.FingerSwipe -= OnSwipe;
    }

    protected override void OnUpdate() => UpdateCurrentSlide();

    /// <param name="offset">-1 for the current page, 0 for the next.</param>
    protected void ApplyTransformFromOffset(RectTransform rectTransform, int offset)
    {
        var size = RectTransform.Rect.Size;
        var target = new Vector2((size.x - InnerOffset) * (offset + 1), 0);
        var current = rectTransform.AnchoredPosition * new Vector2(1, -1);
        var glide = Vector2.Lerp(current, target, Time.DeltaTime * animationSpeed);
        // A change of width is not a turn of the page, and the last fraction of a pixel would keep the screen repainting.
        var isGliding = IsAnimate && rectTransform.SizeDelta.x == size.x && Vector2.Distance(glide, target) > 0.1f;
        rectTransform.PlaceFromTopLeft(isGliding ? glide : target, size);
    }

    private void UpdateCurrentSlide()
    {
        pager.currentSlide = pager.Clamp(CurrentSlide);
        var pages = Transform.LaidOutChildren(includeInactive: true);
        for (var i = 0; i < pages.Count; i++)
            ApplyTransformFromOffset(pages[i], i - CurrentSlide);
        if (pages.Count > 0)
            pager.totalSlide = pages.Count;
        UpdateButtons(hasPages: pages.Count > 0);
    }

    private void UpdateButtons(bool hasPages = true)
    {
        NextButton?.SceneObject.SetActive(hasPages && CanNext());
        PreviousButton?.SceneObject.SetActive(hasPages && CanPrevious());
    }

    private void OnSwipe(Finger finger)
    {
        if (AllowDrag)
            ChangeSlide(CurrentSlide + (finger.SwipeDelta.x < 0 ? 1 : -1));
    }
}
