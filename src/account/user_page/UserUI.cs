/*
 * Shows the account's name and mail and turns four buttons into events for the state that drives
 * the page. Values come in through SetValue and requests go out through the events, so the screen
 * itself knows nothing of the session or of other states.
 */
using Orvelle.Common;
using Orvelle.UI;
using Stage.UI;

namespace AppUser.UI;

public interface IUserUI : IUserInterface
{
    event Action? AskChangeName;

    event Action? AskChangeMail;

    event Action? AskChangePassword;

    event Action? AskLogout;

    void SetValue(string name, string? mail);
}

public class UserUI : UserInterface, IUserUI
{
    /// <summary>The screen sits inside another, and stays where that puts it.</summary>
    public bool IsChildUi;

    public Button LogoutButton = null!;
    public Label MailField = null!;
    public Button MailButton = null!;
    public Button PasswordButton = null!;
    /// <summary>
    /// A layout may lack the name label and its button; the controls above must be assigned.
    /// </summary>
    public Label? FullNameField;
    public Button? FullNameButton;

    public event Action? AskChangeName;

    public event Action? AskChangeMail;

    public event Action? AskChangePassword;

    public event Action? AskLogout;

    protected override bool ManageMoveActivation => !IsChildUi;

    public void SetValue(string name, string? mail)
    {
        // Without a name label only the mail is shown.
        FullNameField.Ref()?.Text = name;
        MailField.Text = mail;
    }

    protected override void OnAwake()
    {
        // Each action looks up its event when clicked, so a state can subscribe later, and a click
        // with no subscriber does nothing.
        BindButtonToAction(FullNameButton, () => AskChangeName?.Invoke());
        BindButtonToAction(LogoutButton, () => AskLogout?.Invoke());
        BindButtonToAction(MailButton, () => AskChangeMail?.Invoke());
        BindButtonToAction(PasswordButton, () => AskChangePassword?.Invoke());
    }
}
