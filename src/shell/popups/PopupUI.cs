/*
 * Shows a title, a message and a picture, and turns clicks on the close and valid buttons into
 * AskBack and AskValid. It does not close itself on a click: whoever listens to the events decides
 * what follows.
 */
using Orvelle.Common;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace General.UI;

/// <summary>A shared popup keeps its last user's texts, so set all of them. A localized text is a term.</summary>
public interface IPopupUI : IUserInterface
{
    event Action? AskBack;

    event Action? AskValid;

    /// <summary>A ready text may hold DocBook or HTML markup.</summary>
    void SetMessage(string? message, bool localized, bool justified = false);

    /// <summary>Null brings back the authored picture.</summary>
    void SetPicto(Sprite? picto);

    void SetTitle(string? title, bool localized);
}

public class PopupUI : UserInterface, IPopupUI
{
    public ScrollView? scrollRect;
    public Button? closeButton;
    public Button? validButton;
    public Button? copyButton;
    public Image? picto;
    public TextGraphic message = null!;
    public TextGraphic? title;

    /// <summary>
    /// Taken from the picture in Initialize, before SetPicto can replace it, and null when the
    /// popup has no picture.
    /// </summary>
    private Sprite? defaultSprite;

    public event Action? AskBack;

    public event Action? AskValid;

    public void OnAskBack() => AskBack?.Invoke();

    public void OnAskValid() => AskValid?.Invoke();

    public void SetPicto(Sprite? picto) => this.picto?.Sprite = picto ?? defaultSprite;

    public void SetTitle(string? title, bool localized) => this.title?.SetText(title, localized);

    public void SetMessage(string? message, bool localized, bool justified = false)
    {
        // The popup is shared, so the scroll position left by the last message is reset.
        scrollRect?.NormalizedPosition = new Vector2(0, 1);
        this.message.Alignment = justified ? TextAlignment.Justified : TextAlignment.Center;
        // A term goes on unchanged to be looked up, while a ready text is turned from DocBook into
        // HTML, then into rich text.
        this.message.SetText(localized ? message : message.DocBook2Html().ConvertHtmlToRichText(), localized);
    }

    protected override void Initialize()
    {
        base.Initialize();
        defaultSprite = picto?.Sprite;
        BindButtonToAction(closeButton, OnAskBack);
        BindButtonToAction(validButton, OnAskValid);
        copyButton?.SceneObject.SetActive(false);
    }
}
