/*
 * Checks the map from the user's side: who sees which projects, how statuses are marked, how the
 * map moves and searches, and what it tells when a service fails. The tests start the application
 * on the local back end, plant faults there, and compare what the window shows with the server's
 * journal and the shared map. Several concern the pause between a failed query and the next, which
 * runs in game time while the answers come in real time. MoveUntil and MapQueries keep the two
 * apart: the banner tells when a query is under way, and the moves are counted only between
 * queries.
 */
using System.Reactive.Threading.Tasks;
using Agorion.App.Theme;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Explore.States;
using Explore.UI;
using General.Maps;
using Orvelle.States;
using Services.Datas;
using Stage;
using Stage.Desktop;
using Stage.Maps;
using Stage.UI;
using static Agorion.Journeys.ExploreSteps;

namespace Agorion.Journeys;

public class MapTests
{
    /// <summary>
    /// Drags and the wheel start here, at a point of the window meant to be clear of markers and
    /// buttons, so that they reach the map itself.
    /// </summary>
    private static readonly Vector2 openLand = new(1000, 200);

    [Theory]
    [InlineData(null, new[] { 1, 2, 3, 4, 8, 9 })]
    [InlineData("citizen@example.org", new[] { 1, 2, 3, 4, 6, 8, 9 })]
    [InlineData("owner@example.org", new[] { 1, 2, 3, 4, 5, 6, 8, 9 })]
    public void Each_user_sees_their_projects_and_only_the_owner_gets_rings(string? email, int[] expected)
    {
        using var app = new AppDriver();
        (email is null ? app.StartAsVisitor() : app.StartAtLauncher().SignIn(email)).UntilMarkers();

        // The keys are sorted, so the expected numbers must ascend. Project 6 needs a signed-in
        // user and project 5 its owner; project 7 is in none of the lists.
        Assert.Equal(expected.Select(DemoIds.Project), AppDriver.Shared<CachedExploreDatas>().Projects.Keys.Order());
        var rim = Scenes.FindComponents<OneMapProjectSetter>().Single(marker => marker.nameLabel!.Text == "Southgate Gardens")
            .outlineMP!;
        // The owner's own project has a rim of width 5 in the ink colour; for anyone else the same
        // marker keeps its status colour and a width of 0.
        Assert.Equal(email == DemoIds.Owner.Email ? (Palette.Ink, 5) : (Palette.Info, 0f), (rim.Color, rim.OutlineWidth));
    }

    /// <summary>
    /// Reads the status of each marker from the colour of its rim, and the meaning of each sign
    /// from the legend, then checks that the two agree. The languages and window sizes vary because
    /// the legend's rows are found by their translated words.
    /// </summary>
    [Theory]
    [InlineData("English", 1280, 800)]
    [InlineData("Français", 390, 844)]
    [InlineData("Suomi", 1280, 800)]
    [InlineData("Català", 390, 844)]
    public void A_status_is_told_by_a_sign_as_well_as_by_its_colour_on_the_markers_and_in_the_legend(
        string language, int width, int height)
    {
        using var app = new AppDriver();
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        app.StartAtLauncher();
        app.ChooseLanguage(language);
        app.SignIn("citizen@example.org").UntilMarkers();
        app.Advance(1);
        app.Look($"map-status-signs-{language}-{width}");

        var statuses = Enum.GetValues<ProjectDisplayStatus>();
        // Single fails when two statuses share a colour or a rim has a colour of no status, so
        // each marker gets exactly one status.
        var markers = Scenes.FindComponents<OneMapProjectSetter>().Where(marker => marker.SceneObject.ActiveInHierarchy)
            .Select(marker => (Status: statuses.Single(status => OneMapProjectSetter.ColorOf(status) == marker.outlineMP!.Color),
                Icons: IconsIn(marker.Transform)))
            .ToList();
        Assert.True(markers.Select(marker => marker.Status).Distinct().Count() >= 3, "The demo map shows too few statuses");

        app.Click("MapHelp");
        app.UntilSees(Localizer.Translate("Map/Help/Colors")!);
        app.Advance(0.5f);
        app.Look($"map-legend-{language}-{width}");
        string[] words =
        [
            "Project/Status/SurveyOpen", "Project/Status/ComingSoon", "Project/Status/Closed", "Project/Status/NoSurvey",
            "Project/Status/Draft", "Project/Status/Mine",
        ];
        // A legend row is the parent of its word. The same word may also stand in a project's
        // badge, which is passed over, or Single would find two texts.
        var keys = words.Select(word => Scenes.FindComponents<TextGraphic>()
                .Single(text => text.PlainText == Localizer.Translate(word) && text.SceneObject.ActiveInHierarchy
                    && text.Transform.Parent!.Name != "Badge")
                .Transform.Parent!)
            .Select(row => Assert.Single(IconsIn(row)))
            .ToList();
        // Six words must give six different icons; two statuses with one sign would make the set
        // smaller.
        Assert.Equal(words.Length, keys.Distinct().Count());

        // Each marker wears one of the legend's signs: the same for one status, another for another.
        var worn = markers.Select(marker => (marker.Status, Sign: Assert.Single(marker.Icons.Intersect(keys)))).Distinct().ToList();
        // The pairs are distinct, so a status with two signs shows as a surplus: (open, A), (open,
        // B) and (closed, C) are three pairs but two statuses. The next line finds one sign shared
        // by two statuses in the same way.
        Assert.Equal(worn.Count, worn.Select(marker => marker.Status).Distinct().Count());
        Assert.Equal(worn.Count, worn.Select(marker => marker.Sign).Distinct().Count());
    }

    /// <summary>The icons that show in a marker or a row of the legend.</summary>
    private static List<Sprite> IconsIn(Transform part) =>
        [.. part.SceneObject.DescendantsAndSelf().Where(each => each.ActiveInHierarchy)
            .Select(each => each.GetComponent<Image>()?.Sprite).OfType<Sprite>().Distinct()];

    /// <summary>
    /// Each row spoils one member of project 2 in its own way: a text that is not JSON inside, a
    /// date that is none, a text in place of an object, and an empty step. The values themselves
    /// parse as JSON, so the record can be stored and served, and the trouble comes only when the
    /// application reads it.
    /// </summary>
    [Theory]
    [InlineData("extension", "\"{not json\"")]
    [InlineData("createdAt", "\"yesterday\"")]
    [InlineData("bundle", "\"text\"")]
    [InlineData("steps", "[null]")]
    public void A_project_that_cannot_be_read_is_left_out_and_the_others_show(string member, string json)
    {
        using var app = new AppDriver();
        app.Server.Records.Edit(
            Collections.Projects, DemoIds.Project(2), project => project[member] = System.Text.Json.Nodes.JsonNode.Parse(json));
        app.StartAsVisitor().UntilMarkers();

        // The visitor's six projects without number 2: one bad record does not cost the others.
        Assert.Equal(new[] { 1, 3, 4, 8, 9 }.Select(DemoIds.Project), AppDriver.Shared<CachedExploreDatas>().Projects.Keys.Order());
        // The omission is logged once, with the project's id, and the user gets no error notice
        // for it.
        Assert.Single(app.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(DemoIds.Project(2)));
        Assert.False(app.Sees(Localizer.Translate("Map/Projects/Error")!));
        app.OpenCard(3);
    }

    [Fact]
    public void A_map_service_that_gives_nothing_is_told_once_and_the_map_still_works()
    {
        using var app = new AppDriver();
        // The address is set before the start, so that the map never has a working tile service.
        Settings.Set(MapSettings.TileServer, "not-an-address");
        app.StartAtLauncher().ChooseLanguage("Italiano");
        app.Click("Launcher/Skip");
        // Translated after the language is chosen; before that it would be the text of another
        // language, and the wait below would never end.
        var told = Localizer.Translate("Map/Tiles/Error")!;
        app.UntilSees(told);
        app.UntilMarkers();

        app.Click("Tannery Yard");
        app.UntilIn("Card");
        app.Click("CloseCard");
        // Eleven seconds are enough for the notice to go by itself. What follows checks that it
        // does not return.
        app.Advance(11);
        Assert.False(app.Sees(told));
        // The drag uncovers new ground, and the way through the list and back enters the map
        // again: two occasions for a second notice.
        app.Drag(openLand, openLand + new Vector2(-300, 0));
        app.ChooseInMenu("MainMenu/Consultations");
        app.ChooseInMenu("MainMenu/Map");
        app.UntilMarkers().Advance(5);
        Assert.False(app.Sees(told));
    }

    [Fact]
    public void Queries_keep_their_decimal_point_in_French_and_a_failed_one_says_so_until_it_is_asked_again()
    {
        using var app = new AppDriver().StartAtLauncher();
        app.ChooseLanguage("Français");
        app.Click("Launcher/Skip");
        app.UntilMarkers();
        var queries = app.Server.Journal.Matching("GET", "/api/projects");
        // Entering the map makes two queries, and both must carry the radius with a point.
        // Formatted in French it would read "4,091709".
        Assert.Equal(2, queries.Count);
        Assert.All(queries, query => Assert.Contains("radius=4.091709", query.Query));

        app.Server.Faults.FailNext("GET", "/api/projects");
        // A new zoom changes the area that the map shows, which makes it query again and meet the
        // planted fault.
        Map.UpdateMap(13f);
        app.UntilSees(Localizer.Translate("Map/Projects/Error")!);
        app.ExpectError("Planted fault");

        // A user who looks at the map a minute later still finds the notice and its way to ask again.
        app.Advance(60);
        Assert.True(app.Sees(Localizer.Translate("Map/Projects/Error")!));
        Assert.True(app.Sees(Localizer.Translate("Map/Projects/Retry")!));

        // That area was never loaded, so even a small move asks for it again, and the notice gives way to the new query.
        int asked = app.Server.Journal.Matching("GET", "/api/projects").Count;
        app.Drag(openLand, openLand + new Vector2(40, 0));
        app.Until(() => app.Server.Journal.Matching("GET", "/api/projects").Count > asked);
        app.UntilMarkers();
        Assert.False(app.Sees(Localizer.Translate("Map/Projects/Error")!));
    }

    /// <summary>A drag of five seconds is some sixty moves of the map, and each would have asked again.</summary>
    [Fact]
    public void A_server_that_keeps_failing_is_asked_again_after_growing_pauses_and_at_once_after_a_cancel()
    {
        using var app = new AppDriver().StartAsVisitor().UntilMarkers();
        var queries = new MapQueries();
        // Far more faults than the map should ask for, so that the server is still failing at the
        // end of the five seconds.
        for (var i = 0; i < 60; i++)
            app.Server.Faults.FailNext("GET", "/api/projects");
        // Counts the requests that reached the server, the failed ones included, so only
        // differences from an earlier count mean anything.
        int Asked() => app.Server.Journal.Matching("GET", "/api/projects").Count;
        int before = Asked();

        // After the first failure the map asks again once its pause of two seconds is over, and then waits four.
        Map.UpdateMap(13f);
        // The condition never holds, so the moves go on for the whole time: 63 steps of 0.08
        // seconds. The result is false by design and is dropped.
        _ = MoveUntil(app, queries, () => false, seconds: 5, step: 0.08f);
        // The first query comes at once and the second after two seconds. The third would be due
        // four seconds later, at about six, which is past the end of the moves.
        Assert.Equal(2, Asked() - before);
        app.UntilSees(Localizer.Translate("Map/Projects/Error")!);
        app.ExpectError("Planted fault");
        app.Tolerate(app.Server.Faults.Served);

        // Once the server answers, the pause is over, and the next failure waits the shortest pause again.
        app.Server.Faults.Clear();
        // As long as the second pause in full, so whatever is left of it is over.
        app.Advance(4);
        app.UntilMarkers();
        app.Server.Faults.FailNext("GET", "/api/projects");
        int answered = Asked();
        Map.UpdateMap(Map.WorldToGeoPosition(new Vector3(-2000, 0, 0)));
        // The first query after the count is the one that fails, so one more than that is wanted.
        // A pause of two seconds fits in the 2.5; had the earlier failures still counted, the
        // pause would be eight.
        Assert.True(MoveUntil(app, queries, () => Asked() > answered + 1, seconds: 2.5f, step: 0.25f),
            "No query in the 2.5 s after a failure that followed an answer");
        app.UntilMarkers();

        // A query that the user cancelled is no failure of the server: the next move asks at once, with no pause.
        var held = app.Server.Faults.HoldNext("GET", "/api/projects");
        answered = Asked();
        Map.UpdateMap(9f);
        app.Until(() => Asked() > answered);
        // The banner offers its cancel button only after a delay, so game time must pass it before
        // the click.
        app.Advance(General.UI.PopupUiUtility.CancelDelaySeconds + 0.1f);
        app.Click("Common/Cancel");
        // Released only after the click, so that the query is cancelled while it is still waiting
        // and not after its answer.
        held.Release();
        int started = queries.Started;
        Map.UpdateMap(Map.WorldToGeoPosition(new Vector3(40, 0, 0)));
        // One second is less than the shortest pause of two, so a cancel that was treated as a
        // failure would not pass.
        app.Until(() => queries.Started > started, withinGameSeconds: 1);
        app.Until(() => Asked() > answered + 1);
        app.UntilMarkers();
    }

    /// <summary>
    /// The server fails for a long while as the user goes on moving the map, and is back just after a failure: the next
    /// query comes soon, whatever the failures before.
    /// </summary>
    [Fact]
    public void A_user_who_keeps_moving_the_map_is_not_kept_waiting_long_once_the_server_is_back()
    {
        const int failures = 6;
        using var app = new AppDriver().StartAsVisitor().UntilMarkers();
        var queries = new MapQueries();
        for (var i = 0; i < failures; i++)
            app.Server.Faults.FailNext("GET", "/api/projects");
        int Asked() => app.Server.Journal.Matching("GET", "/api/projects").Count;
        int before = Asked();

        // Pauses of 2, 4, 8, 10 and 10 seconds after the failures before the last one.
        Map.UpdateMap(13f);
        // The five pauses make 34 seconds. Each is found over at most one step of 0.25 late, which
        // adds up to 1.25, so 40 seconds leave room.
        Assert.True(MoveUntil(app, queries, () => Asked() == before + failures, seconds: 40, step: 0.25f));

        // The pause is ten seconds at most, and the step of the moves finds it over.
        Assert.True(MoveUntil(app, queries, () => Asked() > before + failures, seconds: 10.5f, step: 0.25f),
            "No query in the 10 s after the last failure");
        app.UntilMarkers();

        // A failure is logged by the client when its answer comes, on a worker thread, maybe after this.
        app.ExpectError("Planted fault");
        app.Tolerate(app.Server.Faults.Served);
    }

    /// <summary>
    /// Moves the map a little at every step of game time until the condition holds, for at most that many seconds of moves. A
    /// query under way is waited for on the wall clock until it has been answered, and its wait is not counted: game time bounds
    /// only the pauses that the map makes of its own accord, whatever the network takes on a busy machine.
    /// </summary>
    /// <returns>Whether the condition held.</returns>
    private static bool MoveUntil(AppDriver app, MapQueries queries, Func<bool> condition, float seconds, float step)
    {
        // Each round waits for a query under way, then tests the condition, then the time, and
        // only then moves. The condition thus gets a last look after the final move: 2.5 seconds
        // in steps of 0.25 are ten moves and eleven looks.
        for (var moves = 0; ; moves++)
        {
            app.Until(() => !queries.UnderWay, description: "the query under way has been answered");
            if (condition())
                return true;
            // The thousandth absorbs the rounding of the product, which could otherwise fall just
            // short of the limit and add a move.
            if (moves * step >= seconds - 0.001f)
                return false;

            // A move of 3 units is small, yet enough to make the map query again where the last
            // query failed and its pause is over.
            Map.UpdateMap(Map.WorldToGeoPosition(new Vector3(3, 0, 0)));
            app.Advance(step);
        }
    }

    [Theory]
    [InlineData("en", 1280, 800)]
    [InlineData("it", 390, 844)]
    public void The_notice_of_a_failed_query_lets_the_user_ask_again_at_once(string language, int width, int height)
    {
        using var app = new AppDriver();
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        app.StartAtLauncher().ChooseLanguage(language == "it" ? "Italiano" : "English");
        app.Click("Launcher/Skip");
        app.UntilMarkers();
        int Asked() => app.Server.Journal.Matching("GET", "/api/projects").Count;
        // The banner is open while a query runs, so its closing tells that the answer, here a
        // failure, has been handled.
        var loading = Scenes.FindComponent<LoadProjectsState>()!.LoadProjectsUi;

        // Three failures in a row, each after the pause of the one before: the map would now wait eight seconds.
        const int failures = 3;
        for (var i = 0; i < failures; i++)
            app.Server.Faults.FailNext("GET", "/api/projects", 500);
        int before = Asked();
        Map.UpdateMap(13f);
        // Runs for the first and second failures only. The third is left to come after the loop,
        // so that its pause has just begun when the user asks again.
        for (var failure = 1; failure < failures; failure++)
        {
            app.Until(() => Asked() == before + failure);
            app.Until(() => loading.IsClosed(includeTransition: false));
            // The pause doubles from two seconds up to ten: 2 << 0 is 2 after the first failure
            // and 2 << 1 is 4 after the second. The extra tenth puts the move safely after its
            // end.
            app.Advance(Math.Min(2 << (failure - 1), 10) + 0.1f);
            Map.UpdateMap(Map.WorldToGeoPosition(new Vector3(3, 0, 0)));
        }

        app.Until(() => Asked() == before + failures);
        app.UntilSees(Localizer.Translate("Map/Projects/Error")!);
        app.Until(() => loading.IsClosed(includeTransition: false));
        app.ExpectError("Planted fault");
        app.Tolerate(app.Server.Faults.Served);
        app.Advance(0.5f);
        app.Look($"map-query-failed-{language}-{width}");

        // Counted in frames, not on the wall clock: the query starts in the frames of the click, not once the pause is over.
        app.Click("Map/Projects/Retry");
        // Ends as soon as the banner opens, and gives up after ten frames, far less than the eight
        // seconds of the pause.
        for (int frame = 0; frame < 10 && loading.IsClosed(includeTransition: false); frame++)
            app.Step();
        Assert.False(loading.IsClosed(includeTransition: false), "The query did not start at once");
        // The open banner shows only that the query has started; this waits until the request has
        // reached the server.
        app.Until(() => Asked() > before + failures);
        app.UntilMarkers();
        Assert.False(app.Sees(Localizer.Translate("Map/Projects/Error")!));
    }

    [Fact]
    public void The_notice_of_a_failed_query_goes_with_the_map_when_the_user_leaves_it()
    {
        using var app = new AppDriver();
        app.Server.Faults.FailNext("GET", "/api/projects");
        app.StartAsVisitor();
        var notice = Localizer.Translate("Map/Projects/Error")!;
        app.UntilSees(notice);
        app.ExpectError("Planted fault");
        app.Tolerate(app.Server.Faults.Served);

        app.ChooseInMenu("MainMenu/Home");
        app.UntilIn("Launcher");
        // Leaves time for a notice that is fading to be gone, so that only one left behind is
        // found.
        app.Advance(1);
        Assert.False(app.Sees(notice), "The map's notice shows over the launcher");
    }

    [Fact]
    public void The_map_follows_drags_and_the_wheel_within_its_limits_and_is_found_again_as_it_was_left()
    {
        using var app = new AppDriver().StartAsVisitor().UntilMarkers();
        var home = Map.Center;
        var marker = app.PointOf("Tannery Yard");
        app.Drag(marker, marker + new Vector2(-200, 50));
        // The map follows the pointer one unit to the pixel: a drag of 200 to the left and 50 up
        // puts the old centre at x -200 and z 50.
        Near.Equal(new Vector3(-200, 0, 50), Map.GeoToWorldPosition(home), 0.1f);
        // The drag began on a marker, and must not count as a click that opens its card.
        Assert.Equal("MapButtons", app.State);

        // The elements are evaluated in order: 20 notches in stop at the limit of 18, and from
        // there 45 notches out stop at 10.
        Assert.Equal([18, 10], [ZoomAfter(20), ZoomAfter(-45)]);
        // A zoom between two whole levels, which shows on the return whether it was rounded.
        Map.UpdateMap(14.6f);
        var left = Map.Center;
        app.ChooseInMenu("MainMenu/Consultations");
        app.UntilIn("List");
        app.Click("CloseList");
        app.UntilIn("MapButtons");
        Assert.Equal((left, 14.6f), (Map.Center, Map.Zoom));

        app.Click("MyPosition");
        Assert.Equal(home, Map.Center);

        // Turns the wheel notch by notch, since only the sign goes into each call: -45 is 45 turns
        // of -1.
        float ZoomAfter(int notches)
        {
            for (var i = 0; i < Math.Abs(notches); i++)
                app.Scroll(openLand, Math.Sign(notches));
            return Map.Zoom;
        }
    }

    [Fact]
    public void A_cluster_lists_its_projects_and_the_map_rests_until_the_card_is_closed()
    {
        using var app = new AppDriver().StartAsVisitor().UntilMarkers();
        var home = Map.Center;
        // A cluster's label is the number of its projects, so this clicks the one that holds two.
        app.Click("2");
        app.UntilSees("Boatmen's Playground");
        app.Look("map-cluster-list");
        app.Click("Boatmen's Market");
        app.UntilSees("nine stalls");
        app.Drag(openLand, openLand + Vector2.Up * 100);
        Assert.Equal(home, Map.Center);

        // Another project's marker can be clicked while a card is open, and its card takes the
        // place of the first.
        app.Click("Tannery Yard");
        app.UntilSees("Thirty-eight flats");
        app.Click("CloseCard");
        app.UntilIn("MapButtons");
        app.Drag(openLand, openLand + Vector2.Up * 400);
        Assert.NotEqual(home, Map.Center);
        app.Until(() => Map.IsLoaded);
    }

    [Fact]
    public void The_map_s_help_opens_with_its_button_in_focus_so_that_Enter_closes_it()
    {
        using var app = new AppDriver().StartAsVisitor().UntilMarkers();
        string colours = Localizer.Translate("Map/Help/Colors")!;
        app.Click("MapHelp");
        app.UntilSees(colours);
        app.Advance(0.5f);
        // Nothing has been clicked since the help opened, so the key reaches the button only if
        // the help put the focus there.
        app.Press(Key.Return);
        app.Advance(0.5f);
        Assert.False(app.Sees(colours));
    }

    [Fact]
    public void The_search_stays_open_until_it_finds_a_place()
    {
        using var app = new AppDriver().StartAsVisitor().UntilMarkers();
        var home = Map.Center;
        app.Click("Search");
        // Gives the search time to open. The field is not clicked before the typing, so it must
        // have taken the focus itself.
        app.Advance(0.3f);
        app.Type("Atlantis");
        app.Press(Key.Return);
        app.UntilSees("That place was not found");
        app.Drag(openLand, openLand + Vector2.Up * 100);
        Assert.Equal(home, Map.Center);

        // The field is found by the text it holds, so the failed search must have left "Atlantis"
        // in it.
        app.Fill("Atlantis", "Thornby");
        app.Click("Common/Confirm");
        app.UntilSees("Thornby Green");
        // The new centre is turned back into a place name, which spares the test the coordinates
        // of Thornby.
        Assert.Contains("Thornby", app.Await(GeocodeUtility.ReverseGeocode(Map.Center).ToTask()));
    }

    [Fact]
    public void A_search_that_could_not_be_made_is_not_told_as_a_place_not_found()
    {
        using var app = new AppDriver().StartAsVisitor().UntilMarkers();
        string notFound = Localizer.Translate("Map/Search/SearchError")!;
        string failed = Localizer.Translate("Map/Search/SearchFailed")!;
        app.Click("Search");
        app.Advance(0.3f);
        app.Type("Thornby");

        app.Server.Faults.FailNext("GET", "/geocoder/search", 500);
        app.Press(Key.Return);
        app.UntilSees(failed);
        Assert.False(app.Sees(notFound));

        // The second way to fail: an answer does come, but it is a web page and not a list of
        // places.
        app.Server.Faults.AnswerNext("GET", "/geocoder/search", "<html>"u8.ToArray(), "text/html");
        app.Fill("Thornby", "Atlantis");
        app.Press(Key.Return);
        // The notice of the first failure may still be showing, so waiting for its text would
        // prove nothing. The test waits for the second request instead, then half a second for its
        // answer to be shown.
        app.Until(() => app.Server.Journal.Matching("GET", "/geocoder/search").Count() == 2);
        app.Advance(0.5f);
        Assert.True(app.Sees(failed));

        // No fault is planted now, so the same word gets a true answer without places, and the
        // other notice replaces the first.
        app.Press(Key.Return);
        app.UntilSees(notFound);
        Assert.False(app.Sees(failed));

        app.Fill("Atlantis", "Thornby");
        app.Press(Key.Return);
        app.UntilSees("Thornby Green");
    }

    [Theory]
    [InlineData(Key.Return)]
    [InlineData(Key.KeypadEnter)]
    public void Enter_confirms_the_search_wherever_the_focus_is_in_it(Key enter)
    {
        using var app = new AppDriver().StartAsVisitor().UntilMarkers();
        app.Click("Search");
        app.Advance(0.3f);
        app.Type("Thornby");

        // As after a click beside the field.
        EventSystem.Current!.Selected = null;
        app.Press(enter);
        app.UntilSees("Thornby Green");
        // One press makes one search, even if both the field and the window around it listen for
        // Enter.
        Assert.Single(app.Server.Journal.Matching("GET", "/geocoder/search"));
    }

    [Fact]
    public void A_pending_deletion_is_recalled_on_the_map_with_the_day_it_takes_effect()
    {
        using var app = new AppDriver();
        app.Server.Records.Edit(Collections.Accounts, DemoIds.Citizen.Id, account =>
        {
            account["deletingRequested"] = true;
            account["deletingRequestedAt"] = "2027-02-26T12:00:00+00:00";
        });
        app.StartSignedIn().UntilSees("Your account will be deleted");
        // Seven days after the request: 26 February 2027 plus seven is 5 March, as that February
        // has 28 days. The day comes before the month.
        Assert.True(app.Sees("will be deleted on 05/03/2027"));

        app.Click("OK");
        app.UntilMarkers();
        Assert.False(app.Sees("Your account will be deleted"));
    }

    [Fact]
    public void The_map_waits_for_the_permission_and_without_a_fix_starts_at_the_default_place()
    {
        using var app = new AppDriver().StartAtLauncher();
        SimulatedDevice.Current.RefusedPermissions.Add(Permissions.FineLocation);
        app.Click("Launcher/Skip");
        app.Until(() => StateTools.FindState("Gps")!.Instance is not null);
        app.Advance(5);
        // After five seconds without the permission the map's state has still not been entered.
        Assert.Null(StateTools.FindState("Explore")!.Instance);

        // No frame runs between this and the next line, so the application cannot see the
        // permission granted while the location is still on.
        SimulatedDevice.Current.RefusedPermissions.Clear();
        (SimulatedDevice.Current.IsLocationEnabled, SimulatedDevice.Current.Place) = (false, new DevicePlace(10, 10, 0));
        app.UntilIn("MapButtons");
        // The device's place was set to 10, 10, so this centre can only be the default one.
        Assert.Equal(new LatLon(48, 2), Map.Center);
    }

    /// <summary>The map's queries, as its banner tells them: each opens it as it starts, and it starts closing once answered.</summary>
    private sealed class MapQueries
    {
        /// <summary>
        /// Create it once the map is there, since the banner is looked up in the scene. A query
        /// that started earlier is not counted.
        /// </summary>
        public MapQueries()
        {
            var banner = Scenes.FindComponent<LoadProjectsState>()!.LoadProjectsUi;
            banner.AskTurningOpen += () => (Started, UnderWay) = (Started + 1, true);
            banner.AskTurningClose += () => UnderWay = false;
        }

        /// <summary>
        /// Only grows, so a test keeps an earlier value and compares.
        /// </summary>
        public int Started { get; private set; }

        public bool UnderWay { get; private set; }
    }
}
