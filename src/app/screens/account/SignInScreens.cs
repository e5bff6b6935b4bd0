/*
 * Builds the sign-in and registration forms, the data protection page and the popups that go with
 * them. The forms fill their UI object's fields through out parameters and end in SubmittedBy,
 * which focuses the first text field and lets Enter press the submit button. Checking the input
 * and moving between screens are left to the UI classes.
 */
using Agorion.App.Theme;
using General.UI;
using Login.UI;
using Register.UI;
using Stage;
using Stage.UI;
using static Agorion.App.Screens.AccountWidgets;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

public static class SignInScreens
{
    /// <summary>
    /// Characters, for the first and the last name each, not for both together.
    /// </summary>
    private const int MaxNameLength = 60;

    /// <summary>
    /// The box for staying signed in starts ticked. The assignment to noKeyringNote is itself an
    /// argument, so the caption is stored and placed in the form at once.
    /// </summary>
    public static LoginUI LoginForm() => NewScreen<LoginUI>(Stacking.Screens, ui => FormPage(
        BackBar(ui),
        Intro("Login/Title", "Login/Intro"),
        Field("Login/Email", out ui.loginField),
        Field("Login/Password", out ui.passwordField, masked: true),
        Checkbox("Login/KeepConnect", out ui.toggleField).Change<Toggle>(toggle => toggle.IsOn = true),
        ui.noKeyringNote = Caption(LoginUI.NoKeyringNoteTerm),
        PrimaryButton("Login/Submit", out ui.loginButton),
        Column(
            TextButton("Login/Forgot", out ui.forgotPasswordButton),
            TextButton("Launcher/Register", out ui.registerButton)).Spaced(0)).SubmittedBy(ui.loginButton));

    public static RegisterUI RegisterForm() => NewScreen<RegisterUI>(Stacking.Screens, ui =>
    {
        ui.maxFirstNameLenght = ui.maxLastNameLenght = MaxNameLength;
        // Here registerButton submits and loginButton is the link for those who have an account;
        // in LoginForm the two roles are swapped. Enter is wired for the five text fields, not for
        // the consent box.
        return FormPage(
            BackBar(ui, "Launcher/Register"),
            Field("Account/Update/FirstName", out ui.firstNameField, trailing: Help("NameHelp", out ui.helpUserNameButton)),
            Field("Account/Update/LastName", out ui.lastNameField),
            Field("Login/Email", out ui.loginField, trailing: Help("EmailHelp", out ui.helpLoginButton)),
            Field("Login/Password", out ui.passwordField, masked: true,
                trailing: Help("PasswordHelp", out ui.helpPasswordButton)),
            Field("Register/PasswordAgain", out ui.password2Field, masked: true),
            Column(
                Checkbox("Register/Consent", out ui.rgpdToggle),
                TextButton("Register/ReadTerms", out ui.rgpdInfoButton, IconKind.ShieldLockOutline)).Spaced(0),
            Column(
                PrimaryButton("Register/Submit", out ui.registerButton),
                TextButton("Register/HaveAccount", out ui.loginButton)).Spaced(Gap.XS)).SubmittedBy(ui.registerButton);
    });

    /// <summary>
    /// Fixed text with nothing to fill in, so the plain BackableUI with its back button is enough.
    /// </summary>
    public static BackableUI DataProtection() => NewScreen<BackableUI>(Stacking.Screens, ui => Page(
        BackBar(ui, "Rgpd/Title"),
        Card(Heading("Rgpd/What/Title"), Body("Rgpd/What/Text")),
        Card(Heading("Rgpd/Why/Title"), Body("Rgpd/Why/Text")),
        Card(Heading("Rgpd/Rights/Title"), Body("Rgpd/Rights/Text"))));

    /// <summary>
    /// The cancel answer means going on as a visitor and the valid one trying again, so whoever
    /// handles the popup must not take cancel for a mere closing.
    /// </summary>
    public static ConfirmPopupUI Unreachable() => Popups.Choice(
        IconKind.CloudOffOutline,
        "Login/Unreachable/Title",
        "Login/Unreachable/Message",
        cancel: "Login/Unreachable/Visitor",
        valid: "Login/Unreachable/Retry");

    public static PopupUI Registered() => Done("Register/Done/Title", "Register/Done/Message");

    /// <summary>
    /// The icon bears no text, so the name is what tells the help buttons apart.
    /// </summary>
    private static SceneObject Help(string name, out Button button) =>
        IconButton(IconKind.HelpCircleOutline, out button).Named(name);
}
