using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using AppUser.UI;
using General.States;
using Login.Data;
using Notifications;
using ServicesLocal.States;
using Stage;
using Stage.Streams;

namespace AppUser.States;

public class UpdatePasswordProcessState : AbstractWaitState
{
    public required SceneObject NextState;
    public required SceneObject ErrorState;

    /// <summary>Where the Cancel of a long wait leads, with what was typed.</summary>
    public required SceneObject CancelState;
}

/// <summary>Sends a new password, and has the saved login and the silent re-login use it from now on.</summary>
public class UpdatePasswordProcessStateInstance : AbstractAccountRequestStateInstance<UpdatePasswordProcessState>
{
    private readonly string? accountId;
    private readonly string? email;
    private readonly UpdateSecurenData record;

    public UpdatePasswordProcessStateInstance()
    {
        var account = sessionData.Account!;
        (accountId, email) = (account.Id, account.Email);
        record = Parameters.Get<UpdateSecurenData>(UpdateSecurenData.Parameter);
        SendChange(
            service.PutAccountRx(sessionData, account, new() { Email = email, Password = record.Data, OldPassword = record.Password }),
            TryNewPassword,
            OnSaved,
            _ =>
            {
                Adopt();
                OnSaved();
            },
            error => Fail(SceneData.ErrorState, error, "Account/UpdatePassword/Error/BaseMessage"),
            SceneData.CancelState);
    }

    /// <summary>
    /// Nothing the server shows tells the password, so the new one is tried, while the session is still this account's: a
    /// login then would sign in again a user who has signed out. Refused, the old one stays in use; the login that succeeds
    /// also brings a fresh token.
    /// </summary>
    private IObservable<bool> TryNewPassword() => sessionData.Account?.Id != accountId
        ? Observable.Return(false)
        : TryLoginRx(email, record.Data)
            .Select(_ =>
            {
                Adopt();
                return true;
            })
            .Catch((Exception error) =>
            {
                Log.Warning($"The new password was not taken: {error.Message}");
                UseCredential(accountId, email, record.Password);
                return Observable.Return(false);
            });

    private void Adopt()
    {
        // The old password would fail the next automatic login, and the next re-login after the token has expired.
        UseCredential(accountId, email, record.Data);
        var (server, password) = (sharedUrls.Server, record.Data);

        // Off the frame loop: the keyring may be slow. The saved login that it does not take is gone, as at a login; the
        // telling outlives this state, which has moved on by then.
        _ = PersistentDataUtility.InBackground(() => PersistentDataUtility.Remembering(() =>
            {
                if (PersistentDataUtility.GetTokenOfAccountId(accountId) is not { } saved || saved.Server != server)
                    return true;

                saved.Password = password;
                return PersistentDataUtility.AddTokenToConfig(saved);
            }))
            .ToObservable()
            .ObserveOnMainThread()
            .Subscribe(kept =>
            {
                if (!kept.IsKept)
                    UserSessionStateInstance.TellNotRemembered(kept.Refusal);
            });
    }

    /// <summary>Taken over by the way out of the change, which also says that the change may still be made.</summary>
    protected override void Leave() => GoBack(SceneData.CancelState);

    private void OnSaved()
    {
        NotificationUtility.SendNotification(NotificationType.Confirm, "Account/Update/Confirm");
        ChangeState(SceneData.NextState);
    }
}
