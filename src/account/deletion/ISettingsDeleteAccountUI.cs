using Orvelle.UI;

namespace AppUser.UI;

public interface ISettingsDeleteAccountUI : IUserInterface
{
    event Action? AskDeleteAccount;

    event Action? AskDeleteAccountCancel;

    /// <param name="deletedAt">When the deletion was requested.</param>
    void SetDeletionAccount(bool isDeleting, DateTime deletedAt);
}
