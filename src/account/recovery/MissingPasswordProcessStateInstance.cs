using General.States;
using General.UI;
using Stage;
using RequestBody = Agorion.Model.AccountPasswordRequestRequestresetpasswordregister;

namespace MissingPassword.States;

public class MissingPasswordProcessState : AbstractWaitState
{
    public required SceneObject ConfirmState;
    public required SceneObject ErrorState;
}

/// <summary>Has the back end mail a code.</summary>
public class MissingPasswordProcessStateInstance : AbstractRecoveryProcessStateInstance<MissingPasswordProcessState>
{
    public MissingPasswordProcessStateInstance() => Send(
        () => service.AccountPasswordRequest.PostAccountPasswordRequestCollectionAsync(new RequestBody(login)),
        () => ChangeState(SceneData.ConfirmState, RecoveryParameters.Of(login)),
        OnError);

    private void OnError(Exception error)
    {
        if (GetSharedData<SharedPopups>().SmallErrorUI is not { } popup)
        {
            ChangeState(SceneData.ErrorState);
            return;
        }

        EndWait();
        popup.SetTitle("MissingPassword/Error/Title", localized: true);
        popup.SetMessage(error.Message, localized: false);

        // Its close button leads back to the form as its OK does.
        this.Ask(popup, () => ChangeState(SceneData.ErrorState));
    }
}
