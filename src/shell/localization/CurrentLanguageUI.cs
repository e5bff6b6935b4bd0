/*
 * Shows the current language as a flag on a button and reports clicks on it; the state that
 * listens opens the chooser and calls SetLanguage after a switch.
 */
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace Localization.UI;

public interface ICurrentLanguageUI : IUserInterface
{
    event Action? AskLanguage;

    void SetLanguage(string? langCode);
}

/// <summary>The button that shows the current language's flag.</summary>
public class CurrentLanguageUI : UserInterface, ICurrentLanguageUI
{
    public Button LanguageButton = null!;
    public Image CurrentLanguageFlag = null!;
    public Sprite? DefaultFlag, EnFlag, FrFlag, ItFlag, FiFlag, EsFlag, CaFlag;

    public event Action? AskLanguage;

    public void OnAskLanguage() => AskLanguage?.Invoke();

    /// <summary>
    /// Codes are matched exactly and in lower case: "fr" gives FrFlag, while "FR", "fr-CA" and null
    /// give DefaultFlag.
    /// </summary>
    public void SetLanguage(string? langCode) => CurrentLanguageFlag.Sprite = langCode switch
    {
        "en" => EnFlag,
        "fr" => FrFlag,
        "it" => ItFlag,
        "fi" => FiFlag,
        "es" => EsFlag,
        "ca" => CaFlag,
        _ => DefaultFlag,
    };

    protected override void OnAwake() => BindButtonToAction(LanguageButton, OnAskLanguage);
}
