/*
 * Builds the three forms of password recovery, for the mail address, the code and the new
 * password, and the message that closes it. Each form starts with a back bar and stores its
 * controls in the UI object's fields. The order of the steps is not set here.
 */
using Agorion.App.Theme;
using General.UI;
using MissingPassword.UI;
using static Agorion.App.Screens.AccountWidgets;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

public static class RecoveryScreens
{
    /// <summary>
    /// ConfirmButton is assigned while FormPage's arguments are evaluated, so SubmittedBy has to
    /// stay chained after the page and cannot move inside it.
    /// </summary>
    public static MissingPasswordUI Address() => NewScreen<MissingPasswordUI>(Stacking.Screens, ui => FormPage(
        BackBar(ui),
        Intro("MissingPassword/Title", "MissingPassword/Intro"),
        Field("Login/Email", out ui.MailField),
        PrimaryButton("MissingPassword/Send", out ui.ConfirmButton)).SubmittedBy(ui.ConfirmButton));

    public static MissingPasswordKeyUI Code() => NewScreen<MissingPasswordKeyUI>(Stacking.Screens, ui => FormPage(
        BackBar(ui),
        Intro("MissingPassword/Key/Title", "MissingPassword/Key/Intro"),
        Field("MissingPassword/Key/Field", out ui.KeyField),
        PrimaryButton("Common/Continue", out ui.ConfirmButton)).SubmittedBy(ui.ConfirmButton));

    /// <summary>
    /// The focus goes to PasswordField because it comes first; Enter in either field presses the
    /// save button.
    /// </summary>
    public static ChangePasswordUI NewPassword() => NewScreen<ChangePasswordUI>(Stacking.Screens, ui => FormPage(
        BackBar(ui),
        Intro("MissingPassword/New/Title", "Register/Help/PasswordMessage"),
        Field("Account/NewPassword", out ui.PasswordField, masked: true),
        Field("Register/PasswordAgain", out ui.ConfirmPasswordField, masked: true),
        PrimaryButton("Account/Save", out ui.ConfirmButton)).SubmittedBy(ui.ConfirmButton));

    public static PopupUI PasswordChanged() => Done("MissingPassword/Done/Title", "MissingPassword/Done/Message");
}
