/*
 * Adds pages and an Ignore button to the simple help. The layout keeps the current page and the
 * count, and its requests are passed on as this screen's own events, so that listeners need not
 * know the layout.
 */
using Orvelle.UI.Components;
using Stage.UI;

namespace General.UI;

public interface IMultiStepHelpUI : ISimpleHelpUI
{
    event Action? AskIgnore;

    event Action? AskLoadNextFromFinalSlide;

    event Action<int>? AskChangeSlide;

    int GetCurrentStep();

    int GetTotalStep();
}

/// <summary>Help of several pages, which always opens on the first.</summary>
public class MultiStepHelpUI : SimpleHelpUI, IMultiStepHelpUI
{
    public Button IgnoreButton = null!;
    public IProgressLayout layout = null!;

    public event Action? AskIgnore;

    public event Action? AskLoadNextFromFinalSlide;

    public event Action<int>? AskChangeSlide;

    public int GetCurrentStep() => layout.CurrentSlide;

    public int GetTotalStep() => layout.MaxSlide();

    public override void Open()
    {
        base.Open();
        // The layout keeps its page between openings, so each one has to return to index 0.
        layout.ChangeSlide(0);
    }

    protected override void Initialize()
    {
        base.Initialize();
        BindButtonToAction(IgnoreButton, () => AskIgnore?.Invoke());
        // The event is read when the layout raises it, so listeners added after Initialize are
        // still reached.
        layout.AskChangeSlide += slide => AskChangeSlide?.Invoke(slide);
        layout.AskLoadNextFromFinalSlide += () => AskLoadNextFromFinalSlide?.Invoke();
    }
}
