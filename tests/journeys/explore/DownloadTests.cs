/*
 * Checks how models, pictures and reference lists are fetched, kept and served again when the
 * network fails. The tests plant faults in the local back end (held, failed, cut or false
 * answers), drive the application by clicks or messages, and then compare the server's journal
 * with the shared data. The journal tells a stored copy from a new download: what came from the
 * disk leaves no request there. It is therefore cleared, or read as a count, at the point where a
 * test starts to care. Planted errors are claimed with ExpectError.
 */
using System.Text;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Explore.States;
using Orvelle.States;
using Services;
using Services.Datas;
using Stage;
using Stage.Desktop;
using Thumbnails.Messages;
using Thumbnails.SharedData;

namespace Agorion.Journeys;

public class DownloadTests
{
    /// <summary>
    /// The star stands for a media id, so the count takes in the download of any picture or bundle.
    /// </summary>
    private const string Downloads = "/api/media_objects/*/download";

    /// <summary>Whether from the card or from the project's page, the user who declines the download is back where they were.</summary>
    [Theory]
    [InlineData("Card", 1280, 800)]
    [InlineData("ProjectDetail", 390, 844)]
    public void Declining_the_model_s_download_goes_back_to_the_page_it_was_asked_from(string page, int width, int height)
    {
        using var app = new AppDriver();
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        // The setting is found by its key but edited by its record's id. It is set to 0 before the
        // application starts, because OpenDetail waits for a button that shows only to a user who
        // may see the page.
        var minimum = app.Server.Records.All(Collections.Settings).Single(s => (string?)s["key"] == "MinSurveyCountBeforeDetails");
        app.Server.Records.Edit(Collections.Settings, (string)minimum["id"]!, record => record["value"] = "0");
        app.StartSignedIn();
        if (page == "Card")
            app.Discover(ModelViewSteps.TanneryYard);
        else
            app.OpenDetail(ModelViewSteps.TanneryYard).Click("ProjectPresentation/Discover");
        app.UntilIn("Intro");
        app.Click("FirstReview/Info/Next");
        app.UntilSees(Stage.UI.Localizer.Translate("Loading/Bundle/AskTitle")!);

        app.Click("Common/Cancel");
        app.UntilIn(page);
        app.Advance(1);
        app.Look($"download-declined-{page}-{width}");
        // Declining gives up the download, not the choice: the project is still the session's
        // active one.
        Assert.Equal(DemoIds.Project(ModelViewSteps.TanneryYard), AppDriver.Shared<SessionData>().Project?.Id);
        if (page == "Card")
            Assert.True(app.Sees((string)app.Server.Records.Find(Collections.Projects, DemoIds.Project(ModelViewSteps.TanneryYard))!["name"]!));
    }

    [Fact]
    public void Thumbnails_come_three_at_a_time_past_bad_ones_and_from_the_disk_after_a_restart()
    {
        using var app = new AppDriver().StartAtLauncher();
        var picture = new Texture2D(4, 4).EncodeToPng();
        var good = Enumerable.Range(0, 5).Select(_ => AddPicture(app, picture)).ToList();
        // The first three downloads are held at the server, so none can finish and make room for a
        // fourth while the requests are counted.
        var held = good.Take(3).Select(id => app.Server.Faults.HoldNext("GET", $"/api/media_objects/{id}/download")).ToList();
        var answers = 0;
        StateTools.FindState("App")!.Instance!.ReceiveMessage<ThumbnailsUpdated>(_ => answers++);

        // The bad ones, an unknown id and a picture cut to its first 20 bytes, stand between the
        // third and the fourth good picture, so the last two load only if the queue gets past
        // both.
        app.Send(new AskDownloadAndLoadIds([.. good[..3], "missing", AddPicture(app, picture[..20]), .. good[3..]]));
        app.Await(Task.WhenAll(held.Select(request => request.Arrived)));
        // Thirty frames give a fourth request time to show itself, were it not held back by the
        // limit of three.
        app.Step(30);
        Assert.Equal(3, app.Server.Journal.Matching("GET", Downloads).Count);
        held.ForEach(request => request.Release());
        app.UntilIn("Idle");

        // Seven ids were asked for in one message, and one answer comes for the whole batch, not
        // one for each picture.
        Assert.Equal(1, answers);
        Assert.Equal(good.Order(), AppDriver.Shared<SharedThumbnails>().LoadedThumbnails.Keys.Order());
        Assert.Single(app.Entries, entry => entry.Message.StartsWith("Missing media missing"));
        app.ExpectError("Not found");
        app.ExpectError("not a picture");

        // The journal is cleared after the restart and before the second request, so that the
        // empty count below speaks of the restarted application alone.
        app.Relaunch().PassNotice().Server.Journal.Clear();
        app.Send(new AskDownloadAndLoadIds(good));
        app.Until(() => good.All(AppDriver.Shared<SharedThumbnails>().IsAlreadyLoaded));
        Assert.Empty(app.Server.Journal.Matching("GET", Downloads));

        app.Send(new AskClearCache());
        Assert.Empty(AppDriver.Shared<SharedThumbnails>().LoadedThumbnails);
    }

    [Fact]
    public void A_picture_that_is_slow_to_come_is_waited_for_by_the_wall_clock_not_the_game_clock()
    {
        using var app = new AppDriver().StartAtLauncher();
        var picture = new Texture2D(4, 4).EncodeToPng();
        var (stuck, good) = (AddPicture(app, picture), AddPicture(app, picture));
        var held = app.Server.Faults.HoldNext("GET", $"/api/media_objects/{stuck}/download");
        var answers = 0;
        StateTools.FindState("App")!.Instance!.ReceiveMessage<ThumbnailsUpdated>(_ => answers++);

        app.Send(new AskDownloadAndLoadIds([stuck, good]));
        app.Await(held.Arrived);
        app.Until(() => AppDriver.Shared<SharedThumbnails>().IsAlreadyLoaded(good));
        // Three frames of 11 seconds make 33 seconds of game time in hardly any real time. A
        // timeout on the game clock would give the stuck picture up here and send the answer
        // early.
        app.Step(3, frameTime: 11);
        Assert.Equal(0, answers);
        held.Release();
        app.UntilIn("Idle");

        Assert.Equal(1, answers);
        Assert.True(AppDriver.Shared<SharedThumbnails>().IsAlreadyLoaded(stuck));
        Assert.DoesNotContain(app.Entries, entry => entry.Message.StartsWith("Missing media", StringComparison.Ordinal));
    }

    [Fact]
    public void Reference_lists_that_fail_are_an_error_only_until_they_have_been_stored()
    {
        using var app = new AppDriver().StartAtLauncher();
        app.Server.Faults.FailNext("GET", "/api/activity_domains");
        app.Click("Launcher/Skip");
        app.UntilIn("RefDataError");
        // The failed list stops the loading before the questions are asked for.
        Assert.Empty(app.Server.Journal.Matching("GET", "/api/questions"));
        app.Click("Common/Ok");
        // The planted fault is used up by now, so this second visit succeeds and stores the lists
        // that the restarts below fall back on.
        app.ChooseInMenu("MainMenu/Home");
        app.Click("Launcher/Skip");
        app.UntilIn("Explore");
        var questions = AppDriver.Shared<SessionData>().Questions.Keys.ToList();
        Assert.NotEmpty(questions);

        // A record without an id, or an id given twice, is refused with its whole answer, and the stored lists serve and stay.
        foreach (var (answer, error) in new[] { ("[{}]", "without an id"), ("""[{"id":"q"},{"id":"q"}]""", "twice") })
        {
            // The answer is planted after the relaunch and before the launcher is skipped, which
            // is when the lists are read.
            app.Relaunch().PassNotice().Server.Faults.AnswerNext("GET", "/api/questions", Encoding.UTF8.GetBytes(answer));
            app.Click("Launcher/Skip");
            app.UntilIn("Explore");
            Assert.Equal(questions, AppDriver.Shared<SessionData>().Questions.Keys);
            app.ExpectError(error);
        }

        // The same failure that stopped the first visit, now with stored lists: the user reaches
        // the map, and the error is only logged.
        app.Relaunch().PassNotice().Server.Faults.FailNext("GET", "/api/questions");
        app.Click("Launcher/Skip");
        app.UntilIn("Explore");
        Assert.Equal(questions, AppDriver.Shared<SessionData>().Questions.Keys);
        app.ExpectError("Planted fault");
    }

    [Fact]
    public void A_bundle_is_kept_only_once_it_has_come_whole_and_is_then_never_fetched_again()
    {
        using var app = new AppDriver().StartSignedIn().UntilMarkers();
        var (session, projects) = (AppDriver.Shared<SessionData>(), AppDriver.Shared<CachedExploreDatas>().Projects);
        // A small state tree of the test's own runs the download apart from the card and the
        // questionnaires. Failure and cancel both lead to NotGot, so the name of the state reached
        // tells the outcome.
        SceneObject.Build(() => StateTree.Build(t => t.State<EmptyStateInstance>("Trial",
            t.State<EmptyStateInstance>("Got"),
            t.State<DownloadProjectBundleStateInstance>("Get",
                new DownloadProjectBundleState { NextState = t.Link("Got"), ErrorState = t.Link("NotGot"), CancelState = t.Link("NotGot") }),
            t.State<DownloadErrorStateInstance>("NotGot", new DownloadErrorState { NextState = t.Link("Got") }))));
        app.UntilIn("Got");
        app.Server.Journal.Clear();

        // Project 4 has no bundle, so it ends in the error without a request, and adds nothing to
        // the count below.
        Download(4, endsIn: "NotGot");
        app.UntilSees("This project has no 3D model yet.");

        app.Server.Faults.CutNext("GET", Downloads);
        Download(3, endsIn: "NotGot");
        // The cut download leaves no entry under the bundle's id; an entry here would be taken for
        // the whole model by the next visit.
        Assert.False(CacheUtility.HasEntry(session.Project!.GetBundleId()!.Id!));
        app.ExpectError("DownloadMediaObjectItem");

        Download(3, endsIn: "Got");
        Download(3, endsIn: "Got");
        // Two requests for three downloads of project 3: the cut one and the whole one. The last
        // was served from the cache.
        Assert.Equal(2, app.Server.Journal.Matching("GET", Downloads).Count);

        void Download(int number, string endsIn)
        {
            // The project goes into the session before the state is entered, as nothing else tells
            // the download which one is meant.
            session.Project = projects[DemoIds.Project(number)];
            StateTools.FindState("Trial")!.ChangeState("Get");
            app.UntilIn(endsIn);
        }
    }

    /// <summary>
    /// Stores the bytes as media of project 1 without checking that they are a picture, and returns
    /// the last part of the address it gets, which is the id: "/api/media_objects/abc" gives "abc".
    /// </summary>
    private static string AddPicture(AppDriver app, byte[] bytes) =>
        app.Server.Records.AddMedia("a.png", bytes, DemoIds.Owner.Id, Collections.Iri(Collections.Projects, DemoIds.Project(1)))
            .Split('/')[^1];
}
