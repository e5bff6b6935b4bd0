using General.UI;
using Stage.UI;

namespace MissingPassword.UI;

public interface IChangePasswordUI : IBackableUI
{
    /// <summary>With the password and its confirmation.</summary>
    event Action<string, string>? AskConfirm;

    /// <summary>Puts back a password that was typed and confirmed, as when the user comes back from sending it.</summary>
    void ShowPassword(string password);
}

public class ChangePasswordUI : BackableUI, IChangePasswordUI
{
    public TextInput PasswordField = null!;
    public TextInput ConfirmPasswordField = null!;
    public Button ConfirmButton = null!;

    public event Action<string, string>? AskConfirm;

    protected override void OnAwake() =>
        BindButtonToAction(ConfirmButton, () => AskConfirm?.Invoke(PasswordField.Text, ConfirmPasswordField.Text));

    public void ShowPassword(string password) => PasswordField.Text = ConfirmPasswordField.Text = password;

    protected override void OnClose() => PasswordField.Text = ConfirmPasswordField.Text = "";
}
