using Stage.UI;

namespace Orvelle.UI.Components;

internal static class TextGraphicExtensions
{
    /// <summary>Shows the label, as a term when it is <paramref name="localized"/> and the text can be translated.</summary>
    public static void Show(this TextGraphic text, string? label, bool localized)
    {
        text.Text = label;
        if (localized)
            text.GetComponent<LocalizedText>()?.Term = label;
    }
}
