/*
 * Runs the client through an AppDriver and checks what a user meets around one project: its card,
 * detail page, introduction, row in the consultation list and media. Tests that need special data
 * first change the server's records through EditProject or RequireSurveys, then start the
 * application, so the client loads the changed data. Faults and held replies are planted in the
 * server before the click whose request they should catch. From there the driver clicks and waits
 * for a state, a text or a condition, and the assertions read the live scene, the opened addresses
 * or the notifications.
 */
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Explore.States;
using Explore.UI;
using FirstReview.UI;
using Medias;
using Notifications;
using Orvelle.MediasViewer.Default;
using Orvelle.States;
using Services.Datas;
using Stage;
using Stage.Desktop;
using Stage.UI;

namespace Agorion.Journeys;

public class ProjectTests
{
    /// <summary>
    /// Looked up again at every access, so it follows the scene as cards close and open. With no
    /// card in the scene, the first member read from it fails the test.
    /// </summary>
    private static ProjectPresentationUI Card => Scenes.FindComponent<ProjectPresentationUI>()!;

    [Fact]
    public void A_visitor_reads_a_shortened_card_whose_credits_survive_a_lost_logo_and_open_only_web_links()
    {
        using var app = new AppDriver();
        EditProject(app, project =>
        {
            // That makes 301 characters. The card must keep 300 and add "(...)" after them, so the
            // "b" is the one character lost.
            project["description"] = new string('a', 300) + "b";
            // The two modes should appear as "On site" and "Fly". "Orbit" is checked as the mode
            // this project does not have.
            project["viewmodes"] = new JsonArray("ArGps", "VrFly");
            project["credits"]![1]!["url"] = "file:///bin/sh";
        });
        // Planted after the markers are there and before the card opens, so the download that
        // fails is one made for the card. The credits must still be offered.
        app.StartAsVisitor().UntilMarkers().Server.Faults.FailNext("GET", "/api/media_objects/*/download");
        app.OpenCard();
        Assert.Equal(new string('a', 300) + "(...)", Card.ProjectDescription.Text);
        Assert.Equal((true, true, false), (app.Sees("On site"), app.Sees("Fly"), app.Sees("Orbit")));

        app.UntilSees("Credits");
        app.Click("Credits");
        app.ExpectError("Planted fault");
        // The second credit, which now holds the file address, is clicked before the web one. A
        // single opened address ending in the council page then proves that the first click opened
        // nothing.
        app.Click("OpenLink", index: 1);
        app.Click("OpenLink", index: 0);
        Assert.EndsWith("/pages/council", Assert.Single(app.OpenedAddresses).AbsoluteUri);

        app.Click("CloseCredits");
        // A visitor who asks to discover the project gets a sign-in hint, and the state must still
        // be the card afterwards.
        app.Click("ProjectPresentation/Discover");
        app.UntilSees("Sign in from the menu");
        Assert.Equal("Card", app.State);
    }

    [Fact]
    public void A_card_says_when_its_project_has_no_model_and_offers_no_visit()
    {
        using var app = new AppDriver().StartSignedIn();
        app.OpenCard(4);     // Westfield Allotments has no model
        app.Advance(0.5f);
        Assert.True(app.Sees(Stage.UI.Localizer.Translate("ProjectPresentation/NoModel")!));
        Assert.False(app.Sees("Visit in 3D"));
        Assert.False(Card.ModelAvailablePart.ActiveInHierarchy);
        app.Screenshot("card-no-model-wide");

        // The second card opens in the same run, which shows that what was hidden for a project
        // without a model comes back for one that has it.
        app.Click("CloseCard");
        app.OpenCard(1);
        app.Advance(0.5f);
        // Without a translation the check looks for the literal "(none)" instead of passing null
        // to Sees.
        Assert.False(app.Sees(Stage.UI.Localizer.Translate("ProjectPresentation/NoModel") ?? "(none)"));
        Assert.True(app.Sees("Visit in 3D"));
        Assert.True(Card.ModelAvailablePart.ActiveInHierarchy);
    }

    /// <summary>
    /// One wide window in English and one narrow window in Spanish, so the texts are looked up by
    /// key rather than written out.
    /// </summary>
    [Theory]
    [InlineData("English", 1280, 800)]
    [InlineData("Español", 390, 844)]
    public void A_project_without_a_model_is_offered_for_a_visit_neither_on_its_page_nor_in_its_introduction(
        string language, int width, int height)
    {
        using var app = new AppDriver();
        // The display is prepared before the window is made, and the window exists before the
        // application starts. At the end the window is disposed before the driver, since using
        // declarations are released in reverse order.
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        app.StartAtLauncher();
        app.ChooseLanguage(language);
        app.SignIn("citizen@example.org");
        // Read after the language is chosen, because the text is compared with what the screen
        // shows in that language.
        string noModel = Localizer.Translate("ProjectPresentation/NoModel")!;

        OpenDetailFromList(app, "Westfield Allotments");
        app.Advance(0.5f);
        app.Look($"detail-no-model-{language}-{width}");
        Assert.True(app.Sees(noModel));
        Assert.False(app.Sees(Localizer.Translate("ProjectPresentation/Discover")!));

        // However it is reached, the introduction lists no way to see a model and does not lead to one.
        StateTools.FindState("App")!.ChangeState("Intro");
        app.UntilIn("Intro");
        // Waiting for the message first gives the absence checks below their meaning: on a page
        // not yet filled they would pass for nothing.
        app.UntilSees(noModel);
        app.Advance(0.5f);
        app.Look($"intro-no-model-{language}-{width}");
        Assert.False(app.Sees(Localizer.Translate("FirstReview/Info/Next")!));
        Assert.False(Scenes.FindComponent<ProjectInfoUI>()!.Has3dObject.ActiveInHierarchy);

        // And one with a model still offers both.
        app.Click("Common/Back");
        app.UntilIn("Explore");
        OpenDetailFromList(app, "Tannery Yard");
        // The wait for the visit button comes first, so the missing "no model" text is checked on
        // a filled page.
        app.UntilSees(Localizer.Translate("ProjectPresentation/Discover")!);
        Assert.False(app.Sees(noModel));
    }

    [Fact]
    public void Consultations_in_the_menu_list_the_projects_on_the_map()
    {
        using var app = new AppDriver().StartSignedIn();
        app.UntilMarkers().ChooseInMenu("MainMenu/Consultations");

        app.UntilIn("List");
        // The same component can sit outside the list, so rows are kept if they are enabled and
        // have a ProjectListUI above them.
        var rows = Scenes.FindComponents<OneMapProjectSetter>().Where(row => row.EnabledInHierarchy && row.GetComponentInParent<ProjectListUI>() is not null);
        Assert.Equal(AppDriver.Shared<CachedExploreDatas>().Projects.Count, rows.Count());
        // Guards the comparison above, which would also hold if both sides were empty.
        Assert.True(rows.Count() > 1);
        // The name is on screen more than once; index 1 takes the second match.
        app.Click("Riverside Square", index: 1);
        app.UntilIn("Card");
        Assert.Equal("Riverside Square", Card.ProjectName.Text);
    }

    /// <summary>
    /// The threshold is inclusive: with "3", two surveys are too few and three are enough. A
    /// setting that is not a number, such as "many", holds nothing back, so the detail is offered
    /// with no survey at all.
    /// </summary>
    [Theory]
    [InlineData("3", 2, false)]
    [InlineData("3", 3, true)]
    [InlineData("many", 0, true)]
    public void The_detail_is_offered_after_enough_surveys(string minimum, int surveys, bool expected)
    {
        using var app = new AppDriver();
        RequireSurveys(app, minimum);
        // Loaded before the start, with every survey tied to the first project and to the
        // citizen's account, so that they count for the user who opens the card.
        for (var i = 0; i < surveys; i++)
        {
            app.Server.Records.Load(Collections.ViewpointSurveys, new JsonObject
            {
                ["project"] = Collections.Iri(Collections.Projects, DemoIds.Project(1)),
                ["account"] = Collections.Iri(Collections.Accounts, DemoIds.Citizen.Id),
            });
        }

        app.StartSignedIn().OpenCard();
        // In the refused case no text ever appears to wait for, so the second survey request in
        // the server's journal ends the wait instead. That request can also come before the button
        // does, which is why the expected case waits again below.
        app.Until(() => app.Sees("Learn more") || app.Server.Journal.Matching("GET", "/api/viewpoint_surveys").Count == 2);
        if (expected)
            app.UntilSees("Learn more");
        else
            Assert.False(Card.ProjectDetailButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void What_arrives_late_for_one_card_stays_off_the_next()
    {
        using var app = new AppDriver();
        RequireSurveys(app, "0");
        app.StartSignedIn().UntilMarkers();
        // The settings path is held twice: the first hold catches the first card's request and the
        // second the next card's. ToArray plants the three holds now and once; a lazy query would
        // plant new ones at each enumeration.
        var held = new[] { "/api/settings/key/*", "/api/media_objects/*/download", "/api/settings/key/*" }
            .Select(path => app.Server.Faults.HoldNext("GET", path)).ToArray();
        app.OpenCard();
        // Both requests must have reached the server before the card closes, otherwise there would
        // be no late answer to deliver.
        app.Await(Task.WhenAll(held[0].Arrived, held[1].Arrived));

        app.Click("CloseCard");
        app.Click("2");
        app.Click("Boatmen's Market");
        app.Await(held[2].Arrived);
        // The first card's answers come in while the second card still waits for its own setting,
        // so a button that lights up now would belong to the wrong card.
        app.Deliver(held[0], held[1]);

        Assert.False(Card.CreditButton.SceneObject.ActiveSelf || Card.ProjectDetailButton.SceneObject.ActiveSelf);
        // Once its own answer is released the second card does offer the detail, so the check
        // above did not pass merely because the button never comes.
        held[2].Release();
        app.UntilSees("Learn more");
    }

    [Fact]
    public void The_detail_groups_what_could_be_loaded_and_opens_it()
    {
        using var app = new AppDriver();
        RequireSurveys(app, "0");
        EditProject(app, project =>
        {
            // A JsonNode can have one parent, and adding an attached node to another array throws,
            // so the pictures are cloned before they go into the new one.
            var pictures = project["medias"]!.AsArray().Take(3).Select(medium => medium!.DeepClone());
            // No record has the id "lost", which causes the "Not found" error expected below. The
            // three pictures after it must be listed all the same.
            project["medias"] = new JsonArray([Collections.Iri(Collections.Media, "lost"), .. pictures]);
            project["externalRessources"] = null;
            project["externalVideos"] = new JsonArray($"{app.Server.Address}/pages/history", "file:///bin/sh");
        });
        app.StartSignedIn().OpenDetail();
        app.ExpectError("Not found");
        Assert.NotEmpty(AppDriver.Shared<SessionData>().ProjectQuestions);

        app.Click("ProjectDetail/Collapse");
        // The market hall is the last picture of its group, so the viewer must offer a way back
        // and none forward.
        app.Click("The market hall");
        app.Until(() => Scenes.FindComponent<DefaultMediaViewerUserInterface>()
            is { previousButton.ActiveSelf: true, nextButton.ActiveSelf: false });
        app.Click("CloseMedia");

        app.Click("ProjectDetail/Links");
        // Cancelling the web link opens nothing, confirming the file address opens nothing, and
        // confirming the web link opens it. The single address asserted afterwards covers the
        // three answers together.
        foreach (var (row, answer) in new[] { (0, "Common/Cancel"), (1, "Common/Confirm"), (0, "Common/Confirm") })
        {
            app.Click("Medium", row);
            app.Click(answer);
        }

        Assert.EndsWith("/pages/history", Assert.Single(app.OpenedAddresses).AbsoluteUri);

        app.Click("Back");
        // The next project's page must carry over no row and no "Links" group from the first.
        // Waiting for a text of the page keeps these checks from running too early.
        app.OpenDetail(2);
        app.UntilSees("Hide the presentation");
        Assert.Empty(Scenes.FindComponents<ItemMediaController>());
        Assert.False(app.Sees("Links"));
    }

    /// <summary>
    /// A page in a character set that this system cannot read is read as UTF-8, and one in a common Western set, named by the
    /// server or only by the page itself, is read in it; whatever one link's page does, the project's pictures and its other
    /// links are listed.
    /// </summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void A_link_to_a_page_in_an_unreadable_character_set_costs_the_page_nothing(int width, int height)
    {
        using var app = new AppDriver();
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        RequireSurveys(app, "0");
        // The body is UTF-8 while the header names a set that .NET does not offer by default. The
        // accent in "café" shows which decoding was used.
        using var odd = new LoopbackServer(_ => new LoopbackServer.Reply(
            200, "<title>Quai des Tanneurs, café</title>"u8.ToArray(), "Content-Type: text/html; charset=utf-7"));
        // Here "é" travels as the single byte E9, which is not valid UTF-8 in this place, so the
        // title comes out right only if the header's character set is followed.
        using var named = new LoopbackServer(_ => new LoopbackServer.Reply(
            200, Western("<title>Café du port – horaires</title>"), "Content-Type: text/html; charset=windows-1252"));
        // The header names no character set, which leaves the meta tag in the page as the one
        // source for it.
        using var tagged = new LoopbackServer(_ => new LoopbackServer.Reply(
            200, Western("<head><meta charset=\"windows-1252\"><title>Crèche « Les Tilleuls »</title>"), "Content-Type: text/html"));
        EditProject(app, project =>
        {
            project["medias"] = new JsonArray([.. project["medias"]!.AsArray().Take(3).Select(medium => medium!.DeepClone())]);
            // The order matters: the titles expected below are compared in this same sequence.
            project["externalRessources"] = new JsonArray(
                $"{odd.Url}/quai", $"{app.Server.Address}/pages/history", $"{named.Url}/port", $"{tagged.Url}/creche");
            project["externalVideos"] = null;
        });

        app.StartSignedIn();
        OpenDetailFromList(app, (string)app.Server.Records.Find(Collections.Projects, DemoIds.Project(1))!["name"]!);
        app.Click("ProjectDetail/Collapse");
        Assert.Contains("The market hall", Rows());
        app.Click("ProjectDetail/Links");
        string[] titles =
            ["Quai des Tanneurs, café", "A short history of the quay", "Café du port – horaires", "Crèche « Les Tilleuls »"];
        // SequenceEqual also checks order and count, so the wait ends when the four titles stand
        // in the places of their addresses.
        app.Until(() => Rows().SequenceEqual(titles));
        app.Advance(0.5f);
        app.Look($"detail-odd-link-{width}");
        // The page with the unreadable set was requested once; falling back to UTF-8 must not
        // fetch it again.
        Assert.Single(odd.Requests);

        static List<string> Rows() => [.. Scenes.FindComponents<ItemMediaController>().Select(row => row.titleMedia.Text)];

        // The Western set of the platform is not at hand before the application registers it: its en dash is its own.
        static byte[] Western(string text) => [.. text.Select(character => character == '–' ? (byte)0x96 : checked((byte)character))];
    }

    /// <summary>
    /// A linked page that is slow to answer holds neither the project's page nor its other links: it is listed by its address
    /// until its title comes, in its place, and its row opens it before and after. A title for a group that is not listed
    /// leaves the rows of the one that is.
    /// </summary>
    [Fact]
    public void A_slow_link_is_listed_by_its_address_until_its_title_comes()
    {
        using var app = new AppDriver();
        RequireSurveys(app, "0");
        // The slow server sends its reply when this task completes, so the test decides when the
        // title arrives and needs no real delay.
        var answer = new TaskCompletionSource();
        using var slow = new LoopbackServer(_ => new LoopbackServer.Reply(
            200, "<title>Works on the quay</title>"u8.ToArray(), "Content-Type: text/html")
        { After = answer.Task });
        EditProject(app, project =>
        {
            project["externalRessources"] = new JsonArray($"{slow.Url}/works", $"{app.Server.Address}/pages/history");
            project["externalVideos"] = null;
        });

        app.StartSignedIn().OpenDetail();
        app.Click("ProjectDetail/Links");
        // The pattern asks for exactly two rows with the second title already loaded, and leaves
        // the first open. This proves that the slow link did not hold up the other one.
        app.Until(() => Rows() is [_, "A short history of the quay"]);
        Assert.Equal($"{slow.Url}/works", Rows()[0]);
        app.Click("Medium", 0);
        app.Click("Common/Confirm");
        Assert.EndsWith("/works", Assert.Single(app.OpenedAddresses).AbsoluteUri);

        answer.SetResult();
        app.Until(() => Rows() is ["Works on the quay", _]);
        app.Click("Medium", 0);
        app.Click("Common/Confirm");
        // One opening came while the row showed the address and one after the title replaced it,
        // so the same address must be there twice.
        Assert.Equal(2, app.OpenedAddresses.Count(address => address.AbsoluteUri == $"{slow.Url}/works"));

        app.Click("ProjectDetail/Images");
        // Rows builds a new list at each call, so this one keeps the picture titles as they were
        // before the refresh.
        var pictures = Rows();
        var works = new URLMedia { Title = "Works on the quay", url = $"{slow.Url}/works" };
        // Hands the page a refreshed link while the pictures are shown, as a late title would; the
        // visible rows must stay the same.
        Scenes.FindComponent<ProjectDetailUI>()!.RefreshMedia(MediaCollection.Create([works]), 0);
        Assert.Equal(pictures, Rows());

        static List<string> Rows() => [.. Scenes.FindComponents<ItemMediaController>().Select(row => row.titleMedia.Text)];
    }

    /// <summary>A device where nothing opens web pages: a credit's link and a page's link say so, with the address.</summary>
    [Theory]
    [InlineData("credit", "Italiano")]
    [InlineData("page", "English")]
    public void A_link_that_the_device_cannot_open_is_told_with_its_address(string link, string language)
    {
        // The driver refuses to open addresses, so the tests below look for the message rather
        // than for an opened address.
        using var app = new AppDriver { OpensAddresses = false };
        RequireSurveys(app, "0");
        if (link == "page")
        {
            // Only a signed-in user sees a project's page.
            app.StartSignedIn();
        }
        else
        {
            // The credit case goes in as a visitor, and it alone uses the language argument; the
            // page case starts signed in without choosing one.
            app.StartAtLauncher().ChooseLanguage(language);
            app.Click("Launcher/Skip");
        }

        app.UntilMarkers();
        // Translated after the start and the choice of language, so that it matches the popup's
        // title on screen.
        string title = Localizer.Translate(General.States.PopupsStateInstance.AddressNotOpenedTerm + "/Title")!;
        string address;
        if (link == "credit")
        {
            app.OpenCard();
            app.UntilSees(Localizer.Translate("ProjectPresentation/Credits")!);
            app.Click("ProjectPresentation/Credits");
            app.Click("OpenLink", index: 0);
            address = $"{app.Server.Address}/pages/council";
        }
        else
        {
            app.OpenDetail();
            app.Click("ProjectDetail/Links");
            app.Click("Medium", 1);
            app.Click("Common/Confirm");
            address = $"{app.Server.Address}/pages/history";
        }

        app.UntilSees(title);
        Assert.True(app.Sees(address));
        app.Click("Common/Ok");
        app.Until(() => !app.Sees(title), withinGameSeconds: 5);
    }

    /// <summary>The server's file names are not the client's to trust: one climbs folders, breaks its line and turns around.</summary>
    [Fact]
    public void A_list_shows_a_medium_by_its_title_and_never_by_the_server_s_raw_name()
    {
        using var app = new AppDriver();
        RequireSurveys(app, "0");
        // Single fails the test at once if the demo data has no such picture or has two.
        var hall = app.Server.Records.All(Collections.Media).Single(record => (string?)record["filename"] == "The market hall.jpg");
        // The expected title is "Hall gpj": the folders and the extension go, and the direction
        // mark and the line break between the two words leave one space.
        app.Server.Records.Edit(Collections.Media, (string)hall["id"]!, record => record["filename"] = "../../../../tmp/Hall\u202E\ngpj.png");

        app.StartSignedIn().OpenDetail();
        app.Click("ProjectDetail/Collapse");

        var rows = Scenes.FindComponents<ItemMediaController>().Select(row => row.titleMedia.Text).ToList();
        Assert.Contains("Hall gpj", rows);
        // U+202E is a format character, not a control character, so IsControl misses it and it is
        // named on its own.
        Assert.DoesNotContain(rows, text => text.Any(character => char.IsControl(character) || character is '/' or '\u202E'));
    }

    /// <summary>
    /// Each medium is read by its player from the file of the response cache, whatever its name holds; one whose record or
    /// download fails is left out, and said once.
    /// </summary>
    [Fact]
    public void The_detail_opens_each_medium_from_its_cached_file_and_says_once_that_some_could_not_be_loaded()
    {
        using var app = new AppDriver();
        RequireSurveys(app, "0");
        var project = Collections.Iri(Collections.Projects, DemoIds.Project(1));
        // Records the bytes under the project, then renames the record. The id is what follows the
        // last slash of the IRI, and later steps use it to build paths and media references.
        string Add(string name, byte[] bytes)
        {
            var iri = app.Server.Records.AddMedia("file", bytes, DemoIds.Owner.Id, project);
            var id = iri[(iri.LastIndexOf('/') + 1)..];
            app.Server.Records.Edit(Collections.Media, id, record => record["filename"] = name);
            return id;
        }

        // Two of the five must fail: "lost" has no record, and the last one's download is made to
        // fail below through ids[4]. The percent signs test that names are not decoded: "a%41"
        // must not turn into "aA", nor "report%2E2024" into "report.2024".
        string[] ids =
        [
            "lost", Add("a%41.png", TestPicture.Png(40, 20)), Add("report%2E2024.pdf", TestDocument.Pdf()),
            Add("locked.pdf", TestDocument.Pdf(locked: true)), Add("cut.png", TestPicture.Png(40, 20)),
        ];
        EditProject(app, record =>
        {
            record["medias"] = new JsonArray([.. ids.Select(id => Collections.Iri(Collections.Media, id))]);
            (record["externalRessources"], record["externalVideos"]) = (null, null);
        });
        app.Server.Faults.FailNext("GET", $"/api/media_objects/{ids[4]}/download");
        // Subscribed before the start so that no early message is missed. The list keeps repeats,
        // which is how a message said twice would show.
        var toasts = new List<string>();
        NotificationUtility.AddNotificationEvent += (_, message, _) => toasts.Add(message);

        app.StartSignedIn().OpenDetail();
        app.Until(() => toasts.Count > 0);
        app.ExpectError("Not found");
        app.ExpectError("Planted fault");
        // Two media failed for different reasons, yet one message is expected for both.
        Assert.Equal(["ProjectDetail/SomeMediaFailed"], toasts);
        app.Click("ProjectDetail/Collapse");
        Assert.Equal(["a%41"], Scenes.FindComponents<ItemMediaController>().Select(row => row.titleMedia.Text));

        app.Click("a%41");
        // The width of 40 identifies the test picture. A second message also ends the wait, so a
        // failed opening shows up in the final comparison of messages rather than as a wait that
        // runs out.
        app.Until(() => Scenes.FindComponent<AbstractPictureUserInterface>()?.image?.Texture is { Width: 40 } || toasts.Count > 1);
        app.Click("CloseMedia");
        app.Click("ProjectDetail/Documents");
        app.Click("report%2E2024");
        app.Until(() => app.Sees("1/1") || toasts.Count > 1);
        app.Click("CloseMedia");
        app.Click("locked");
        app.UntilSees(Stage.UI.Localizer.Translate("ProjectDetail/MediaProtected")!);
        app.ExpectError("needs a password");
        // Leaves time for a repeated message to arrive before the list is compared for the last
        // time.
        app.Advance(3);
        app.Screenshot("detail-locked-document");

        Assert.Equal(["ProjectDetail/SomeMediaFailed", "ProjectDetail/MediaProtected"], toasts);
        // The players must have read the cached files themselves, without a "Media" folder of
        // copies beside them.
        Assert.False(Directory.Exists(Path.Combine(app.StoragePath, "Media")));
    }

    /// <summary>
    /// Where the cache can keep no file, a picture is shown from the server's answer, as a cover is; a document, which its player
    /// reads from a file, is left out, and that is said once.
    /// </summary>
    [Fact]
    public void On_a_cache_that_keeps_no_file_the_pictures_are_shown_from_the_answer()
    {
        using var app = new AppDriver();
        RequireSurveys(app, "0");
        var project = Collections.Iri(Collections.Projects, DemoIds.Project(1));
        string Add(string name, byte[] bytes)
        {
            var iri = app.Server.Records.AddMedia("file", bytes, DemoIds.Owner.Id, project);
            var id = iri[(iri.LastIndexOf('/') + 1)..];
            app.Server.Records.Edit(Collections.Media, id, record => record["filename"] = name);
            return id;
        }

        string[] ids = [Add("plan.png", TestPicture.Png(40, 20)), Add("report.pdf", TestDocument.Pdf())];
        EditProject(app, record =>
        {
            record["medias"] = new JsonArray([.. ids.Select(id => Collections.Iri(Collections.Media, id))]);
            (record["externalRessources"], record["externalVideos"]) = (null, null);
        });
        // An ordinary file takes the name "Cache", so no folder of that name can be made there. It
        // has to be in place before the application starts.
        File.WriteAllText(Path.Combine(app.StoragePath, "Cache"), "");
        var toasts = new List<string>();
        NotificationUtility.AddNotificationEvent += (_, message, _) => toasts.Add(message);

        app.StartSignedIn().OpenDetail();
        // This message comes from the document, which has no file to be read from; the picture is
        // still listed and opens.
        app.Until(() => toasts.Contains("ProjectDetail/MediaNotKept"));
        app.Click("ProjectDetail/Collapse");
        Assert.Equal(["plan"], Scenes.FindComponents<ItemMediaController>().Select(row => row.titleMedia.Text));
        app.Click("plan");
        app.Until(() => Scenes.FindComponent<AbstractPictureUserInterface>()?.image?.Texture is { Width: 40 });
        // Being unable to keep a file is told apart from a failed download, so the other message
        // must not appear.
        Assert.DoesNotContain("ProjectDetail/SomeMediaFailed", toasts);
    }

    /// <summary>The film goes from the network to its file piece by piece, so its size is no limit.</summary>
    [Fact]
    public void A_large_film_is_listed_and_its_file_is_the_cached_one_whole()
    {
        using var app = new AppDriver();
        RequireSurveys(app, "0");
        // 96 MiB, or 100,663,296 bytes. The server receives the opening bytes and this length
        // instead of a film held in an array.
        const long Length = 96L << 20;
        var iri = app.Server.Records.AddLargeMedia(
            "Walk along the river.mp4", [0, 0, 0, 0x18, .. "ftypmp42"u8], Length, DemoIds.Owner.Id,
            Collections.Iri(Collections.Projects, DemoIds.Project(1)));
        EditProject(app, record => (record["medias"], record["externalRessources"], record["externalVideos"]) =
            (new JsonArray(iri), null, null));

        app.StartSignedIn().OpenDetail();
        app.Click("ProjectDetail/Collapse");
        app.UntilSees("Walk along the river");
        // The cache entry is found by the medium's id, the last part of its IRI. Its file must
        // have the full length, which a download cut short would not reach.
        using var cache = Services.CacheUtility.FileCache;
        Assert.Equal(Length, new FileInfo(cache.GetEntry(iri[(iri.LastIndexOf('/') + 1)..]).Filepath).Length);
    }

    /// <summary>
    /// Changes the first demo project's record in place. The tests call it before the application
    /// starts.
    /// </summary>
    private static void EditProject(AppDriver app, Action<JsonObject> change) =>
        app.Server.Records.Edit(Collections.Projects, DemoIds.Project(1), change);

    /// <summary>
    /// The minimum is text because the setting is stored as text and one case needs a value that is
    /// not a number. With "0" the detail is offered without any survey, which most detail tests
    /// rely on.
    /// </summary>
    private static void RequireSurveys(AppDriver app, string minimum)
    {
        // The record is found by its key but edited by its id; a missing or doubled key fails
        // here.
        var setting = app.Server.Records.All(Collections.Settings)
            .Single(s => (string?)s["key"] == "MinSurveyCountBeforeDetails");
        app.Server.Records.Edit(Collections.Settings, (string)setting["id"]!, record => record["value"] = minimum);
    }

    /// <summary>From the list, which a narrow window shows whole where the map may hide a marker.</summary>
    private static void OpenDetailFromList(AppDriver app, string name)
    {
        app.UntilMarkers().ChooseInMenu("MainMenu/Consultations");
        app.UntilIn("List");
        // Clicks the row's own button instead of its text, since the name may also be on the map.
        // Single requires the name to be unique among the enabled rows of the list.
        app.Click(Scenes.FindComponents<OneMapProjectSetter>()
            .Single(row => row.EnabledInHierarchy && row.GetComponentInParent<ProjectListUI>() is not null && row.nameLabel!.Text == name)
            .button);
        app.UntilIn("Card");
        // The card can be open before its detail button is active, so clicking straight after the
        // state change could come too soon.
        app.Until(() => Card.ProjectDetailButton.SceneObject.ActiveSelf);
        app.Click("ProjectPresentation/Detail");
        app.UntilIn("ProjectDetail");
    }
}
