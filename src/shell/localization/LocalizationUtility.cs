using General.UI;
using Stage.UI;

namespace General;

public static class LocalizationUtility
{
    /// <summary>Shows a term. A text with a binding follows later language switches; one without is written once.</summary>
    public static void SetTerm(this TextGraphic uiTextObject, string messagekey)
    {
        uiTextObject.Text = messagekey;
        if (uiTextObject.TryGetComponent<LocalizedText>(out var localize))
            localize.SetTerm(messagekey);
        else
            uiTextObject.Text = Localizer.Translate(messagekey);
    }

    public static void SetTerm(this LocalizedText? localize, string messageKey) =>
        localize?.Term = AlternativeLocalization.Resolve(messageKey);

    /// <summary>Shows a term or a ready text. A ready text drops the binding, or a language switch would bring the old term back.</summary>
    public static void SetText(this TextGraphic uiTextObject, string? text, bool localized = false)
    {
        if (localized && !string.IsNullOrEmpty(text))
        {
            uiTextObject.SetTerm(text);
            return;
        }

        uiTextObject.GetComponent<LocalizedText>()?.Term = null;
        uiTextObject.Text = text;
    }
}
