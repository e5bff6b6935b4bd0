using Orvelle.UI;
using Stage.UI;

namespace General.UI;

public interface IBackableUI : IUserInterface
{
    event Action? AskBack;
}

/// <summary>
/// The base of screens with a back button. Over the 3D view such a screen (the menu, its pages, the choice of language) hides
/// the view while it is open.
/// </summary>
public class BackableUI : UserInterface, IBackableUI, IViewCover
{
    public Button? BackButton;

    public event Action? AskBack;

    public bool IsOverView => IsOpened(includeTransition: true);

    public virtual void OnAskBack() => AskBack?.Invoke();

    protected override void Initialize()
    {
        base.Initialize();
        BindButtonToAction(BackButton, OnAskBack);
    }
}
