/*
 * Ties the password dialog to the base class, whose constructor opens it and whose Send closes it,
 * uploads the change and picks the next state.
 */
using AppUser.UI;

namespace AppUser.States;

public class DeleteUserState : AbstractDeletionState<IDeleteAccountUI>;

/// <summary>Requests the deletion of the account, against its password.</summary>
public class DeleteUserStateInstance : AbstractDeletionStateInstance<IDeleteAccountUI, DeleteUserState>
{
    public DeleteUserStateInstance()
    {
        DeleteAccountUI.AskValid += OnAskValid;
        AtExit(() => DeleteAccountUI.AskValid -= OnAskValid);
    }

    /// <summary>
    /// The password goes along as OldPassword; Send compares only the mark with the account it
    /// reads back.
    /// </summary>
    private void OnAskValid(string password) => Send(new() { OldPassword = password, DeletingRequested = true });
}
