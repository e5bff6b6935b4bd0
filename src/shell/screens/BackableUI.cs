using Orvelle.UI;
using Stage.UI;

namespace General.UI;

public interface IBackableUI : IUserInterface
{
    event Action? AskBack;
}

/// <summary>The base of screens with a back button.</summary>
public class BackableUI : UserInterface, IBackableUI
{
    public Button? BackButton;

    public event Action? AskBack;

    public virtual void OnAskBack() => AskBack?.Invoke();

    protected override void Initialize()
    {
        base.Initialize();
        BindButtonToAction(BackButton, OnAskBack);
    }
}
