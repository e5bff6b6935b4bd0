/*
 * Runs the sign-in form: the constructor may prefill the address, then hooks the form's events,
 * whose handlers lead to other states. Only a login request is checked first; a complete one goes
 * to LoginState under LoginData.Parameter, the key that LoginProcessStateInstance reads.
 */
using AppUser.States;
using Login.UI;
using Orvelle.States;
using Orvelle.UI;
using Stage;

namespace Login.States;

public class LoginFormState : AbstractUserInterfaceStateSceneData<ILoginUI>
{
    public required SceneObject LoginState;
    public required SceneObject CreateAccountState;
    public required SceneObject ForgotPasswordState;
    public required SceneObject BackState;
}

public class LoginFormStateInstance : AbstractFormStateInstance<ILoginUI, LoginFormState>
{
    /// <summary>An address to put in the form, such as the one whose password was just recovered.</summary>
    public const string LoginParameter = "Login";

    public LoginFormStateInstance()
    {
        // A missing address and an empty one both leave the field untouched.
        if (Parameters.Get<string?>(LoginParameter, null) is { Length: > 0 } login)
            mainUI.ShowLogin(login);
        mainUI.AskMissingPassword += OnAskMissingPassword;
        // Each hook is paired with its removal at exit, so the form cannot call a state that was
        // left.
        AtExit(() => mainUI.AskMissingPassword -= OnAskMissingPassword);
        mainUI.AskCreateAccount += OnAskCreateAccount;
        AtExit(() => mainUI.AskCreateAccount -= OnAskCreateAccount);
        mainUI.AskLogin += OnAskLogin;
        AtExit(() => mainUI.AskLogin -= OnAskLogin);
        mainUI.AskBack += OnAskBack;
        AtExit(() => mainUI.AskBack -= OnAskBack);
    }

    /// <summary>
    /// The order decides what is told: with both fields empty, only the missing login is reported.
    /// A single space counts as given.
    /// </summary>
    private static string? FindError(LoginData data) => data switch
    {
        { Login: null or "" } => "Login/Error/NoLoginGiven",
        { Password: null or "" } => "Login/Error/NoPasswordGiven",
        _ => null,
    };

    private void OnAskMissingPassword() => ChangeState(SceneData.ForgotPasswordState);

    private void OnAskCreateAccount() => ChangeState(SceneData.CreateAccountState);

    private void OnAskBack() => ChangeState(SceneData.BackState);

    private void OnAskLogin(LoginData data)
    {
        // No error means that both fields are filled; the log is used only when the error could
        // not be shown.
        if (FindError(data) is not { } error)
            ChangeState(SceneData.LoginState, StateChange.Parameters.Add(LoginData.Parameter, data));
        else if (!ShowError("Login/Error/Title", error))
            Log.Info($"Can't login to account:\n\r{error}");
    }
}
