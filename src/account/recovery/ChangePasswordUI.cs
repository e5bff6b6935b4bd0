using General.UI;
using Stage.UI;

namespace MissingPassword.UI;

public interface IChangePasswordUI : IBackableUI
{
    /// <summary>With the password and its confirmation.</summary>
    event Action<string, string>? AskConfirm;
}

public class ChangePasswordUI : BackableUI, IChangePasswordUI
{
    public TextInput PasswordField = null!;
    public TextInput ConfirmPasswordField = null!;
    public Button ConfirmButton = null!;

    public event Action<string, string>? AskConfirm;

    protected override void OnAwake() =>
        BindButtonToAction(ConfirmButton, () => AskConfirm?.Invoke(PasswordField.Text, ConfirmPasswordField.Text));

    protected override void OnClose() => PasswordField.Text = ConfirmPasswordField.Text = "";
}
