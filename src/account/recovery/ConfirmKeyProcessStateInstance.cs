using General.States;
using Stage;

namespace MissingPassword.States;

public class ConfirmKeyProcessState : AbstractWaitState
{
    public required SceneObject NextState;
    public required SceneObject ConfirmKeyError;
}

/// <summary>Has the code checked, which changes nothing yet.</summary>
public class ConfirmKeyProcessStateInstance : AbstractRecoveryProcessStateInstance<ConfirmKeyProcessState>
{
    public ConfirmKeyProcessStateInstance()
    {
        string key = Parameters.Get<string>(RecoveryParameters.Key);
        SendCode(key, null, () => ChangeState(SceneData.NextState, RecoveryParameters.Of(login, key)), SceneData.ConfirmKeyError);
    }
}
