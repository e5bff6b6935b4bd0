/*
 * Drives the registration form by turning the screen's requests into state changes or help popups.
 * A submitted form goes through FindError first: without an error its data travels to
 * RegisterState as a parameter, otherwise an error is shown and the state does not change. The
 * login, back and data-protection requests change state without any check.
 */
using AppUser.States;
using General.States;
using General.UI;
using Orvelle.States;
using Orvelle.UI;
using Register.UI;
using Stage;

namespace Register.States;

public class RegisterFormState : AbstractUserInterfaceStateSceneData<IRegisterUI>
{
    public required SceneObject LoginState;
    public required SceneObject RegisterState;
    public required SceneObject BackState;
    public required SceneObject RgpdInfoState;
}

public class RegisterFormStateInstance : AbstractFormStateInstance<IRegisterUI, RegisterFormState>
{
    public RegisterFormStateInstance()
    {
        // Every subscription is paired at once with its removal at exit. Without the removal, a
        // screen shown again would still call the handlers of a state already left, and one click
        // would act twice.
        mainUI.AskRegister += OnAskRegister;
        AtExit(() => mainUI.AskRegister -= OnAskRegister);
        mainUI.AskLogin += OnAskLogin;
        AtExit(() => mainUI.AskLogin -= OnAskLogin);
        mainUI.AskBack += OnAskBack;
        AtExit(() => mainUI.AskBack -= OnAskBack);
        mainUI.AskRgpdInfo += OnAskRgpdInfo;
        AtExit(() => mainUI.AskRgpdInfo -= OnAskRgpdInfo);
        mainUI.AskHelpLogin += OnAskHelpLogin;
        AtExit(() => mainUI.AskHelpLogin -= OnAskHelpLogin);
        mainUI.AskHelpUserName += OnAskHelpUserName;
        AtExit(() => mainUI.AskHelpUserName -= OnAskHelpUserName);
        mainUI.AskHelpPassword += OnAskHelpPassword;
        AtExit(() => mainUI.AskHelpPassword -= OnAskHelpPassword);
    }

    /// <summary>
    /// Returns the translation term of the first failing check, or null for a valid form, so the
    /// order decides which message appears. A blank mail gives NoMailGiven because that case
    /// precedes the format check, and two different passwords are compared only once the first has
    /// passed IsValidPassword.
    /// </summary>
    private static string? FindError(RegisterData data) => data switch
    {
        _ when string.IsNullOrWhiteSpace(data.Name) => "Register/Error/NoNameGiven",
        _ when string.IsNullOrWhiteSpace(data.Id) => "Register/Error/NoMailGiven",
        _ when !RegexUtilities.IsValidEmail(data.Id) => "Register/Error/InvalidEmail",
        _ when !RegexUtilities.IsValidPassword(data.Password) => "Register/Error/InvalidPassword",
        _ when data.Password != data.Password2 => "Register/Error/NotSamePassword",
        { RgpdAccepted: false } => "Register/Error/RgpdNotAccepted",
        _ => null,
    };

    private void OnAskRegister(RegisterData data)
    {
        // The pattern fails on null, so this branch is the valid form, and error has a value in
        // the branch below. The log line is written only when ShowError returns false.
        if (FindError(data) is not { } error)
            ChangeState(SceneData.RegisterState, StateChange.Parameters.Add(data));
        else if (!ShowError("Register/Error/Title", error))
            Log.Info($"Can't create an account:\n\r{error}");
    }

    private void OnAskLogin() => ChangeState(SceneData.LoginState);

    private void OnAskBack() => ChangeState(SceneData.BackState);

    private void OnAskRgpdInfo() => ChangeState(SceneData.RgpdInfoState);

    private void OnAskHelpLogin() => ShowHelp("Register/Help/LoginMessage");

    private void OnAskHelpUserName() => ShowHelp("Register/Help/UserNameMessage");

    private void OnAskHelpPassword() => ShowHelp("Register/Help/PasswordMessage");

    /// <summary>
    /// The help popups share one title and differ only in the message term.
    /// </summary>
    private void ShowHelp(string term) =>
        Show(GetSharedData<SharedPopups>().SmallMessageUI?.WithTerms("Register/Help/Title", term));
}
