using System.Diagnostics.CodeAnalysis;

namespace Stage.UI;

/// <summary>Shows a term's translation in the texts of its object, and follows switches of language.</summary>
public class LocalizedText : Component
{
    // Showing an object again must not overwrite a text that code has set since, unless the language has changed.
    [Authored] private int shownRevision;

    /// <summary>
    /// Setting it rewrites the text inside the call. An unknown term is shown as it is; an empty one leaves the text alone.
    /// </summary>
    [field: Authored]
    [AllowNull]
    public string Term
    {
        get;
        set
        {
            field = value ?? "";
            Refresh();
        }
    } = "";

    internal override void OnAttached() => Refresh();

    protected override void OnEnabled()
    {
        Localizer.Changed += Refresh;
        if (shownRevision != Localizer.Revision)
            Refresh();
    }

    protected override void OnDisabled() => Localizer.Changed -= Refresh;

    private void Refresh()
    {
        if (!IsAttached || Term.Length == 0)
            return;

        foreach (var text in GetComponents<TextGraphic>())
        {
            text.Text = Localizer.Translate(Term) ?? Term;
            shownRevision = Localizer.Revision;
        }
    }
}
