using Agorion.App.Theme;
using General.UI;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>What the account's forms have in common.</summary>
internal static class AccountWidgets
{
    public static SceneObject BackBar(BackableUI ui, string title = "") =>
        TopBar(IconButton(IconKind.ArrowLeft, out ui.BackButton).Named("Common/Back"), title == "" ? null : Heading(title));

    public static SceneObject Intro(string title, string text) =>
        Column(Title(title), Body(text).Colored(Palette.MutedInk)).Spaced(Gap.XS).Padded(new Insets(0, 0, 0, Gap.S));

    public static PopupUI Done(string title, string message) =>
        Popups.Message(IconKind.CheckCircleOutline, Palette.Confirm, title: title, message: message);

    /// <summary>The first field takes the focus when the form appears, and Enter in any field presses the button.</summary>
    public static SceneObject SubmittedBy(this SceneObject form, Button button)
    {
        var fields = form.GetComponentsInChildren<TextInput>(includeInactive: true);
        foreach (var field in fields)
            field.Submitted.Wire(button, (submit, _) => submit.Clicked.Invoke());

        return form.With(new FirstFocus { Control = fields.First() });
    }
}
