/*
 * Waits with the menu folded until its button is used, then goes to ShowState. The handler is
 * removed at the exit.
 */
using MainMenu.UI;
using Orvelle.UI;
using Stage;

namespace MainMenu.States;

public class MainMenuHideState : AbstractUserInterfaceStateSceneData<IMainMenuHideUI>
{
    public required SceneObject ShowState;
}

/// <summary>The menu is folded away behind its button.</summary>
public class MainMenuHideStateInstance : AbstractUserInterfaceStateInstance<IMainMenuHideUI, MainMenuHideState>
{
    public MainMenuHideStateInstance()
    {
        mainUI.AskOpenMenu += OnAskOpenMenu;
        AtExit(() => mainUI.AskOpenMenu -= OnAskOpenMenu);
    }

    private void OnAskOpenMenu() => ChangeState(SceneData.ShowState);
}
