using General.UI;
using Stage.UI;

namespace Localization.UI;

public interface ISelectLanguageUI : IBackableUI
{
    /// <summary>Carries the language's English name.</summary>
    event Action<string>? AskLanguage;

    void SetLanguage(string langCode);
}

/// <summary>The language chooser. Each toggle carries a <see cref="ToggleLanguage"/>.</summary>
public class SelectLanguageUI : BackableUI, ISelectLanguageUI
{
    public Toggle EnButton = null!, FrButton = null!, ItButton = null!, FiButton = null!, EsButton = null!, CaButton = null!;

    // Tells the user's choices from the chooser's own changes of its toggles.
    private bool fireEvents = true;

    public event Action<string>? AskLanguage;

    private (string Code, string Name, Toggle Toggle)[] Languages =>
    [
        ("en", "English", EnButton),
        ("fr", "French", FrButton),
        ("it", "Italian", ItButton),
        ("fi", "Finnish", FiButton),
        ("es", "Spanish", EsButton),
        ("ca", "Catalan", CaButton),
    ];

    public void SetLanguage(string langCode)
    {
        fireEvents = false;
        Mark(Array.Find(Languages, language => language.Code.Equals(langCode, StringComparison.OrdinalIgnoreCase)).Toggle);
        fireEvents = true;
    }

    public override void Open()
    {
        fireEvents = false;
        base.Open();
        fireEvents = true;
    }

    public override void Close()
    {
        fireEvents = false;
        base.Close();
    }

    protected override void OnAwake()
    {
        foreach (var (_, name, toggle) in Languages)
            toggle.ValueChanged.AddListener(selected => OnAskLanguage(selected, name, toggle));
    }

    private void OnAskLanguage(bool selected, string language, Toggle toggle)
    {
        if (!selected || !fireEvents)
            return;

        AskLanguage?.Invoke(language);
        Mark(toggle);
    }

    // The chosen one first: a group that forbids all-off would otherwise keep the old one on.
    private void Mark(Toggle? chosen)
    {
        foreach (var (_, _, toggle) in Languages.OrderBy(language => language.Toggle != chosen))
            toggle.GetComponent<ToggleLanguage>()?.SetActiveLanguage(toggle == chosen);
    }
}
