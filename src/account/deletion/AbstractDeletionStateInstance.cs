using System.Reactive.Linq;
using AppUser.UI;
using General.States;
using Services.Datas;
using Stage;
using AccountAccountupdate = Agorion.Model.AccountAccountupdate;

namespace AppUser.States;

public abstract class AbstractDeletionState<TUi> : AbstractWaitState where TUi : class, ICancellableUI
{
    public required SceneObject NextState;

    /// <summary>Where the dialog's Cancel leads, and the Cancel of a long wait once the request is sent.</summary>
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
        var accountId = sessionData.Account!.Id;
        SendChange(
            service.PutAccountRx(sessionData, sessionData.Account!, body),
            // The session shows the mark that the server holds, whether or not the request made it.
            () => ReadBackRx(accountId).Select(held =>
            {
                sessionData.Account = held;
                return held.DeletingRequested == body.DeletingRequested;
            }),
            () => ChangeState(SceneData.NextState),
            account =>
            {
                sessionData.Account = account;
                ChangeState(SceneData.NextState);
            },
            error => Fail(SceneData.ErrorState, error, "Loading/Login/Error"),
            SceneData.CancelState);
    }

    /// <summary>The dialog has a Cancel of its own; the wait's shows once the request is sent.</summary>
    protected override bool OffersCancelAtEntry => false;

    protected override void Leave() => ChangeState(SceneData.CancelState);

    private void OnAskCancel() => Leave();
}
