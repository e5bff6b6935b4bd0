using General.UI;
using Stage;
using Stage.UI;

namespace Login.UI;

public interface ILoginUI : IBackableUI
{
    event Action? AskMissingPassword;

    event Action? AskCreateAccount;

    event Action<LoginData>? AskLogin;

    /// <summary>Puts this address in the form, in place of what was typed.</summary>
    void ShowLogin(string login);
}

public class LoginUI : BackableUI, ILoginUI
{
    public const string NoKeyringNoteTerm = "Login/NoKeyring";
    public const string LateKeyringNoteTerm = "Login/KeyringLateNote";

    public TextInput loginField = null!;
    public TextInput passwordField = null!;
    public Toggle toggleField = null!;
    public Button forgotPasswordButton = null!;
    public Button registerButton = null!;
    public Button loginButton = null!;

    /// <summary>Says why this computer does not remember logins now, in place of the toggle.</summary>
    public SceneObject noKeyringNote = null!;

    public event Action? AskMissingPassword;

    public event Action? AskCreateAccount;

    public event Action<LoginData>? AskLogin;

    protected override void OnAwake()
    {
        BindButtonToAction(forgotPasswordButton, () => AskMissingPassword?.Invoke());
        BindButtonToAction(registerButton, () => AskCreateAccount?.Invoke());
        BindButtonToAction(loginButton, () => AskLogin?.Invoke(
            new LoginData
            {
                Login = loginField.Text,
                Password = passwordField.Text,

                // A toggle that the form did not offer keeps its last state, but nobody asked for it.
                KeepConnect = toggleField.IsOn && toggleField.SceneObject.ActiveSelf,
            }));
    }

    protected override void OnOpen()
    {
        bool canKeep = SecretStore.CanKeep;
        toggleField.SceneObject.SetActive(canKeep);
        noKeyringNote.SetActive(!canKeep);

        // A keyring that answered too late is there and may work by now: the computer could remember, this run does not.
        if (noKeyringNote.GetComponent<LocalizedText>() is { } note)
            note.Term = SecretStore.HasRunOutOfTime ? LateKeyringNoteTerm : NoKeyringNoteTerm;
    }

    public void ShowLogin(string login) => loginField.Text = login;

    // Whoever comes to the form after a logout must not find the last user's password in it.
    protected override void OnClose() => passwordField.Text = "";
}
