using Orvelle.UI;
using Stage.UI;

namespace General.UI;

public interface ISimpleHelpUI : IUserInterface
{
    event Action? AskClose;
}

public class SimpleHelpUI : UserInterface, ISimpleHelpUI
{
    public Button? CloseButton;

    public event Action? AskClose;

    public void OnAskClose() => AskClose?.Invoke();

    protected override void Initialize()
    {
        base.Initialize();
        BindButtonToAction(CloseButton, OnAskClose);
    }
}
