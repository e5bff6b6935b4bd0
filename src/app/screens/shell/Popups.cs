/*
 * Builds the shared popups for waiting, progress, messages, errors, confirmations and questions,
 * and lets callers make their own through Message and Choice. Messages and confirmations are put
 * together by Frame, waiting and progress by Busy. The builders fill the fields of each popup
 * object, and the states that borrow it set its texts and react to its buttons. All gathers one
 * instance of each, so its borrowers share them.
 */
using Agorion.App.Theme;
using General.States;
using General.UI;
using Orvelle.UI.Components;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>The popups that every state borrows.</summary>
public static class Popups
{
    /// <summary>
    /// The default for messages, and the width of the waiting popups. Confirmations use
    /// Metrics.FormWidth instead.
    /// </summary>
    private const float SmallWidth = 380;
    private const float LargeWidth = 520;

    /// <summary>Each takes the place of another that is still fading out; see <see cref="HandsOver"/>.</summary>
    public static PopupsState All() => new()
    {
        waitUi = HandsOver.Join(NewScreen<WaitPopupUI>(Stacking.Wait, ui => Busy(ui, Spinner()))),
        loadingUi = HandsOver.Join(NewScreen<LoadingProgressUI>(Stacking.Wait + 1, ui => Busy(ui, PercentRing(out ui.progress)))),
        messageUi = Message(IconKind.InformationOutline, Palette.Primary, LargeWidth),
        smallMessageUi = Message(IconKind.InformationOutline, Palette.Primary),
        errorUi = Message(IconKind.AlertCircleOutline, Palette.Error, LargeWidth),
        smallErrorUi = Message(IconKind.AlertCircleOutline, Palette.Error),
        confirmUi = HandsOver.Join(NewScreen<ConfirmPopupUI>(Stacking.Popups, ui => Confirmation(ui, IconKind.HelpCircleOutline, null))),
        questionUi = HandsOver.Join(
            NewScreen<QuestionPopupUI>(Stacking.Popups, ui => Confirmation(ui, IconKind.Magnify, Field("", out ui.inputField)))),
    };

    /// <summary>A popup with one button. Give the terms when no state will set its texts.</summary>
    public static PopupUI Message(IconKind icon, Color color, float width = SmallWidth, string title = "", string message = "") =>
        HandsOver.Join(NewScreen<PopupUI>(Stacking.Popups, ui =>
            Frame(ui, icon, color, Body(out ui.message, message), PrimaryButton("Common/Ok", out ui.validButton), width, title)
                .With(new FirstFocus { Control = ui.validButton, MarksFocus = true })));

    /// <summary>A question of its own, whose two answers have these terms.</summary>
    public static ConfirmPopupUI Choice(IconKind icon, string title, string message, string cancel, string valid) =>
        HandsOver.Join(NewScreen<ConfirmPopupUI>(Stacking.Popups, ui => Confirmation(ui, icon, null, cancel, valid, title, message)));

    /// <summary>Without a field, the primary button has the focus, so that Enter confirms.</summary>
    private static SceneObject Confirmation(
        ConfirmPopupUI ui,
        IconKind icon,
        SceneObject? input,
        string cancel = "Common/Cancel",
        string valid = "Common/Confirm",
        string title = "",
        string message = "")
    {
        // The arguments run before Frame does, so the message label and the confirm button already
        // exist when Frame and the line after it use them. A null input simply adds no field
        // between the message and the details button.
        var popup = Frame(
            ui,
            icon,
            Palette.Primary,
            Column(Body(out ui.message, message), input, TextButton("Common/Details", out ui.detailButton).Get(out ui.detailButtonText)),
            Actions(SecondaryButton(cancel, out ui.cancelButton).Cancels(), PrimaryButton(valid, out ui.validButton)),
            Metrics.FormWidth,
            title);
        // A popup with an input gets no first focus here, so the confirm button does not take it
        // from the field.
        return input is null ? popup.With(new FirstFocus { Control = ui.validButton!, MarksFocus = true }) : popup;
    }

    /// <summary>
    /// Expects ui.message to be set already, which callers do by building the body as an argument;
    /// Frame then formats that label. It fills in the picture, title, close button and scroll area
    /// itself.
    /// </summary>
    private static SceneObject Frame(PopupUI ui, IconKind icon, Color color, SceneObject body, SceneObject footer, float width, string title = "")
    {
        var disc = IconDisc(icon, color);
        // Relies on the icon being the disc's first child. Putting another child before it in
        // IconDisc would hand the popup the wrong object.
        disc.Transform.GetChild(0).SceneObject.Get(out ui.picto);
        (ui.message.RichText, ui.message.Alignment) = (true, TextAlignment.Center);
        // The close button is pinned over the head instead of sharing a row with the title, so the
        // title stays centred. The negative offsets move it outwards, towards the card's corner.
        var head = Column(Center(disc), Heading(out ui.title, title).Centered()).Padded(new Insets(0, Gap.M, 0, Gap.XS))
            .Containing(IconButton(IconKind.Close, out ui.closeButton).Cancels().Pin(Alignment.TopRight, x: -Gap.M, y: -Gap.XS));
        return Dialog(head, body, footer, width).Get(out ui.scrollRect);
    }

    /// <summary>
    /// Common body of the waiting and progress popups, which differ only in the indicator. The logo
    /// and the cancel button start hidden, so a popup shows neither until code asks for it.
    /// </summary>
    private static SceneObject Busy(WaitPopupUI ui, SceneObject indicator)
    {
        // Escape, the system's back, stands for the Cancel while it shows.
        var cancel = Center(SecondaryButton("Common/Cancel", out ui.cancelButton)).Hidden();
        ui.cancelButton.SceneObject.Add(new KeyboardBinder { keyboardKey = Key.Escape });
        // The popup gets the container and not just the button, so showing it brings back the
        // button together with its key.
        ui.cancelContainer = cancel;
        return Dialog(
            null,
            Column(
                Picture(out ui.logo, out ui.aspectRatio).Height(160).Hidden().Get(out ui.logoContainer),
                Center(indicator).Padded(0, Gap.S),
                Column(Heading(out ui.title).Centered(), Body(out ui.label).Centered().Colored(Palette.MutedInk)).Spaced(Gap.XS),
                cancel),
            width: SmallWidth);
    }
}
