/*
 * Asks for confirmation before a logout and leads to one state or the other. Without a ConfirmUI
 * nothing is asked, and neither handler runs.
 */
using General.States;
using General.UI;
using Orvelle.States;
using ServicesLocal.Messages;
using Stage;

namespace ServicesLocal.States;

public class ConfirmLogoutState : AbstractStateSceneData
{
    public SceneObject? ConfirmState;
    public required SceneObject CancelState;
    public Sprite? LogoutPicto;
}

public class ConfirmLogoutStateInstance : AbstractStateInstanceWithSceneData<ConfirmLogoutState>
{
    public ConfirmLogoutStateInstance()
    {
        if (GetSharedData<SharedPopups>().ConfirmUI is { } popup)
            this.Ask(popup.WithTerms("Logout/ConfirmTitle", "Logout/ConfirmMessage", SceneData.LogoutPicto), OnAskConfirm, OnAskCancel);
    }

    private void OnAskConfirm()
    {
        Broadcast(new UserLogout());
        // With no ConfirmState, the next state is left to those who receive UserLogout, such as
        // UserSessionStateInstance with its StateAfterLogout.
        if (SceneData.ConfirmState is { } next)
            ChangeState(next);
    }

    private void OnAskCancel() => ChangeState(SceneData.CancelState);
}
