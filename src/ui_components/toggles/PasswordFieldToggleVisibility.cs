using Stage;
using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>Shows the text of the input under it while a toggle is on. Until the first change, the authored look stays.</summary>
public class PasswordFieldToggleVisibility : Component
{
    public Toggle ShowHidePassword = null!;

    /// <summary>Drawn while the text is masked.</summary>
    public Image PictoHide = null!;

    private TextInput passwordField = null!;

    protected override void OnCreated()
    {
        ShowHidePassword.ValueChanged.AddListener(Reveal);
        passwordField = GetComponentInChildren<TextInput>(includeInactive: true)!;
    }

    private void Reveal(bool isShown)
    {
        passwordField.InputType = isShown ? InputType.Standard : InputType.Password;
        passwordField.Redraw();
        PictoHide.EnabledSelf = !isShown;
    }
}
