/*
 * Shows the help screen and goes to the scene's BackState when the user asks to go back, dropping
 * its handler at the exit.
 */
using General.UI;
using Orvelle.UI;
using Stage;

namespace Explore.States;

public class ExploreHelpState : AbstractUserInterfaceStateSceneData<IBackableUI>
{
    public required SceneObject BackState;
}

public class ExploreHelpStateInstance : AbstractUserInterfaceStateInstance<IBackableUI, ExploreHelpState>
{
    public ExploreHelpStateInstance()
    {
        mainUI.AskBack += OnAskBack;
        AtExit(() => mainUI.AskBack -= OnAskBack);
    }

    private void OnAskBack() => ChangeState(SceneData.BackState);
}
