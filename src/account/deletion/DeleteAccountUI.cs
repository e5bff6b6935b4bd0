/*
 * Hands the typed password to AskValid on confirmation, and wipes the field as the dialog closes.
 */
using Stage.UI;

namespace AppUser.UI;

public interface IDeleteAccountUI : ICancellableUI
{
    /// <summary>With the password.</summary>
    event Action<string>? AskValid;
}

public class DeleteAccountUI : AbstractConfirmableUI, IDeleteAccountUI
{
    public TextInput inputField = null!;

    public event Action<string>? AskValid;

    protected override void OnConfirm() => AskValid?.Invoke(inputField.Text);

    protected override void OnTurningClosed()
    {
        base.OnTurningClosed();
        // Keeps the password from showing at the next opening; the handler was already given the
        // string, so the request does not lose it.
        inputField.Text = "";
    }
}
