using Agorion.LocalBackend.Demo;
using Stage.UI;

namespace Agorion.Journeys;

public static class AccountSteps
{
    public const string NewEmail = "aino@example.org";
    public const string NewPassword = "Riverside7";

    /// <summary>Starts, and signs in as the demo's citizen or as another of its accounts.</summary>
    public static AppDriver StartSignedIn(this AppDriver app, DemoAccount? account = null) =>
        app.StartAtLauncher().SignIn(account?.Email);

    /// <summary>From the launcher or the login form to the map. By default as the citizen, whose account has answers.</summary>
    public static AppDriver SignIn(this AppDriver app, string? email = null, string? password = null)
    {
        app.SubmitLogin(email, password);
        app.UntilIn("Explore");
        return app;
    }

    public static void SubmitLogin(this AppDriver app, string? email = null, string? password = null)
    {
        if (app.State == "Launcher")
            app.Click("Launcher/SignIn");

        app.UntilIn("LoginForm");
        app.Fill("Login/Email", email ?? DemoIds.Citizen.Email);
        app.Fill("Login/Password", password ?? app.Server.DemoPassword!);
        app.Click("Login/Submit");
    }

    /// <summary>From the launcher to the map, with a new account that has answered nothing.</summary>
    /// <param name="look">Leaves the filled form and the welcome as screens by these names.</param>
    public static AppDriver Register(
        this AppDriver app, string email = NewEmail, string password = NewPassword, Action<string>? look = null)
    {
        app.FillRegistration(email, password);
        look?.Invoke("register");
        app.Click("Register/Submit");
        app.UntilIn("Registered");
        app.Advance(0.5f);
        look?.Invoke("registered");
        app.Click("Common/Ok");
        app.UntilIn("Explore");
        return app;
    }

    /// <summary>From the launcher, fills the registration form and gives consent; Submit is left to the caller.</summary>
    public static AppDriver FillRegistration(this AppDriver app, string email = NewEmail, string password = NewPassword)
    {
        app.Click("Launcher/Register");
        app.Fill("Account/Update/FirstName", "Aino");
        app.Fill("Account/Update/LastName", "Virtanen");
        app.Fill("Login/Email", email);
        app.Fill("Login/Password", password);
        app.Fill("Register/PasswordAgain", password);
        app.Click("Register/Consent");
        return app;
    }

    /// <summary>Starts signed in, and opens the account page.</summary>
    public static void OpenAccountPage(this AppDriver app)
    {
        app.StartSignedIn().ChooseInMenu("My account");
        app.UntilIn("AnswersIdle");
    }

    /// <summary>What the field with that label holds.</summary>
    public static string TextOf(this AppDriver app, string label)
    {
        app.Click(label);
        return EventSystem.Current!.Selected!.GetComponent<TextInput>()!.Text;
    }

    /// <summary>Waits for a popup with the text of this term, and closes it.</summary>
    public static void Acknowledge(this AppDriver app, string term)
    {
        app.UntilSees(Stage.UI.Localizer.Translate(term)!);
        app.Click("Common/Ok");
        app.Advance(0.3f);
    }
}
