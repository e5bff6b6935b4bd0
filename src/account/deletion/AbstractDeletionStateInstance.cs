using AppUser.UI;
using General.States;
using Services.Datas;
using Stage;
using AccountAccountupdate = Agorion.Model.AccountAccountupdate;

namespace AppUser.States;

public abstract class AbstractDeletionState<TUi> : AbstractWaitState where TUi : class, ICancellableUI
{
    public required SceneObject NextState;
    public required SceneObject CancelState;
    public required SceneObject ErrorState;

    /// <summary>Carries the dialog, which must lie above the wait popup.</summary>
    public required SceneObject deleteAccountUI;

    private TUi? cachedDeleteAccountUI;

    public TUi DeleteAccountUI => cachedDeleteAccountUI ??= deleteAccountUI.GetComponent<TUi>()!;
}

/// <summary>Asks in a dialog, then sets or clears the account's deletion mark. The back end deletes, days later.</summary>
public abstract class AbstractDeletionStateInstance<TUi, TSceneData> : AbstractAccountRequestStateInstance<TSceneData>
    where TUi : class, ICancellableUI
    where TSceneData : AbstractDeletionState<TUi>
{
    protected readonly TUi DeleteAccountUI;

    protected AbstractDeletionStateInstance()
    {
        DeleteAccountUI = SceneData.DeleteAccountUI;
        DeleteAccountUI.Open();
        AtExit(DeleteAccountUI.Close);
        DeleteAccountUI.AskCancel += OnAskCancel;
        AtExit(() => DeleteAccountUI.AskCancel -= OnAskCancel);
    }

    protected void Send(AccountAccountupdate body)
    {
        DeleteAccountUI.Close();
        Await(
            service.PutAccountRx(sessionData.Account!, body),
            OnUpdated,
            error => Fail(SceneData.ErrorState, error, "Loading/Login/Error"));
    }

    private void OnAskCancel() => ChangeState(SceneData.CancelState);

    private void OnUpdated(Account? account)
    {
        sessionData.Account = account;
        ChangeState(SceneData.NextState);
    }
}
