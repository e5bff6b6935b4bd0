using General.States;
using Notifications;
using Stage;

namespace MissingPassword.States;

public class ChangePasswordProcessState : AbstractWaitState
{
    public required SceneObject ChangePasswordDoneState;
    public required SceneObject PasswordUpdateErrorState;

    /// <summary>Where the Cancel of a long wait leads, with what was typed. Without it the wait offers none.</summary>
    public SceneObject? CancelState;
}

public class ChangePasswordProcessStateInstance : AbstractRecoveryProcessStateInstance<ChangePasswordProcessState>
{
    public ChangePasswordProcessStateInstance()
    {
        var password = Parameters.Get<string>(RecoveryParameters.Password);
        SendCode(
            Parameters.Get<string>(RecoveryParameters.Key),
            password,
            () => ChangeState(SceneData.ChangePasswordDoneState),
            error => OnError(error, password));

        // The new password may be set all the same.
        OfferCancelBack(SceneData.CancelState, TellMayBeMade);
    }

    private void OnError(Exception error, string password)
    {
        if (IsRefusal(error))
        {
            Fail(SceneData.PasswordUpdateErrorState, error);
            return;
        }

        // The password may have been set though the answer was lost: a login with it tells, and is left at once.
        Log.Warning($"No answer to the new password, which is tried: {error.Message}");
        Await(TryLoginRx(login, password), _ =>
        {
            service.Logout();
            ChangeState(SceneData.ChangePasswordDoneState);
        }, _ =>
        {
            service.Logout();
            Fail(SceneData.PasswordUpdateErrorState, error);
        });
    }
}
