using General.States;
using Stage;

namespace MissingPassword.States;

public class ChangePasswordProcessState : AbstractWaitState
{
    public required SceneObject ChangePasswordDoneState;
    public required SceneObject PasswordUpdateErrorState;
}

public class ChangePasswordProcessStateInstance : AbstractRecoveryProcessStateInstance<ChangePasswordProcessState>
{
    public ChangePasswordProcessStateInstance() => SendCode(
        Parameters.Get<string>(RecoveryParameters.Key),
        Parameters.Get<string>(RecoveryParameters.Password),
        () => ChangeState(SceneData.ChangePasswordDoneState),
        SceneData.PasswordUpdateErrorState);
}
