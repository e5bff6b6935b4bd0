/*
 * Turns the dialog's confirmation into AskValid, which carries no value because a withdrawal sends
 * no password.
 */
namespace AppUser.UI;

public interface IDeleteAccountCancelUI : ICancellableUI
{
    event Action? AskValid;
}

public class DeleteAccountCancelUI : AbstractConfirmableUI, IDeleteAccountCancelUI
{
    public event Action? AskValid;

    protected override void OnConfirm() => AskValid?.Invoke();
}
