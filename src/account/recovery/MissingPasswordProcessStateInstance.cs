using Agorion.Client;
using General.States;
using General.UI;
using Services;
using Stage;
using Stage.UI;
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

    private void OnError(Exception error)
    {
        if (GetSharedData<SharedPopups>().SmallErrorUI is not { } popup)
        {
            ChangeState(SceneData.ErrorState);
            return;
        }

        EndWait();
        popup.SetTitle("MissingPassword/Error/Title", localized: true);
        popup.SetMessage(TextOf(error), localized: false);

        // Its close button leads back to the form as its OK does.
        this.Ask(popup, () => ChangeState(SceneData.ErrorState));
    }

    /// <summary>Only a refusal carries a text of the server's meant for the user; any other failure gets ours.</summary>
    private static string? TextOf(Exception error) => error switch
    {
        _ when IsRefusal(error) => Service.ServerMessageOf(error) ?? Localizer.Translate("Error/DefaultMessage"),
        ApiException { ErrorCode: 504 } => Localizer.Translate("Error/Timeout"),
        ApiException { ErrorCode: >= 500 } => Localizer.Translate("Error/Server"),
        _ => Localizer.Translate("Error/DefaultMessage"),
    };
}
