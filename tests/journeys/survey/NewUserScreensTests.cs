/*
 * Walks a signed-in user through cards, consultations, the introduction, the project prompt,
 * leaving a survey and the map's help, once per language. Each stop waits for its state, is shot,
 * and is then left by its own button or Escape, so the next stop starts from the map. Shoot checks
 * the texts for untranslated keys at both sizes before taking the picture.
 */
using System.Text.RegularExpressions;
using Stage;
using Stage.Testing;

namespace Agorion.Journeys;

/// <summary>The screens on a new user's way to a model, in four languages and at both sizes, with no term's key on them.</summary>
public sealed partial class NewUserScreensTests : IDisposable
{
    private readonly AppDriver app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("English", "en")]
    [InlineData("Français", "fr")]
    [InlineData("Suomi", "fi")]
    [InlineData("Català", "ca")]
    public void Every_way_out_and_every_notice_is_translated_and_fits(string language, string code)
    {
        app.StartSignedIn().UntilMarkers();
        app.ChooseLanguage(language);

        app.OpenCard(4);
        Shoot($"card-no-model-{code}");
        app.Click("CloseCard");

        app.ChooseInMenu("MainMenu/Consultations");
        app.UntilIn("List");
        Shoot($"consultations-{code}");
        app.Press(Key.Escape);
        app.UntilIn("MapButtons");

        app.Discover(3);
        app.UntilIn("Intro");
        Shoot($"introduction-{code}");
        app.Click("Common/Back");
        app.UntilIn("Card");
        app.Click("CloseCard");
        app.UntilIn("MapButtons");

        app.Discover(1);
        app.UntilIn("AskProject");
        Shoot($"ask-project-{code}");
        app.Click("FirstReview/Answer");
        app.UntilIn("ProjectQuestion");
        app.Click("Leave");
        app.Advance(0.5f);
        Shoot($"survey-leave-{code}");
        app.Click("Common/Confirm");
        app.UntilIn("MapButtons");

        app.Click("MapHelp");
        app.UntilIn("MapHelp");
        Shoot($"map-help-{code}");
        app.Press(Key.Escape);
        app.UntilIn("MapButtons");
    }

    /// <summary>
    /// The wide size comes last, so the steps between two shots run at 1280 by 800.
    /// </summary>
    private void Shoot(string name)
    {
        foreach (var (width, height, size) in new[] { (390, 844, "narrow"), (1280, 800, "wide") })
        {
            Screen.Resize(width, height);
            app.Advance(0.5f);
            Assert.DoesNotContain(UiSight.TextsInView(), TermKey().IsMatch);
            app.Screenshot($"{name}-{size}");
        }
    }

    /// <summary>
    /// Matches a whole text such as Common/Back. A single word without a slash, or a text with a
    /// space, passes.
    /// </summary>
    [GeneratedRegex(@"^[A-Z][A-Za-z]+(/[A-Za-z]+)+$")]
    private static partial Regex TermKey();
}
