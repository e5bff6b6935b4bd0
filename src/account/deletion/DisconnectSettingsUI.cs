/*
 * Switches a settings page between the button that requests deletion and the notice with the
 * button that withdraws it. The notice is composed from two parts, the label's own text and a
 * suffix given by the state. Both are kept apart, so that a change of language while the page is
 * open can rebuild the whole.
 */
using General;
using Orvelle.UI;
using Stage.UI;

namespace AppUser.UI;

public interface IDisconnectSettingsUI : IUserInterface
{
    event Action? AskDeleteAccount;

    event Action? AskCancelDeleteAccount;

    void SetActiveCancelAccountInfo(bool accountDelete);

    /// <summary>Appends to the notice's authored text.</summary>
    void SetDeleteAccountText(string message);
}

public class DisconnectSettingsUI : UserInterface, IDisconnectSettingsUI
{
    public bool IsChildUi;

    /// <summary>Requests the deletion.</summary>
    public Button? Disconnect;

    public Button? CancelDisconnect;
    public Label notifTextDeleteAccount = null!;

    private string? baseText;
    private string? baseTerm;
    private string appended = "";

    public event Action? AskDeleteAccount;

    public event Action? AskCancelDeleteAccount;

    protected override bool ManageMoveActivation => !IsChildUi;

    public void SetActiveCancelAccountInfo(bool accountDelete)
    {
        // The two buttons exclude each other, and the notice goes with the withdrawal; a scene may
        // leave out either button, but not the label.
        Disconnect?.SceneObject.SetActive(!accountDelete);
        CancelDisconnect?.SceneObject.SetActive(accountDelete);
        notifTextDeleteAccount.SceneObject.SetActive(accountDelete);
    }

    public void SetDeleteAccountText(string message)
    {
        appended = message;
        ShowNotice();
    }

    protected override void OnAwake()
    {
        BindButtonToAction(Disconnect, () => AskDeleteAccount?.Invoke());
        BindButtonToAction(CancelDisconnect, () => AskCancelDeleteAccount?.Invoke());
        // Read before ShowNotice first writes to the label: read later, the text would already
        // hold a suffix, and the next notice would add a second.
        baseText = notifTextDeleteAccount.Text;
        baseTerm = notifTextDeleteAccount.GetComponent<LocalizedText>()?.Term;
    }

    protected override void OnOpen() => Localizer.Changed += ShowNotice;

    protected override void OnClose() => Localizer.Changed -= ShowNotice;

    /// <summary>
    /// Starts from the stored base and not from the displayed text, so repeated calls replace the
    /// suffix. Without a translation, the text read at awakening serves as the base.
    /// </summary>
    private void ShowNotice() => notifTextDeleteAccount.SetText((Localizer.Translate(baseTerm) ?? baseText) + appended);
}
