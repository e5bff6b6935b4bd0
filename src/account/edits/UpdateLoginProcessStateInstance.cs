using System.Reactive.Linq;
using AppUser.UI;
using General.States;
using Login.Data;
using Notifications;
using Services.Datas;
using Stage;

namespace AppUser.States;

public class UpdateLoginProcessState : AbstractWaitState
{
    public required SceneObject NextState;
    public required SceneObject ErrorState;

    /// <summary>Where the Cancel of a long wait leads, with what was typed.</summary>
    public required SceneObject CancelState;
}

/// <summary>Sends a new e-mail address, and forgets the login saved under the old one. A re-login uses the new one.</summary>
public class UpdateLoginProcessStateInstance : AbstractAccountRequestStateInstance<UpdateLoginProcessState>
{
    private readonly string? accountId;
    private readonly UpdateSecurenData record;

    public UpdateLoginProcessStateInstance()
    {
        accountId = sessionData.Account!.Id;
        record = Parameters.Get<UpdateSecurenData>(UpdateSecurenData.Parameter);
        SendChange(
            service.PutAccountRx(sessionData, sessionData.Account, new() { Email = record.Data, OldPassword = record.Password }),
            // The account read back names the address that the server keeps.
            () => ReadBackRx(accountId).Select(account =>
            {
                bool made = string.Equals(account.Email, record.Data, StringComparison.OrdinalIgnoreCase);
                if (made)
                    Adopt(account);
                return made;
            }),
            OnSaved,
            account =>
            {
                Adopt(account);
                OnSaved();
            },
            error => Fail(SceneData.ErrorState, error, "Account/UpdateLogin/Error/BaseMessage"),
            SceneData.CancelState);
    }

    private void Adopt(Account? account)
    {
        // The other edits send the session's address along, and would bring the old one back.
        if (sessionData.Account?.Id == accountId)
            sessionData.Account = account;
        UseCredential(accountId, record.Data, record.Password);

        // The saved login names the old address, which the server no longer takes. Off the frame loop: the keyring may be slow.
        var server = sharedUrls.Server;
        _ = PersistentDataUtility.InBackground(() => PersistentDataUtility.ForgetAccount(server, accountId));
    }

    /// <summary>Taken over by the way out of the change, which also says that the change may still be made.</summary>
    protected override void Leave() => GoBack(SceneData.CancelState);

    private void OnSaved()
    {
        NotificationUtility.SendNotification(NotificationType.Confirm, "Account/Update/Confirm");
        ChangeState(SceneData.NextState);
    }
}
