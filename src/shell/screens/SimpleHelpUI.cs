/*
 * Turns either of two optional buttons into the same AskClose event; closing the screen itself is
 * left to whoever listens.
 */
using Orvelle.UI;
using Stage.UI;

namespace General.UI;

public interface ISimpleHelpUI : IUserInterface
{
    event Action? AskClose;
}

public class SimpleHelpUI : UserInterface, ISimpleHelpUI, IViewCover
{
    public Button? CloseButton;

    /// <summary>A second way to close, such as an OK at the foot.</summary>
    public Button? DoneButton;

    public event Action? AskClose;

    /// <summary>
    /// Counts the opening and closing transitions, so the view is still reported as covered while
    /// the screen animates.
    /// </summary>
    public bool IsOverView => IsOpened(includeTransition: true);

    public void OnAskClose() => AskClose?.Invoke();

    protected override void Initialize()
    {
        base.Initialize();
        BindButtonToAction(CloseButton, OnAskClose);
        BindButtonToAction(DoneButton, OnAskClose);
    }
}
