using General.States;
using Stage;

namespace MissingPassword.States;

public class ChangePasswordProcessState : AbstractWaitState
{
    public SceneObject ChangePasswordDoneState = null!;
    public SceneObject PasswordUpdateErrorState = null!;
}

public class ChangePasswordProcessStateInstance : AbstractRecoveryProcessStateInstance<ChangePasswordProcessState>
{
    public ChangePasswordProcessStateInstance() => SendCode(
        Parameters.Get<string>(RecoveryParameters.Key),
        Parameters.Get<string>(RecoveryParameters.Password),
        () => ChangeState(SceneData.ChangePasswordDoneState),
        SceneData.PasswordUpdateErrorState);
}
