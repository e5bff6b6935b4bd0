/*
 * Links the language button, the chooser and the localizer. A click on the button opens the
 * chooser with the current language marked. A choice closes it, switches the language, updates the
 * flag, enters the overlay if there is one, and broadcasts that texts must be rebuilt.
 */
using AppMobile.Messages;
using Localization.UI;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace Localization.States;

public class CurrentLanguageState : AbstractUserInterfaceStateSceneData<ICurrentLanguageUI>
{
    public required ISelectLanguageUI SelectLanguageUi;

    /// <summary>Entered after each use of the chooser.</summary>
    public SceneObject? Overlay;
}

/// <summary>Shows the language button and runs the chooser behind it.</summary>
public class CurrentLanguageStateInstance : AbstractUserInterfaceStateInstance<ICurrentLanguageUI, CurrentLanguageState>
{
    public CurrentLanguageStateInstance()
    {
        mainUI.SetLanguage(Localizer.CurrentLanguageCode);
        mainUI.AskLanguage += OnAskLanguage;
        AtExit(() => mainUI.AskLanguage -= OnAskLanguage);
        Chooser.AskLanguage += OnAskLanguageSwitch;
        AtExit(() => Chooser.AskLanguage -= OnAskLanguageSwitch);
        Chooser.AskBack += OnAskLanguageSwitchBack;
        AtExit(() => Chooser.AskBack -= OnAskLanguageSwitchBack);
    }

    private ISelectLanguageUI Chooser => SceneData.SelectLanguageUi;

    private void OnAskLanguage()
    {
        // Marked at each opening, since the language may have changed since the last one.
        Chooser.SetLanguage(Localizer.CurrentLanguageCode);
        Chooser.Open();
    }

    private void OnAskLanguageSwitch(string language)
    {
        Chooser.Close();
        // The chooser sends an English name such as "French", while the flag needs a code, hence
        // the second read of the localizer. An unknown language changes nothing here, but the
        // overlay and the broadcast still follow.
        if (Localizer.HasLanguage(language))
        {
            Localizer.CurrentLanguage = language;
            mainUI.SetLanguage(Localizer.CurrentLanguageCode);
        }

        if (SceneData.Overlay is { } overlay)
            ChangeState(overlay);

        Broadcast(new ReloadCultureMessage());
    }

    private void OnAskLanguageSwitchBack() => Chooser.Close();
}
