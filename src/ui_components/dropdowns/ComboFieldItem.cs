namespace Orvelle.UI.Components;

[Serializable]
public class ComboFieldItem
{
    public string? Id;

    /// <summary>The text shown, or its term in a localized field.</summary>
    public string? Label;
}
