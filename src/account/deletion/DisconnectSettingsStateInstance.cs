/*
 * Shows on a settings page whether the session's account is marked for deletion, and leads to the
 * states that set or clear the mark. Show runs at entry and again on an AccountUpdated message, so
 * the page follows an account replaced while it is open. The buttons only change state; the
 * request is sent from there.
 */
using AppUser.UI;
using Orvelle.UI;
using Services.Datas;
using Stage;

namespace AppUser.States;

public class DisconnectSettingsState : AbstractUserInterfaceStateSceneData<IDisconnectSettingsUI>
{
    public required SceneObject deleteAccountState;
    public required SceneObject cancelDeleteAccountState;
}

/// <summary>Offers the deletion of the account, or says when it will happen and offers to call it off.</summary>
public class DisconnectSettingsStateInstance : AbstractUserInterfaceStateInstance<IDisconnectSettingsUI, DisconnectSettingsState>
{
    /// <summary>
    /// Serves the displayed moment only: the requests carry no delay, so changing it does not move
    /// the deletion.
    /// </summary>
    private const int DaysUntilDeletion = 7;

    public DisconnectSettingsStateInstance()
    {
        mainUI.AskDeleteAccount += OnAskDeleteAccount;
        AtExit(() => mainUI.AskDeleteAccount -= OnAskDeleteAccount);
        mainUI.AskCancelDeleteAccount += OnAskCancelDeleteAccount;
        AtExit(() => mainUI.AskCancelDeleteAccount -= OnAskCancelDeleteAccount);

        Show();
        ReceiveMessage<AccountUpdated>(_ => Show());
    }

    private void Show()
    {
        if (GetSharedData<SessionData>().Account is not { } account)
            return;

        mainUI.SetActiveCancelAccountInfo(account.DeletingRequested);
        if (account.DeletingRequested)
        {
            // A request made on the 3rd at 14:05 reads as the 10th at 14:05. The invariant culture
            // keeps the slashes and the colon, which other cultures may replace.
            var deletion = account.DeletingRequestedAt.AddDays(DaysUntilDeletion);
            mainUI.SetDeleteAccountText(FormattableString.Invariant($" {deletion:dd/MM/yyyy}  -  {deletion:HH:mm}"));
        }
    }

    private void OnAskDeleteAccount() => ChangeState(SceneData.deleteAccountState);

    private void OnAskCancelDeleteAccount() => ChangeState(SceneData.cancelDeleteAccountState);
}
