/*
 * Defines the folded menu's screen, whose single button raises AskOpenMenu for the state that
 * listens.
 */
using Orvelle.UI;
using Stage.UI;

namespace MainMenu.UI;

public interface IMainMenuHideUI : IUserInterface
{
    event Action? AskOpenMenu;
}

/// <summary>The button that opens the menu.</summary>
public class MainMenuHideUI : UserInterface, IMainMenuHideUI
{
    public Button? OpenMainMenuButton;

    public event Action? AskOpenMenu;

    public void OnAskOpenMenu() => AskOpenMenu?.Invoke();

    protected override void OnAwake() => BindButtonToAction(OpenMainMenuButton, OnAskOpenMenu);
}
