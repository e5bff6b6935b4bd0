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
        SendCode(
            Parameters.Get<string>(RecoveryParameters.Key),
            Parameters.Get<string>(RecoveryParameters.Password),
            () => ChangeState(SceneData.ChangePasswordDoneState),
            SceneData.PasswordUpdateErrorState);

        // The new password may be set all the same.
        OfferCancelBack(
            SceneData.CancelState, () => NotificationUtility.SendNotification(NotificationType.Warning, MayBeMadeTerm));
    }
}
