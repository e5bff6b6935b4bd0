/*
 * Runs the form of the mailed code: a code brought back by the parameters is shown again, and a
 * confirmed one goes with the address to ProcessState. Only emptiness is checked here; whether the
 * code is right is for the server to say.
 */
using AppUser.States;
using MissingPassword.UI;
using Orvelle.UI;
using Stage;

namespace MissingPassword.States;

public class MissingPasswordKeyState : AbstractUserInterfaceStateSceneData<IMissingPasswordKeyUI>
{
    public required SceneObject BackState;
    public required SceneObject ProcessState;
}

/// <summary>Asks for the code that was mailed.</summary>
public class MissingPasswordKeyStateInstance : AbstractFormStateInstance<IMissingPasswordKeyUI, MissingPasswordKeyState>
{
    private const string NoKey = "MissingPassword/Error/Nokey";

    private readonly string login;

    public MissingPasswordKeyStateInstance()
    {
        login = Parameters.Get<string>(RecoveryParameters.Login);
        // The empty default makes a first visit, which brings no code, skip the prefill.
        if (Parameters.Get(RecoveryParameters.Key, "") is { Length: > 0 } typed)
            mainUI.ShowKey(typed);
        mainUI.AskBack += OnAskBack;
        AtExit(() => mainUI.AskBack -= OnAskBack);
        mainUI.AskConfirm += OnAskConfirm;
        AtExit(() => mainUI.AskConfirm -= OnAskConfirm);
    }

    private void OnAskBack() => ChangeState(SceneData.BackState);

    private void OnAskConfirm(string key)
    {
        // The address is passed on with the code because the next request needs both.
        if (!string.IsNullOrEmpty(key))
            ChangeState(SceneData.ProcessState, RecoveryParameters.Of(login, key));
        else if (!ShowError("MissingPassword/Error/KeyTitle", NoKey))
            Log.Info($"Can't reset password:\n\r{NoKey}");
    }
}
