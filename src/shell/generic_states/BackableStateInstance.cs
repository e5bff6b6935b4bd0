using General.UI;
using Orvelle.UI;
using Stage;

namespace General.States;

public class BackableState : AbstractUserInterfaceStateSceneData<IBackableUI>
{
    public required SceneObject backState;
}

/// <summary>Shows a screen whose back button leads to a fixed state.</summary>
public class BackableStateInstance : AbstractUserInterfaceStateInstance<IBackableUI, BackableState>
{
    public BackableStateInstance()
    {
        mainUI.AskBack += OnAskBack;
        AtExit(() => mainUI.AskBack -= OnAskBack);
    }

    protected virtual void OnAskBack() => ChangeState(SceneData.backState);
}
