using Agorion.Client;
using AppUser.States;
using General.States;
using General.UI;
using Services;
using Stage;
using Stage.UI;
using UpdateBody = Agorion.Model.AccountPasswordUpdateRequestresetpasswordregister;

namespace MissingPassword.States;

/// <summary>One of the three requests of a password recovery.</summary>
public abstract class AbstractRecoveryProcessStateInstance<T> : AbstractAccountRequestStateInstance<T> where T : AbstractWaitState
{
    public const string CodeSpentTitleTerm = "MissingPassword/Error/CodeSpentTitle";
    public const string CodeSpentTerm = "MissingPassword/Error/CodeSpent";

    protected readonly string login;

    protected AbstractRecoveryProcessStateInstance() => login = Parameters.Get<string>(RecoveryParameters.Login);

    protected void Send(Func<Task> call, Action onAccepted, Action<Exception> onError) =>
        Await(service.CallRx(call), _ => onAccepted(), error =>
        {
            if (Application.IsDevelopment)
                Log.Exception(error);

            onError(error);
        });

    /// <summary>
    /// Tells why the request failed in the shared error popup, which takes the wait's place; its OK and its close button
    /// lead to <paramref name="next"/>.
    /// </summary>
    /// <returns>False when there is no popup to tell it in.</returns>
    protected bool TellFailure(Exception error, Action next)
    {
        if (GetSharedData<SharedPopups>().SmallErrorUI is not { } popup)
            return false;

        EndWait();
        popup.SetTitle("MissingPassword/Error/Title", localized: true);
        popup.SetMessage(TextOf(error), localized: false);
        this.Ask(popup, next);
        return true;
    }

    /// <summary>Only a refusal carries a text of the server's meant for the user; any other failure gets ours.</summary>
    private static string? TextOf(Exception error) => error switch
    {
        _ when IsRefusal(error) => Service.ServerMessageOf(error) ?? Localizer.Translate("Error/DefaultMessage"),
        ApiException { ErrorCode: 504 } => Localizer.Translate("Error/Timeout"),
        ApiException { ErrorCode: >= 500 } => Localizer.Translate("Error/Server"),
        _ => Localizer.Translate("Error/DefaultMessage"),
    };

    /// <summary>Whether the server said that the code serves no more (410): its tries are spent, or its time has run out.</summary>
    protected static bool IsSpentCode(Exception error) => error is ApiException { ErrorCode: 410 };

    /// <summary>
    /// Tells in the shared error popup that the code no longer works and that a new one can be asked for; its OK leads to
    /// <paramref name="addressForm"/>, where the address is still typed. Without either, the failure goes to
    /// <paramref name="errorState"/> as others do.
    /// </summary>
    protected void TellCodeSpent(SceneObject? addressForm, SceneObject errorState, Exception error)
    {
        if (addressForm is null || GetSharedData<SharedPopups>().SmallErrorUI is not { } popup)
        {
            Fail(errorState, error);
            return;
        }

        EndWait();
        popup.WithTerms(CodeSpentTitleTerm, CodeSpentTerm);
        this.Ask(popup, () => ChangeState(addressForm, RecoveryParameters.Of(login)));
    }

    /// <param name="password">Null only has the code checked.</param>
    protected void SendCode(string key, string? password, Action onAccepted, SceneObject errorState) =>
        SendCode(key, password, onAccepted, error => Fail(errorState, error));

    /// <param name="password">Null only has the code checked.</param>
    protected void SendCode(string key, string? password, Action onAccepted, Action<Exception> onError) => Send(
        () => service.AccountPasswordUpdate.PostAccountPasswordUpdateCollectionAsync(new UpdateBody(login, key, password)),
        onAccepted,
        onError);
}
