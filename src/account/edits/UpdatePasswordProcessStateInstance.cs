using AppUser.UI;
using General.States;
using Login.Data;
using Notifications;
using Stage;

namespace AppUser.States;

public class UpdatePasswordProcessState : AbstractWaitState
{
    public required SceneObject NextState;
    public required SceneObject ErrorState;
}

/// <summary>Sends a new password, and has the saved login and the silent re-login use it from now on.</summary>
public class UpdatePasswordProcessStateInstance : AbstractAccountRequestStateInstance<UpdatePasswordProcessState>
{
    public UpdatePasswordProcessStateInstance()
    {
        var account = sessionData.Account!;
        var record = Parameters.Get<UpdateSecurenData>(UpdateSecurenData.Parameter);
        Await(
            service.PutAccountRx(account, new() { Email = account.Email, Password = record.Data, OldPassword = record.Password }),
            _ => OnSaved(account.Id, account.Email, record.Data),
            error => Fail(SceneData.ErrorState, error, "Account/UpdatePassword/Error/BaseMessage"));
    }

    private void OnSaved(string? accountId, string? email, string? password)
    {
        // The old password would fail the next automatic login, and the next re-login after the token has expired.
        UseCredential(email, password);
        Guard.Raise(() =>
        {
            if (PersistentDataUtility.GetTokenOfAccountId(accountId) is { } saved && saved.Server == sharedUrls.Server)
            {
                saved.Password = password;
                PersistentDataUtility.AddTokenToConfig(saved);
            }
        });
        NotificationUtility.SendNotification(NotificationType.Confirm, "Account/Update/Confirm");
        ChangeState(SceneData.NextState);
    }
}
