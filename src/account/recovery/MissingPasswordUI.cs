/*
 * Shows the address form of a password recovery; a click on its confirm button raises AskConfirm
 * with the field's text, unchecked, for the state to judge.
 */
using General.UI;
using Stage.UI;

namespace MissingPassword.UI;

public interface IMissingPasswordUI : IBackableUI
{
    /// <summary>With the e-mail address.</summary>
    event Action<string>? AskConfirm;
}

public class MissingPasswordUI : BackableUI, IMissingPasswordUI
{
    public TextInput MailField = null!;
    public Button ConfirmButton = null!;

    public event Action<string>? AskConfirm;

    protected override void OnAwake() => BindButtonToAction(ConfirmButton, () => AskConfirm?.Invoke(MailField.Text));
}
