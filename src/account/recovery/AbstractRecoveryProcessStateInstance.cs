using AppUser.States;
using General.States;
using Stage;
using UpdateBody = Agorion.Model.AccountPasswordUpdateRequestresetpasswordregister;

namespace MissingPassword.States;

/// <summary>One of the three requests of a password recovery.</summary>
public abstract class AbstractRecoveryProcessStateInstance<T> : AbstractAccountRequestStateInstance<T> where T : AbstractWaitState
{
    protected readonly string login;

    protected AbstractRecoveryProcessStateInstance() => login = Parameters.Get<string>(RecoveryParameters.Login);

    protected void Send(Func<Task> call, Action onAccepted, Action<Exception> onError) =>
        Await(service.CallRx(call), _ => onAccepted(), error =>
        {
            if (Application.IsDevelopment)
                Log.Exception(error);

            onError(error);
        });

    /// <param name="password">Null only has the code checked.</param>
    protected void SendCode(string key, string? password, Action onAccepted, SceneObject errorState) =>
        SendCode(key, password, onAccepted, error => Fail(errorState, error));

    /// <param name="password">Null only has the code checked.</param>
    protected void SendCode(string key, string? password, Action onAccepted, Action<Exception> onError) => Send(
        () => service.AccountPasswordUpdate.PostAccountPasswordUpdateCollectionAsync(new UpdateBody(login, key, password)),
        onAccepted,
        onError);
}
