using General.States;
using Notifications;
using Services.Datas;
using Stage;

namespace AppUser.States;

public class UpdateAccountState : AbstractWaitState
{
    public required SceneObject NextState;
    public required SceneObject ErrorState;
}

/// <summary>Uploads the session's whole account.</summary>
public class UpdateAccountStateInstance : AbstractAccountRequestStateInstance<UpdateAccountState>
{
    public UpdateAccountStateInstance()
    {
        var account = sessionData.Account!;
        var body = account.Put();
        Await(service.PutAccountRx(account, body), _ => OnSaved(), error => OnError(account, error));
    }

    private void OnSaved()
    {
        NotificationUtility.SendNotification(NotificationType.Confirm, "Account/Update/Confirm");
        ChangeState(SceneData.NextState);
    }

    private void OnError(Account account, Exception error)
    {
        if (Parameters.TryGet<AccountNames>(out var former))
            former.Restore(account);

        Fail(SceneData.ErrorState, error, "Account/Update/Error/BaseMessage");
    }
}
