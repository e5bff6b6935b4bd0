/*
 * Builds the forms for changing name, mail address and password, and the dialogs for answers and
 * account deletion. Each method gives NewScreen a builder, whose widgets store their controls in
 * the UI object's fields through out parameters. The three forms share EditPage, which adds the
 * top bar and the buttons; what happens on confirming is left to the UI classes.
 */
using Agorion.App.Theme;
using AppUser.UI;
using Stage;
using Stage.UI;
using static Agorion.App.Screens.AccountWidgets;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>The forms and dialogs to which the account page leads.</summary>
public static class AccountEditScreens
{
    public static UpdateFieldUI Name() => NewScreen<UpdateFieldUI>(Stacking.Screens, ui => EditPage(
        ui,
        Title("Account/ChangeName"),
        Field("Account/Update/FullName", out ui.inputField).Get(out ui.label)));

    public static UpdateSecureUserDataUI Email() => NewScreen<UpdateSecureUserDataUI>(Stacking.Screens, ui => EditPage(
        ui,
        Intro("Account/ChangeMail", "Account/UpdateLogin/Intro"),
        Field("Account/CurrentPassword", out ui.passwordField, masked: true),
        Field("Account/NewEmail", out ui.dataField),
        Field("Account/NewEmailAgain", out ui.confirmDataField)));

    /// <summary>
    /// Uses the same UI type as Email: the new value goes into dataField and its repetition into
    /// confirmDataField, here both masked.
    /// </summary>
    public static UpdateSecureUserDataUI Password() => NewScreen<UpdateSecureUserDataUI>(Stacking.Screens, ui => EditPage(
        ui,
        Intro("Account/ChangePassword", "Register/Help/PasswordMessage"),
        Field("Account/CurrentPassword", out ui.passwordField, masked: true),
        Field("Account/NewPassword", out ui.dataField, masked: true),
        Field("Register/PasswordAgain", out ui.confirmDataField, masked: true)));

    /// <summary>Above the corner buttons.</summary>
    public static UpdateInformationUI Answer() => NewScreen<UpdateInformationUI>(Stacking.Menu + 50, ui =>
    {
        ui.templates = QuestionForms.ForAccount();
        // Not passed to SubmittedBy, which needs at least one text field: the question container
        // holds just the hidden spinner at this point.
        return Dialog(
            Header(Heading(out ui.titlePopUp)),
            Column(Center(Spinner()).Hidden().Get(out ui.sendingIndicator)).Get(out ui.questionContainer),
            CancelOr(out ui.cancelButton, PrimaryButton("Account/Save", out ui.confirmButtonPopUp)));
    });

    public static DeleteAccountUI Deletion() => NewScreen<DeleteAccountUI>(Stacking.AccountDeletion, ui => Dialog(
        Header(Heading("Account/Delete/AskTitle")),
        Column(Body("Account/Delete/AskMessage"), Field("Account/CurrentPassword", out ui.inputField, masked: true)),
        CancelOr(out ui.cancelButton, DangerButton("Account/Delete/Submit", out ui.confirmButton)))
        .SubmittedBy(ui.confirmButton));

    /// <summary>
    /// Has no text field for SubmittedBy to focus, so the confirm button is given the first focus
    /// directly.
    /// </summary>
    public static DeleteAccountCancelUI DeletionWithdrawal() =>
        NewScreen<DeleteAccountCancelUI>(Stacking.AccountDeletion, ui => Dialog(
            Header(Heading("Account/Delete/WithdrawTitle")),
            Body("Account/Delete/WithdrawMessage").MinHeight(2 * Metrics.ControlHeight),
            Actions(SecondaryButton("Common/Back", out ui.cancelButton).Cancels(), PrimaryButton("Common/Confirm", out ui.confirmButton)))
            .With(new FirstFocus { Control = ui.confirmButton, MarksFocus = true }));

    /// <summary>
    /// The caller's fields are made before this runs, and FormPage's arguments before
    /// SubmittedBy's, so confirmButton is assigned by the time it is read. The content needs a text
    /// field, or SubmittedBy throws.
    /// </summary>
    private static SceneObject EditPage(AbstractConfirmableUI ui, params SceneObject[] content) => FormPage(
        TopBar(null, Heading("MainMenu/MyAccount")),
        [.. content, CancelOr(out ui.cancelButton, PrimaryButton("Account/Save", out ui.confirmButton))])
        .SubmittedBy(ui.confirmButton);

    /// <summary>
    /// Takes the action ready-made, so that each caller picks its look: primary for saving, danger
    /// for deleting.
    /// </summary>
    private static SceneObject CancelOr(out Button cancel, SceneObject action) =>
        Actions(SecondaryButton("Common/Cancel", out cancel).Cancels(), action);
}
