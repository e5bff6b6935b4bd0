using General.UI;
using Orvelle.States;
using Orvelle.UI;
using Stage;

namespace General.States;

public class PopupState : AbstractUserInterfaceStateSceneData<IPopupUI>
{
    public required SceneObject BackState;
    public required SceneObject CloseState;

    /// <summary>Hands what the popup was given on to either state.</summary>
    public bool PassParametersOn;
}

/// <summary>Shows a popup of its own and turns its two buttons into two changes.</summary>
public class PopupStateInstance : AbstractUserInterfaceStateInstance<IPopupUI, PopupState>
{
    public PopupStateInstance()
    {
        Disposables.Add(mainUI.AskBackRx().Subscribe(_ => ChangeState(SceneData.BackState, PassedOn)));
        Disposables.Add(mainUI.AskValidRx().Subscribe(_ => ChangeState(SceneData.CloseState, PassedOn)));
    }

    private StateChange? PassedOn => SceneData.PassParametersOn ? (StateChange)StateParameters.Create(Parameters) : null;
}
