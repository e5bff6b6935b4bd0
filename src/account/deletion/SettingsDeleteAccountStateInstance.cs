/*
 * Tells the page at entry whether a deletion is pending, then turns its two requests into changes
 * of state. The states it leads to ask for confirmation and send the change; nothing is uploaded
 * here. The handlers are removed at exit, so that the page does not call a state that has been
 * left.
 */
using AppUser.UI;
using Orvelle.UI;
using Services.Datas;
using Stage;

namespace AppUser.States;

public class SettingsDeleteAccountState : AbstractUserInterfaceStateSceneData<ISettingsDeleteAccountUI>
{
    public required SceneObject DeleteAccountState;
    public required SceneObject DeleteAccountCancelState;
}

/// <summary>A page of its own that says whether a deletion is pending, and offers to request or withdraw it.</summary>
public class SettingsDeleteAccountStateInstance
    : AbstractUserInterfaceStateInstance<ISettingsDeleteAccountUI, SettingsDeleteAccountState>
{
    private readonly SessionData sessionData = GetSharedData<SessionData>();

    public SettingsDeleteAccountStateInstance()
    {
        // Needs an account in the session. The moment passed is that of the request, with no days
        // added, unlike the date that DisconnectSettingsStateInstance composes.
        mainUI.SetDeletionAccount(sessionData.Account!.DeletingRequested, sessionData.Account.DeletingRequestedAt);
        mainUI.AskDeleteAccount += OnAskDeleteAccount;
        AtExit(() => mainUI.AskDeleteAccount -= OnAskDeleteAccount);
        mainUI.AskDeleteAccountCancel += OnAskDeleteAccountCancel;
        AtExit(() => mainUI.AskDeleteAccountCancel -= OnAskDeleteAccountCancel);
    }

    private void OnAskDeleteAccount() => ChangeState(SceneData.DeleteAccountState);

    private void OnAskDeleteAccountCancel() => ChangeState(SceneData.DeleteAccountCancelState);
}
