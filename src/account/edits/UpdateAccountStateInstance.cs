using System.Reactive.Linq;
using General.States;
using Notifications;
using Services.Datas;
using Stage;

namespace AppUser.States;

public class UpdateAccountState : AbstractWaitState
{
    public required SceneObject NextState;
    public required SceneObject ErrorState;

    /// <summary>Where the Cancel of a long wait leads, with what was typed.</summary>
    public required SceneObject CancelState;
}

/// <summary>Uploads the session's whole account.</summary>
public class UpdateAccountStateInstance : AbstractAccountRequestStateInstance<UpdateAccountState>
{
    private readonly Account account;

    public UpdateAccountStateInstance()
    {
        account = sessionData.Account!;
        var sent = AccountNames.Of(account);
        SendChange(
            service.PutAccountRx(sessionData, account, account.Put()),
            // The session shows the names that the server holds.
            () => ReadBackRx(account.Id).Select(held =>
            {
                var holds = AccountNames.Of(held);
                holds.Restore(account);
                return holds == sent;
            }),
            OnSaved,
            _ => OnSaved(),
            OnError,
            SceneData.CancelState,
            RestoreFormer);
    }

    /// <summary>Taken over by the way out of the change, which also says that the change may still be made.</summary>
    protected override void Leave() => GoBack(SceneData.CancelState);

    private void OnSaved()
    {
        NotificationUtility.SendNotification(NotificationType.Confirm, "Account/Update/Confirm");
        ChangeState(SceneData.NextState);
    }

    private void OnError(Exception error)
    {
        RestoreFormer();
        Fail(SceneData.ErrorState, error, "Account/Update/Error/BaseMessage");
    }

    private void RestoreFormer()
    {
        if (Parameters.TryGet<AccountNames>(out var former))
            former.Restore(account);
    }
}
