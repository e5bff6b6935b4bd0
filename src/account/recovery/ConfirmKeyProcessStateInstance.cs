using Agorion.Client;
using General.States;
using General.UI;
using Stage;

namespace MissingPassword.States;

public class ConfirmKeyProcessState : AbstractWaitState
{
    public required SceneObject NextState;
    public required SceneObject ConfirmKeyError;

    /// <summary>The code's form, where a code that the back end refused can be typed again.</summary>
    public SceneObject? CodeState;

    /// <summary>Where the Cancel of a long wait leads, with what was typed.</summary>
    public required SceneObject CancelState;
}

/// <summary>Has the code checked, which changes nothing yet.</summary>
public class ConfirmKeyProcessStateInstance : AbstractRecoveryProcessStateInstance<ConfirmKeyProcessState>
{
    public ConfirmKeyProcessStateInstance()
    {
        string key = Parameters.Get<string>(RecoveryParameters.Key);
        SendCode(key, null, () => ChangeState(SceneData.NextState, RecoveryParameters.Of(login, key)), OnError);
    }

    /// <summary>The back end refuses a wrong or expired code with 400; the user is told so in their language, and tries again.</summary>
    protected override void Leave() => GoBack(SceneData.CancelState);

    private void OnError(Exception error)
    {
        if (error is not ApiException { ErrorCode: 400 } || SceneData.CodeState is not { } codeForm
            || GetSharedData<SharedPopups>().SmallErrorUI is not { } popup)
        {
            Fail(SceneData.ConfirmKeyError, error);
            return;
        }

        EndWait();
        popup.WithTerms("MissingPassword/Error/WrongCodeTitle", "MissingPassword/Error/WrongCode");
        this.Ask(popup, () => ChangeState(codeForm, RecoveryParameters.Of(login)));
    }
}
