/*
 * Answers a survey and a review through the app's forms, then runs the console's three checkups
 * against the same server. They pass if the log gains no warning or worse. The journal must also
 * show that they only read, apart from fetching a token.
 */
using Agorion.ApiConsole;
using Agorion.LocalBackend.Demo;
using Stage;
using Stage.Desktop;

namespace Agorion.Journeys;

/// <summary>What the app's own forms write passes the maintenance console's checks of answers.</summary>
public sealed class ConsoleCheckupTests : IDisposable
{
    private readonly AppDriver app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Answers_given_through_the_app_s_forms_pass_the_console_s_checkups_of_answers()
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", 1280, 800);
        app.OpenSurveyOf(ModelViewSteps.TanneryYard).StartAtLauncher().Register();
        app.Discover(ModelViewSteps.TanneryYard).AnswerBeforeTheModel().UntilMode("Orbital");
        app.Review(landmarkName: "Tannery gate");

        Settings.Set(ConsoleSettings.ServerKeys[ConsoleSettings.Development], app.Server.Address);
        var console = new TestOpenApi();
        _ = new SceneObject("Console", console);
        // The count and the cleared journal set the app's own log entries and requests apart from
        // those of the checkups.
        var before = app.Entries.Count;
        app.Server.Journal.Clear();
        Func<string?, string?, string?, Task>[] checkups =
            [console.CheckupAccounts, console.CheckupProjectSurveys, console.CheckupViewpointSurveys];
        foreach (var checkup in checkups)
        {
            var run = checkup(app.Server.Address, DemoIds.Administrator.Email, app.Server.DemoPassword);
            app.Until(() => run.IsCompleted);
            app.Await(run);
        }

        Assert.Empty(app.Entries.Skip(before).Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message));
        Assert.All(app.Server.Journal, entry => Assert.True(entry.Method == "GET" || entry.Path == "/authentication_token"));
        // One stored viewpoint survey proves that the review did reach the server, so the checkup
        // had an answer to examine.
        Assert.Single(app.Server.Records.All("viewpoint_surveys"));
    }
}
