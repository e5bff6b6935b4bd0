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

    /// <summary>The address's form, where a new code is asked for once this one serves no more.</summary>
    public SceneObject? AddressState;
}

/// <summary>Has the code checked, which changes nothing yet.</summary>
public class ConfirmKeyProcessStateInstance : AbstractRecoveryProcessStateInstance<ConfirmKeyProcessState>
{
    public ConfirmKeyProcessStateInstance()
    {
        string key = Parameters.Get<string>(RecoveryParameters.Key);
        SendCode(key, null, () => ChangeState(SceneData.NextState, RecoveryParameters.Of(login, key)), OnError);
    }

    protected override void Leave() => GoBack(SceneData.CancelState);

    /// <summary>
    /// A wrong code (400) is corrected at its form, which still holds it. One that serves no more (410: its tries spent, the
    /// last maybe by this very guess, or its time run out) cannot be: the user is told to ask for a new one. A check that
    /// got no answer, or that the server failed, tells nothing of the code: it is tried again from its form as it was typed.
    /// </summary>
    private void OnError(Exception error)
    {
        if (IsSpentCode(error))
        {
            TellCodeSpent(SceneData.AddressState, SceneData.ConfirmKeyError, error);
            return;
        }

        if (!IsRefusal(error) && SceneData.CodeState is { } form && TellFailure(error, () => GoBack(form)))
            return;

        if (error is not ApiException { ErrorCode: 400 } || SceneData.CodeState is not { } codeForm
            || GetSharedData<SharedPopups>().SmallErrorUI is not { } popup)
        {
            Fail(SceneData.ConfirmKeyError, error);
            return;
        }

        EndWait();
        popup.WithTerms("MissingPassword/Error/WrongCodeTitle", "MissingPassword/Error/WrongCode");
        this.Ask(popup, () => GoBack(codeForm));
    }
}
