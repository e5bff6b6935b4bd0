/*
 * Declares the states for signing in automatically or by form, for registering and for recovering
 * a password. MainMachine places them as siblings beneath "Data". The automatic and the form road
 * share the LogIn helper, which builds the same three steps under different names. Registration
 * joins the form road at "Login", and recovery joins it at "LoginForm", so both reach "RefData"
 * through the same steps.
 */
using Agorion.App.Screens;
using General.States;
using Login.States;
using MissingPassword.States;
using Orvelle.States;
using Register.States;
using Review.States;
using Services.Datas;
using Stage;

namespace Agorion.App.Machines;

/// <summary>The roads into a session. Each ends at "RefData".</summary>
public static class SignInStates
{
    /// <summary>
    /// "WasLogged" comes first in the list. The groups are flattened into one array, so their state
    /// names must differ from each other.
    /// </summary>
    public static SceneObject[] Declare(StateTree t) => [.. Automatic(t), .. ByForm(t), .. Registration(t), .. Recovery(t)];

    /// <summary>
    /// The path without trouble is "WasLogged", "AutoLogin", "AutoAccount", "AutoAccountUnsent",
    /// "RefData". From "AutoFailed", a retry starts over at "WasLogged", and going on as a visitor
    /// skips the sign-in and enters at "RefData".
    /// </summary>
    private static SceneObject[] Automatic(StateTree t) =>
    [
        t.State<CheckWasLoggedStateInstance>("WasLogged",
            new CheckWasLoggedState { UserWasLoggedState = t.Link("AutoLogin"), UserWasNotLoggedState = t.Link("Launcher") }),
        .. LogIn(t, "AutoLogin", "AutoAccount", onError: "AutoFailed", onCancel: "Launcher"),
        t.State<SessionLoaderErrorStateInstance>("AutoFailed", new SessionLoaderErrorState
        {
            NextState = t.Link("Launcher"),
            RetryState = t.Link("WasLogged"),
            VisitorState = t.Link("RefData"),
            UnreachableUi = SignInScreens.Unreachable(),
        }),
    ];

    /// <summary>
    /// An error in either step of LogIn shows "LoginError" and then the form again, while a cancel
    /// returns to the form at once.
    /// </summary>
    private static SceneObject[] ByForm(StateTree t) =>
    [
        t.State<LoginFormStateInstance>("LoginForm", new LoginFormState
        {
            MainUi = SignInScreens.LoginForm(),
            LoginState = t.Link("Login"),
            CreateAccountState = t.Link("RegisterForm"),
            ForgotPasswordState = t.Link("Forgot"),
            BackState = t.Link("Launcher"),
        }),
        .. LogIn(t, "Login", "LoginAccount", onError: "LoginError", onCancel: "LoginForm"),
        t.State<LoginErrorStateInstance>("LoginError", new LoginErrorState { NextState = t.Link("LoginForm") }),
    ];

    /// <summary>
    /// Builds the login, the account step and the offer of unsent surveys. The third name is
    /// derived: "LoginAccount" gives "LoginAccountUnsent", so each caller must pass names of its
    /// own. Both of the first two steps use the same error and cancel targets, so a failure to
    /// retrieve the subscription is handled like a failed login. CloseWaitScreenOnDispose is false
    /// so that the login leaves its wait screen up for the step that follows.
    /// </summary>
    private static SceneObject[] LogIn(StateTree t, string login, string account, string onError, string onCancel) =>
    [
        t.State<LoginProcessStateInstance>(login, new LoginProcessState
        {
            NextState = t.Link(account),
            ErrorState = t.Link(onError),
            CancelState = t.Link(onCancel),
            CloseWaitScreenOnDispose = false,
        }),
        t.State<RetrieveSubscriptionStateInstance>(account,
            new RetrieveSubscriptionState
            {
                NextState = t.Link($"{account}Unsent"),
                ErrorState = t.Link(onError),
                CancelState = t.Link(onCancel),
            }),

        // What this user's earlier surveys could not send is offered once they are signed in.
        t.State<OfferUnsentStateInstance>($"{account}Unsent", new OfferUnsentState { NextState = t.Link("RefData") }),
    ];

    /// <summary>
    /// A completed registration goes from "Registered" to "Login" and not to the form, so the new
    /// user is signed in without typing again. If that login fails, "LoginError" brings them to
    /// "LoginForm".
    /// </summary>
    private static SceneObject[] Registration(StateTree t)
    {
        // Both screens are held in variables because one acts on the other: when the welcome
        // screen is asked to open, the form is cleared. Clearing waits for that success, so coming
        // back from "RegisterError", "Rgpd" or a cancelled "Register" does not trigger it.
        var form = SignInScreens.RegisterForm();
        var welcome = SignInScreens.Registered();
        welcome.AskTurningOpen += form.Clear;
        return
        [
            t.State<RegisterFormStateInstance>("RegisterForm", new RegisterFormState
            {
                MainUi = form,
                LoginState = t.Link("LoginForm"),
                RegisterState = t.Link("Register"),
                BackState = t.Link("Launcher"),
                RgpdInfoState = t.Link("Rgpd"),
            }),
            t.State<BackableStateInstance>("Rgpd",
                new BackableState { MainUi = SignInScreens.DataProtection(), backState = t.Link("RegisterForm") }),
            t.State<RegisterProcessStateInstance>("Register", new RegisterProcessState
            {
                RegisterCompleteState = t.Link("Registered"),
                RegisterErrorState = t.Link("RegisterError"),
                CancelState = t.Link("RegisterForm"),
                DebugRegisterType = AccountRegisterType.Mobile,
            }),
            t.State<RegisterCompleteStateInstance>("Registered",
                new RegisterCompleteState { MainUi = welcome, NextState = t.Link("Login") }),
            t.State<RegisterErrorStateInstance>("RegisterError", new RegisterErrorState { NextState = t.Link("RegisterForm") }),
        ];
    }

    /// <summary>
    /// The full path is "Forgot", "SendCode", "CodeForm", "CheckCode", "NewPassword",
    /// "SetPassword", "PasswordDone", "LoginForm". Cancelling a process returns to the form before
    /// it: "CheckCode" to "CodeForm", "SetPassword" to "NewPassword". An error in "SendCode" goes
    /// straight to "Forgot", while the two later processes go there through "ForgotError". Both of
    /// these also hold a direct link to "Forgot" as AddressState.
    /// </summary>
    private static SceneObject[] Recovery(StateTree t) =>
    [
        t.State<MissingPasswordStateInstance>("Forgot", new MissingPasswordState
        {
            MainUi = RecoveryScreens.Address(),
            ProcessState = t.Link("SendCode"),
            BackState = t.Link("LoginForm"),
        }),
        t.State<MissingPasswordProcessStateInstance>("SendCode",
            new MissingPasswordProcessState
            {
                ConfirmState = t.Link("CodeForm"),
                ErrorState = t.Link("Forgot"),
                CancelState = t.Link("Forgot"),
            }),
        t.State<MissingPasswordKeyStateInstance>("CodeForm", new MissingPasswordKeyState
        {
            MainUi = RecoveryScreens.Code(),
            ProcessState = t.Link("CheckCode"),
            BackState = t.Link("Forgot"),
        }),
        t.State<ConfirmKeyProcessStateInstance>("CheckCode",
            new ConfirmKeyProcessState
            {
                NextState = t.Link("NewPassword"),
                ConfirmKeyError = t.Link("ForgotError"),
                CodeState = t.Link("CodeForm"),
                CancelState = t.Link("CodeForm"),
                AddressState = t.Link("Forgot"),
            }),
        t.State<ChangePasswordStateInstance>("NewPassword", new ChangePasswordState
        {
            MainUi = RecoveryScreens.NewPassword(),
            ChangePasswordProcessState = t.Link("SetPassword"),
            CancelState = t.Link("LoginForm"),
            PasswordSetState = t.Link("PasswordDone"),
        }),
        t.State<ChangePasswordProcessStateInstance>("SetPassword", new ChangePasswordProcessState
        {
            ChangePasswordDoneState = t.Link("PasswordDone"),
            PasswordUpdateErrorState = t.Link("ForgotError"),
            CancelState = t.Link("NewPassword"),
            PasswordFormState = t.Link("NewPassword"),
            AddressState = t.Link("Forgot"),
        }),

        // Back to the start: an error state does not pass on the address that the later forms need.
        t.State<DefaultErrorStateInstance>("ForgotError", new DefaultErrorState { NextState = t.Link("Forgot") }),
        // The sign-in form that follows holds the address just recovered.
        t.State<PopupStateInstance>("PasswordDone", new PopupState
        {
            MainUi = RecoveryScreens.PasswordChanged(),
            BackState = t.Link("LoginForm"),
            CloseState = t.Link("LoginForm"),
            PassParametersOn = true,
        }),
    ];
}
