/*
 * Checks that LocalizedText keeps its Label in step with Localizer, and that a chosen language is
 * found again after a restart. Both tests work on the static Localizer within a StageDriver, so
 * texts and choice are shared by the whole stage.
 */
using Stage.UI;

namespace Stage.Tests;

public class LocalizerTests
{
    [Fact]
    public void BindingsFollowTheLanguageAlsoWhenCopiedOrHiddenDuringTheSwitch()
    {
        using var stage = new StageDriver();
        Localizer.Add("en", new Dictionary<string, string> { ["Yes"] = "yes", ["No"] = "no" });
        Localizer.Add("fi", new Dictionary<string, string> { ["Yes"] = "kyllä" });
        var shown = SceneObject.Build(() => new SceneObject("Text", new LocalizedText { Term = "Yes" }, new Label()));
        var hidden = shown.Instantiate();
        hidden.SetActive(false);
        Assert.Equal("yes", shown.GetComponent<Label>()!.Text);

        Localizer.CurrentLanguage = "Finnish";
        // A language without a table leaves the Finnish text in place.
        Localizer.CurrentLanguage = "Klingon";
        hidden.SetActive(true);
        Assert.All([shown, hidden], text => Assert.Equal("kyllä", text.GetComponent<Label>()!.Text));

        // Finnish has no "No", so the English entry is shown; a term that no table has translates
        // to null.
        shown.GetComponent<LocalizedText>()!.Term = "No";
        Assert.Equal("no", shown.GetComponent<Label>()!.Text);
        Assert.Null(Localizer.Translate("Maybe"));
    }

    [Fact]
    public void TheChoiceOfLanguageSurvivesARestart()
    {
        using var stage = new StageDriver();
        Localizer.RestoreChoice();
        Localizer.CurrentLanguage = "Catalan";

        stage.Restart();
        Localizer.RestoreChoice();

        Assert.Equal("ca", Localizer.CurrentLanguageCode);
    }
}
