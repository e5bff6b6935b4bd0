/*
 * Takes one signed-in user through the model view, a picture and its questions to the activity
 * steps, and checks four moments there. Languages feeds the test eight cases, four languages at
 * two window sizes. At each moment Look first fails on a text that TermKey matches and only then
 * hands the name to the driver.
 */
using System.Text.RegularExpressions;
using Review.UI;
using Stage;
using Stage.Desktop;
using Stage.Testing;

namespace Agorion.Journeys;

/// <summary>The activities' steps of a review in the real window, in the languages whose words run longest, at both sizes.</summary>
public sealed partial class ActivityStepsTests : IDisposable
{
    private readonly AppDriver app = new();

    public void Dispose() => app.Dispose();

    public static TheoryData<string, string, int, int> Languages()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (var (language, code) in new[] { ("English", "en"), ("Français", "fr"), ("Suomi", "fi"), ("Català", "ca") })
        {
            data.Add(language, code, 1280, 800);
            data.Add(language, code, 390, 844);
        }

        return data;
    }

    /// <summary>The choice with its help and once its help has gone, the tray, and the confirmation.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_activity_steps_show_no_term_s_key(string language, string code, int width, int height)
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        app.StartSignedIn().ViewInVr();
        app.ChooseLanguage(language);
        app.Click("ModelView/TakePicture");
        // The number of questions is not fixed here. The state is read again after the half
        // second, so nothing is answered once Activities has come up.
        while (app.State != "Activities")
        {
            app.Until(() => app.State is "ViewQuestion" or "Activities");
            app.Advance(0.5f);
            if (app.State is "ViewQuestion")
                app.AnswerQuestion();
        }

        app.Advance(0.5f);
        Look($"activities-{code}-{width}");
        app.Click(Scenes.FindComponent<SelectActivitiesUI>()!.ToggleItems[0]);
        app.Advance(9);     // the help has gone
        Look($"activities-ticked-{code}-{width}");
        app.Click("Next");
        app.UntilIn("Place");
        app.Advance(0.5f);
        Look($"activities-place-{code}-{width}");
        // The spot is scaled by the screen's size, so it lies at the same proportion of both
        // windows. Single holds because one activity was ticked.
        app.Carry(Scenes.FindComponent<PlaceActivitiesUI>()!.DraggableActivities.Single(), ReviewSteps.Spot * Screen.Size);
        app.Advance(2);
        Look($"activities-placed-{code}-{width}");
    }

    private void Look(string name)
    {
        Assert.DoesNotContain(UiSight.TextsInView(), TermKey().IsMatch);
        app.Look(name);
    }

    [GeneratedRegex(@"^[A-Z][A-Za-z]+(/[A-Za-z]+)+$")]
    private static partial Regex TermKey();
}
