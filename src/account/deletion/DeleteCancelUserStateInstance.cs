/*
 * Ties the withdrawal dialog to the base class, which opens it at entry and, once Send is called,
 * closes it, uploads the change and picks the next state.
 */
using AppUser.UI;

namespace AppUser.States;

public class DeleteCancelUserState : AbstractDeletionState<IDeleteAccountCancelUI>;

/// <summary>Withdraws a pending request for deletion.</summary>
public class DeleteCancelUserStateInstance : AbstractDeletionStateInstance<IDeleteAccountCancelUI, DeleteCancelUserState>
{
    public DeleteCancelUserStateInstance()
    {
        DeleteAccountUI.AskValid += OnAskValid;
        AtExit(() => DeleteAccountUI.AskValid -= OnAskValid);
    }

    /// <summary>
    /// Unlike the request for deletion, this body holds the cleared mark alone, without
    /// OldPassword.
    /// </summary>
    private void OnAskValid() => Send(new() { DeletingRequested = false });
}
