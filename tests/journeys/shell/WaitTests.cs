/*
 * Holds single requests on the server and checks that the app gives up by itself at the start, and
 * elsewhere lets the user leave by Cancel or Escape. Arrange brings the app to one named wait and
 * returns the waiting state, the held request and the state that leaving leads to. The tests of
 * requests to the server wait for the request to arrive before they leave, and the answer is let
 * go only afterwards, so that it comes late and must change nothing. The bare wait state at the
 * end tries the way out of the base class without any request.
 */
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Agorion.LocalBackend.Testing;
using Explore.States;
using General.States;
using General.UI;
using Launcher.States;
using Login.Data;
using Orvelle.States;
using Services;
using Services.Datas;
using Stage;

namespace Agorion.Journeys;

/// <summary>A server that takes the request and does not answer holds no wait for long.</summary>
public class WaitTests
{
    private const string TokenPath = "/authentication_token";

    /// <summary>
    /// Each name picks a branch of Arrange, and "model" takes the default one. Names that contain
    /// "sign-in" are left by Escape, the others by the Cancel button.
    /// </summary>
    public static TheoryData<string> Waits =>
        ["sign-in", "automatic sign-in", "reference lists", "project page", "survey's check", "model's size", "model"];

    /// <summary>
    /// The token that the service holds at the moment; null as long as nobody is signed in.
    /// </summary>
    private static string? Token => AppDriver.Shared<SharedUrls>().service.bearerToken;

    [Fact]
    public void The_version_check_and_the_notice_hold_the_start_only_a_few_seconds()
    {
        // This test needs the app's own waiting time, as that is what it measures.
        using var app = new AppDriver { StartUpAnswerWait = StartUpRequests.DefaultAnswerWait };
        // Each hold catches one request, so two are needed on the same path. Both must have
        // arrived by the end, which shows that neither was skipped.
        HeldRequest[] held = [app.Server.Faults.HoldNext("GET", "/api/settings/key/*"), app.Server.Faults.HoldNext("GET", "/api/settings/key/*")];

        // Both requests are held to the end: the start goes on only because it gives up on them by itself.
        app.Start().UntilIn("NoticeError");
        app.Click("Common/Ok");
        app.UntilIn("Launcher");

        Assert.All(held, hold => Assert.True(hold.Arrived.IsCompleted));
        Array.ForEach(held, hold => hold.Release());
        app.ExpectError();
    }

    [Theory]
    [MemberData(nameof(Waits))]
    public void Every_wait_on_the_way_to_a_model_can_be_left_after_a_short_while(string wait)
    {
        using var app = new AppDriver();
        var (state, held, left) = Arrange(app, wait);
        app.Await(held.Arrived);
        app.Until(() => StateTools.FindState(state)?.Instance is not null);
        // Cancel must not flash up on a quick answer: it is absent after half a second and offered
        // once the full delay has passed on top.
        app.Advance(0.5f);
        Assert.False(app.Sees("Cancel"));

        app.Advance(PopupUiUtility.CancelDelaySeconds);
        if (wait.Contains("sign-in", StringComparison.Ordinal))
            app.Press(Key.Escape);
        else
            app.Click("Common/Cancel");
        app.UntilIn(left);
        // The answer arrives when the state is already left. The checks below show that it neither
        // moves the app on nor brings the Cancel back.
        app.Deliver(held);

        // The map looks for projects once the lists are left, and its own wait offers a Cancel while a slow server answers.
        if (wait == "reference lists")
            app.UntilMarkers();
        Assert.NotNull(StateTools.FindState(left)?.Instance);
        Assert.False(app.Sees("Cancel"));
        switch (wait)
        {
            case "sign-in":
                // A late token must not sign anybody in, nor reach the keyring once the pending
                // saves are done.
                Assert.Null(Token);
                app.UntilSaved();
                Assert.Empty(app.Keyring.Secrets);
                break;
            case "automatic sign-in":
                // Leaving the automatic sign-in is not signing out: no token is in use, but the
                // saved one stays for the next start.
                Assert.Null(Token);
                app.UntilSaved();
                Assert.NotNull(PersistentDataUtility.GetLastAccessToken());
                break;
            case "model":
                // A download that was left must not leave an entry behind that would later pass
                // for a cached model.
                Assert.False(CacheUtility.HasEntry(AppDriver.Shared<SessionData>().Project!.GetBundleId()!.Id!));
                break;
        }
    }

    /// <summary>A wait that says no more than where its way out leads is offered it, as every wait is, from its base.</summary>
    [Fact]
    public void A_wait_offers_its_way_out_by_itself_after_the_usual_delay_and_Escape_takes_it()
    {
        using var app = new AppDriver().StartAtLauncher();
        StateTree.Build(t => t.State<EmptyStateInstance>("Trial",
            t.State<EmptyStateInstance>("Before"),
            t.State<BareWaitStateInstance>("Waiting", new BareWaitState { WayOut = t.Link("Left") }),
            t.State<EmptyStateInstance>("Left")));
        app.UntilIn("Before");
        StateTools.FindState("Before")!.ChangeState("Waiting");
        app.UntilIn("Waiting");
        // Stops half a second short of the delay, and the next second passes it by as much, so the
        // test pins the delay from both sides.
        app.Advance(PopupUiUtility.CancelDelaySeconds - 0.5f);
        Assert.False(app.Sees("Cancel"));

        app.Advance(1);
        Assert.True(app.Sees("Cancel"));
        app.Press(Key.Escape);
        app.UntilIn("Left");
        app.Advance(0.5f);
        Assert.False(app.Sees("Cancel"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_search_for_projects_on_the_map_can_be_left_and_its_late_answer_is_dropped(bool byEscape)
    {
        using var app = new AppDriver().StartAtLauncher();
        var held = app.Server.Faults.HoldNext("GET", "/api/projects");
        app.Click("Launcher/Skip");
        app.Await(held.Arrived);
        // Fetched while the search is running, so that the same banner can still be asked after
        // the state is left.
        var banner = Scenes.FindComponent<LoadProjectsState>()!.LoadProjectsUi;
        app.Advance(0.5f);
        Assert.False(app.Sees("Cancel"));

        app.Advance(PopupUiUtility.CancelDelaySeconds);
        if (byEscape)
            app.Press(Key.Escape);
        else
            app.Click("Common/Cancel");
        app.Until(() => banner.IsClosed(includeTransition: false));
        app.Deliver(held);

        Assert.True(banner.IsClosed(includeTransition: false));
        // The late answer holds projects, but none of them may reach the cache that the map draws
        // on.
        Assert.Empty(AppDriver.Shared<CachedExploreDatas>().Projects);
    }

    /// <returns>The waiting state, the request it waits for, and the state that its Cancel leads to.</returns>
    private static (string State, HeldRequest Held, string Left) Arrange(AppDriver app, string wait)
    {
        // Every branch places its hold after the steps that should still be answered and right
        // before the action whose request is meant. Placed earlier, it could catch another request
        // to the same path.
        switch (wait)
        {
            case "sign-in":
                {
                    app.StartAtLauncher();
                    var held = app.Server.Faults.HoldNext("POST", TokenPath);
                    app.SubmitLogin();
                    return ("Login", held, "LoginForm");
                }

            case "automatic sign-in":
                {
                    // This first sign-in must succeed, because the relaunch can sign in by itself
                    // only with a saved login.
                    app.StartSignedIn();
                    var held = app.Server.Faults.HoldNext("POST", TokenPath);
                    app.Relaunch().PassNotice();
                    return ("AutoLogin", held, "Launcher");
                }

            case "reference lists":
                {
                    app.StartAtLauncher();
                    var held = app.Server.Faults.HoldNext("GET", "/api/activity_domains");
                    app.Click("Launcher/Skip");
                    return ("RefData", held, "Explore");
                }

            case "project page":
                {
                    // With the minimum at 0 the card offers the project's page without any surveys
                    // having been made.
                    var minimum = app.Server.Records.All(Collections.Settings).Single(s => (string?)s["key"] == "MinSurveyCountBeforeDetails");
                    app.Server.Records.Edit(Collections.Settings, (string)minimum["id"]!, record => record["value"] = "0");
                    app.StartSignedIn();
                    // The page waits for its top view image, so holding that one download keeps it
                    // in the waiting state.
                    var topView = (string)app.Server.Records.Find(Collections.Projects, DemoIds.Project(1))!["topViewImage"]!;
                    var held = app.Server.Faults.HoldNext("GET", $"{topView}/download");
                    app.OpenCard().Until(() => app.Sees("Learn more"));
                    app.Click("ProjectPresentation/Detail");
                    return ("ProjectDetail", held, "Explore");
                }

            case "survey's check":
                {
                    app.StartSignedIn().UntilMarkers();
                    var held = app.Server.Faults.HoldNext("GET", "/api/project_surveys");
                    app.LoadModelOf(ModelViewSteps.TanneryYard, from: "Router");
                    return ("Router", held, "AskProject");
                }

            case "model's size":
                {
                    app.StartSignedIn().UntilMarkers();
                    // The pattern stands for the media object's record, from which the size is
                    // learnt; the default branch holds the download of the file itself.
                    var held = app.Server.Faults.HoldNext("GET", "/api/media_objects/*");
                    app.LoadModelOf(ModelViewSteps.TanneryYard, from: "CheckBundle");
                    return ("CheckBundle", held, "Explore");
                }

            default:
                {
                    app.StartSignedIn().UntilMarkers();
                    var held = app.Server.Faults.HoldNext("GET", "/api/media_objects/*/download");
                    app.LoadModelOf(ModelViewSteps.TanneryYard);
                    return ("GetBundle", held, "Explore");
                }
        }
    }
}

/// <summary>
/// Carries only the link for the way out, and required makes a tree that forgets it fail to
/// compile.
/// </summary>
public class BareWaitState : AbstractWaitState
{
    public required SceneObject WayOut;
}

/// <summary>Waits for nothing that ever comes.</summary>
public class BareWaitStateInstance : AbstractWaitStateInstance<BareWaitState>
{
    /// <summary>
    /// Called by the base when the user takes the way out; the base itself does not know where that
    /// leads.
    /// </summary>
    protected override void Leave() => ChangeState(SceneData.WayOut);
}
