/*
 * Sets children out in a grid and splits them into pages by their index. A page change only moves
 * the number in the pager, raises its events and refreshes the buttons; Apply later places the
 * children and switches them on or off to match. Apply also recounts the pages, so page requests
 * and buttons go by the count of its latest run.
 */
using Orvelle.Animations;
using Stage;
using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>Shows its children as pages of a grid. Only those of the current page are active.</summary>
public class SliderLayout : AbstractFlexComponent<SliderLayout.FlexSliderConfig>, IProgressLayout
{
    /// <summary>Disabled at their ends.</summary>
    public Button? PreviousButton, NextButton;

    private readonly Pager pager = new();
    private bool isLaidOut;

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

    protected override bool ForceUpdate => true;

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

    public int ClampSlidePage(int pageNumber) => pager.Clamp(pageNumber);

    public bool SlideIsDisplayed(FlexSliderConfig? config, int childIndex) =>
        childIndex / GetSlidePerPage(config) == CurrentSlide - 1;

    public int GetTotalChild() => Transform.LaidOutChildren(includeInactive: true).Count;

    protected override void Initialize()
    {
        base.Initialize();
        // Set after the base call, so a layout that runs inside it hides children at once, without
        // their effect.
        isLaidOut = true;
        NextButton?.Clicked.AddListener(Next);
        PreviousButton?.Clicked.AddListener(Previous);
    }

    protected override void Apply(FlexSliderConfig config)
    {
        // The number starts at 0, so the first run brings it to 1 before any child is compared
        // with it.
        pager.currentSlide = ClampSlidePage(CurrentSlide);
        var children = Transform.LaidOutChildren(includeInactive: true);
        for (var i = 0; i < children.Count; i++)
            ApplyTransformFromConfig(children[i], i, config);
        // The cast keeps the fraction: 7 children at 6 a page give 1.17, hence 2 pages. Without
        // children the old count stays, and hasPages turns the buttons off.
        if (children.Count > 0)
            pager.totalSlide = Maths.CeilToInt(children.Count / (float)GetSlidePerPage(config));
        UpdateButtons(hasPages: children.Count > 0);
    }

    protected void ApplyTransformFromConfig(RectTransform rectTransform, int childIndex, FlexSliderConfig config)
    {
        var (columns, lines) = config.Grid;
        var cell = ThisRectTransform.Rect.Size / new Vector2(columns, lines);
        rectTransform.PlaceFromTopLeft(cell * new Vector2(childIndex % columns, childIndex / columns % lines), cell);

        var child = rectTransform.SceneObject;
        var isDisplayed = SlideIsDisplayed(config, childIndex);
        if (child.ActiveSelf == isDisplayed)
            return;
        // At the first layout no effect has begun, and waiting for one would let the child flash.
        if (!isDisplayed && child.GetComponent<AbstractAnimatedActive>() is { } effect && isLaidOut)
            effect.Hide(CurrentSlide < pager.LastSlide);
        else
            child.SetActive(isDisplayed);
    }

    private int GetSlidePerPage(FlexSliderConfig? config)
    {
        // Without a config the one for the screen's ratio is used, and failing that, one child a
        // page.
        config ??= GetSuitableConfigFromRatio(LastScreenSize.x / LastScreenSize.y) as FlexSliderConfig;
        return config is null ? 1 : config.Grid.Columns * config.Grid.Lines;
    }

    private void UpdateButtons(bool hasPages = true)
    {
        NextButton?.Interactable = hasPages && CanNext();
        PreviousButton?.Interactable = hasPages && CanPrevious();
    }

    [Serializable]
    public class FlexSliderConfig : FlexConfig
    {
        public int Columns;
        public int Lines;

        /// <summary>
        /// At least 1 each, since both serve as divisors: a config left at 0 by 0 acts as a single
        /// cell.
        /// </summary>
        internal (int Columns, int Lines) Grid => (Maths.Max(Columns, 1), Maths.Max(Lines, 1));
    }
}
