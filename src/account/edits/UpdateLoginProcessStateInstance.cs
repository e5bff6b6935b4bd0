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
}

/// <summary>Sends a new e-mail address, and forgets the login saved under the old one. A re-login uses the new one.</summary>
public class UpdateLoginProcessStateInstance : AbstractAccountRequestStateInstance<UpdateLoginProcessState>
{
    private readonly string? accountId;

    public UpdateLoginProcessStateInstance()
    {
        accountId = sessionData.Account!.Id;
        var record = Parameters.Get<UpdateSecurenData>(UpdateSecurenData.Parameter);
        Await(
            service.PutAccountRx(sessionData.Account, new() { Email = record.Data, OldPassword = record.Password }),
            account => OnSaved(account, record),
            error => Fail(SceneData.ErrorState, error, "Account/UpdateLogin/Error/BaseMessage"));
    }

    private void OnSaved(Account? account, UpdateSecurenData record)
    {
        // The other edits send the session's address along, and would bring the old one back.
        sessionData.Account = account;
        UseCredential(record.Data, record.Password);
        Guard.Raise(ForgetSavedLogin);
        NotificationUtility.SendNotification(NotificationType.Confirm, "Account/Update/Confirm");
        ChangeState(SceneData.NextState);
    }

    private void ForgetSavedLogin()
    {
        if (PersistentDataUtility.GetTokenOfAccountId(accountId) is not { } saved || saved.Server != sharedUrls.Server)
            return;

        PersistentDataUtility.RemoveToken(saved);
        PersistentDataUtility.SetLastAccountId("");
    }
}
