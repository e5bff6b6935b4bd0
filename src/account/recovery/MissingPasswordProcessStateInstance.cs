using General.States;
using Stage;
using RequestBody = Agorion.Model.AccountPasswordRequestRequestresetpasswordregister;

namespace MissingPassword.States;

public class MissingPasswordProcessState : AbstractWaitState
{
    public required SceneObject ConfirmState;
    public required SceneObject ErrorState;

    /// <summary>Where the Cancel of a long wait leads, with what was typed.</summary>
    public required SceneObject CancelState;
}

/// <summary>Has the back end mail a code.</summary>
public class MissingPasswordProcessStateInstance : AbstractRecoveryProcessStateInstance<MissingPasswordProcessState>
{
    public MissingPasswordProcessStateInstance()
    {
        Send(
            () => service.AccountPasswordRequest.PostAccountPasswordRequestCollectionAsync(new RequestBody(login)),
            () => ChangeState(SceneData.ConfirmState, RecoveryParameters.Of(login)),
            OnError);
    }

    protected override void Leave() => GoBack(SceneData.CancelState);

    // Its close button leads back to the form as its OK does.
    private void OnError(Exception error)
    {
        if (!TellFailure(error, () => ChangeState(SceneData.ErrorState)))
            ChangeState(SceneData.ErrorState);
    }
}
