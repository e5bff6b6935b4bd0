/*
 * Builds the account page: a card with portrait, name, mail address and menu, and below it the
 * panels for answers, settings and account deletion. Build makes the panels first, sets their
 * scene objects into the page and returns all four UI objects in one record, so that each can be
 * driven by itself. As elsewhere, the widgets store their controls in the UI objects through out
 * parameters.
 */
using Agorion.App.Theme;
using AppUser.UI;
using Orvelle.UI;
using Orvelle.UI.Components;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>The account page, and the three panels in it that states of their own open.</summary>
public sealed record UserPage(UserUI User, InfosUI Answers, SettingsUI Settings, DisconnectSettingsUI Deletion)
{
    private const float PortraitSize = 72;

    public static UserPage Build()
    {
        // The panels must exist before the page, whose builder places their scene objects.
        var (answers, settings, deletion) = (AnswersPanel(), SettingsPanel(), DeletionPanel());
        var user = NewScreen<UserUI>(Stacking.Screens, ui => Page(
            TopBar(null, Heading("MainMenu/MyAccount")),
            Card(
                Row(Portrait(), Identity(ui).Grow()).Spaced(Gap.M),
                Divider(),
                Column(
                    MenuRow(IconKind.AccountEditOutline, "Account/ChangeName", out ui.FullNameButton),
                    MenuRow(IconKind.EmailOutline, "Account/ChangeMail", out ui.MailButton),
                    MenuRow(IconKind.LockOutline, "Account/ChangePassword", out ui.PasswordButton),
                    MenuRow(IconKind.Logout, "Account/Logout", out ui.LogoutButton)).Spaced(0)),
            answers.SceneObject,
            settings.SceneObject,
            deletion.SceneObject));
        return new UserPage(user, answers, settings, deletion);
    }

    private static SceneObject Identity(UserUI ui) =>
        Column(Heading(out ui.FullNameField), Body(out ui.MailField).Colored(Palette.MutedInk)).Spaced(0);

    /// <summary>
    /// The picture starts hidden, so the disc's icon shows until AccountPortrait finds a texture.
    /// The component sits on the disc and not on the hidden frame, which it has to switch on
    /// itself.
    /// </summary>
    private static SceneObject Portrait()
    {
        var portrait = new AccountPortrait();
        var picture = Picture(out portrait.Image, out portrait.Fitter, PortraitSize / 2).Fill().Hidden().Get(out portrait.Frame);
        return IconDisc(IconKind.AccountOutline, Palette.Primary, PortraitSize).Containing(picture).With(portrait);
    }

    private static InfosUI AnswersPanel() => Panel<InfosUI>("Account/Answers/Title", ui =>
    {
        // The row's builder is passed, not a finished row. The rows themselves go into
        // questionItemContainer, which starts empty.
        ui.templateQuestionItem = SceneObject.Template(AnswerRow);
        var empty = EmptyState(IconKind.CommentQuestionOutline, "Account/Answers/Empty").Hidden().Get(out ui.emptyNotice);
        return Column(Rows(out ui.questionItemContainer), empty).Spaced(0);
    });

    /// <summary>
    /// The item is created first because the widgets write their controls into its fields; the same
    /// item is then attached to the row, so that each row carries its own references.
    /// </summary>
    private static SceneObject AnswerRow()
    {
        var item = new QuestionItem();
        return RowButton(
            out item.modifyButton,
            Column(Caption(out item.titleText), Body(out item.answerText)).Spaced(0).Grow(),
            Icon(IconKind.PencilOutline)).With(item);
    }

    private static SettingsUI SettingsPanel() => Panel<SettingsUI>("Account/Settings/Title", ui =>
    {
        ui.IsChildUi = true;
        return Column(
            Setting("Account/Settings/Haptic", out ui.HapticToggle),
            Setting("Account/Settings/Quality", out ui.QualityToggle)).Spaced(0);
    });

    /// <summary>
    /// Switch stores its toggle in the item, so the item has to exist beforehand. The caller gets
    /// the item, and reaches the toggle through it.
    /// </summary>
    private static SceneObject Setting(string term, out ToggleSlideItem item)
    {
        item = new ToggleSlideItem();
        return Switch(term, out item.toggle).With(item);
    }

    /// <summary>
    /// Offers both requesting and withdrawing a deletion, with the note on a pending one in
    /// between; which of them applies is not decided here.
    /// </summary>
    private static DisconnectSettingsUI DeletionPanel() => Panel<DisconnectSettingsUI>("Account/Delete/Title", ui =>
    {
        ui.IsChildUi = true;
        return Column(
            Body("Account/Delete/Intro").Colored(Palette.MutedInk),
            Strong(out ui.notifTextDeleteAccount, "Account/Delete/Pending").Colored(Palette.Error),
            SecondaryDangerButton("Account/Delete/Request", out ui.Disconnect, IconKind.DeleteOutline),
            SecondaryButton("Account/Delete/Withdraw", out ui.CancelDisconnect, IconKind.Undo)).Aligned(Alignment.TopLeft);
    });

    /// <summary>A card that fades by itself, so that it keeps its place while the page around it fades.</summary>
    private static T Panel<T>(string title, Func<T, SceneObject> content) where T : UserInterface, new()
    {
        // Made directly and not through NewScreen, because a panel is part of the page and not a
        // screen on a layer of its own.
        var ui = new T();
        // The content is built before the UI object is attached, so its fields are already filled
        // by then. Attaching it is also what gives Build the SceneObject to place in the page.
        Column(Card(Heading(title), content(ui)).Spaced(Gap.S)).Named(typeof(T).Name)
            .With(new CanvasGroup()).With(new Animator { Controller = Controllers.Screen }).With(ui);
        return ui;
    }
}
