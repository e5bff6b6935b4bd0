using General.UI;
using Orvelle.UI;
using Stage;

namespace General.States;

public class PopupState : AbstractUserInterfaceStateSceneData<IPopupUI>
{
    public required SceneObject BackState;
    public required SceneObject CloseState;
}

/// <summary>Shows a popup of its own and turns its two buttons into two changes.</summary>
public class PopupStateInstance : AbstractUserInterfaceStateInstance<IPopupUI, PopupState>
{
    public PopupStateInstance()
    {
        Disposables.Add(mainUI.AskBackRx().Subscribe(_ => ChangeState(SceneData.BackState)));
        Disposables.Add(mainUI.AskValidRx().Subscribe(_ => ChangeState(SceneData.CloseState)));
    }
}
