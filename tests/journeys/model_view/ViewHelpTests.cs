/*
 * Opens the help over the model view three times in one signed-in session and closes it a
 * different way each time: by Escape, by its CloseHelp button and by its OK button. Every round
 * waits for the title to show before closing, then allows five game seconds for it to go.
 */
using Stage;
using Stage.Desktop;
using Stage.UI;

namespace Agorion.Journeys;

/// <summary>The help of the orbit and fly views leaves as every other dialog does.</summary>
public sealed class ViewHelpTests : IDisposable
{
    private readonly AppDriver app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("English", 1280, 800)]
    [InlineData("Italiano", 390, 844)]
    public void The_help_of_moving_around_closes_with_its_close_button_and_with_Escape(string language, int width, int height)
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        app.StartAtLauncher();
        app.ChooseLanguage(language);
        app.SignIn().ViewInVr();
        // Looked up only after ChooseLanguage, so that the waits search for the title in the
        // language on screen.
        string title = Localizer.Translate("XR/Help/Title")!;

        app.Click("ViewHelp");
        app.UntilSees(title);
        app.Advance(0.5f);
        app.Look($"view-help-{language}-{width}");
        app.Press(Key.Escape);
        app.Until(() => !app.Sees(title), withinGameSeconds: 5);

        app.Click("ViewHelp");
        app.UntilSees(title);
        app.Click("CloseHelp");
        app.Until(() => !app.Sees(title), withinGameSeconds: 5);

        app.Click("ViewHelp");
        app.UntilSees(title);
        app.Click("Common/Ok");
        app.Until(() => !app.Sees(title), withinGameSeconds: 5);
    }
}
