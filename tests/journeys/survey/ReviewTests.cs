/*
 * Plays reviews through the app's own screens, from the picture through the questions, activities
 * and landmark to the end screen, then checks what the local back end stored. Faults are planted
 * before the step whose request should meet them, because they act on the next matching request:
 * it can fail, be cut, be held or get a canned answer. Where something can't be sent, the tests
 * also read the store of unsent items, looked up by the citizen's id, and the toasts and popups
 * shown. ReviewUpTo and ReviewUntilTheServerGoes bring a review to a chosen point for several of
 * them.
 */
using System.Buffers.Binary;
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Agorion.LocalBackend.Testing;
using General.UI;
using Notifications;
using Review.States;
using Review.UI;
using Services.Datas;
using ServicesLocal.Datas;
using SkiaSharp;
using Stage;
using Stage.UI;
using TakePicture.States;
using Stage.Desktop;
using XR;

namespace Agorion.Journeys;

/// <summary>Reviews in the model, from the picture to the end screen, against the local back end.</summary>
public sealed class ReviewTests : IDisposable
{
    /// <summary>
    /// The star stands for the survey's id, so a fault can be planted on the upload before the
    /// survey exists.
    /// </summary>
    private const string PictureUpload = "/api/viewpoint_surveys/*/image";

    /// <summary>Above the model and its ground, as the orbital view starts.</summary>
    private static readonly Vector2 Sky = new(0.5f, 0.95f);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees the records,
    /// faults or screens of another driver.
    /// </summary>
    private readonly AppDriver app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The larger side becomes 1024: 1280 by 800 scales by 0.8 to 1024 by 640, and 390 by 844 by
    /// 1024/844 to 473 by 1024.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 1024, 640)]
    [InlineData(390, 844, 473, 1024)]
    public void A_review_leaves_one_complete_survey_and_gives_the_view_back(int width, int height, int pictureWidth, int pictureHeight)
    {
        VirtualDisplay.UseInThisProcess();
        // The window's size sets both the aspect recorded in the survey and the proportions of the
        // picture. It closes when the test method returns, before Dispose ends the app.
        using var window = new DesktopHost("Agorion", width, height);
        app.StartAtLauncher();
        app.SignIn().ViewInVr();

        app.Review(landmarkName: "Old chimney");
        app.Look($"review-finish-{width}");

        var survey = Assert.Single(app.Server.Records.All(Collections.ViewpointSurveys));
        Assert.Equal(-1, (int)survey["viewpointIndex"]!);
        Assert.Equal((int)ViewModes.VrOrbital, (int)survey["viewMode"]!);
        Assert.Equal(60, (float)survey["fieldOfView"]!["y"]!, 0.01f);
        // The vertical angle stays 60 degrees and the horizontal one follows the window: at 1280
        // by 800 the aspect is 1.6, which gives about 85.5 degrees, and at 390 by 844 about 29.9.
        Assert.Equal(2 * MathF.Atan((float)width / height * MathF.Tan(MathF.PI / 6)) * 180 / MathF.PI,
            (float)survey["fieldOfView"]!["x"]!, 0.01f);
        Assert.Equal((float)survey["viewOrigin"]!["y"]!, (float)survey["elevation"]!);
        // The extension is stored as one string, not as nested JSON, so the key that marks a
        // finished review is looked for as text, in the spelling in which it is stored.
        Assert.Contains("CompleatedAt", (string)survey["extension"]!);

        // Feeling, qualities and support; the activity and the landmark are stored in their own fields.
        Assert.Equal(3, survey["answers"]!.AsArray().Count);
        var activity = Assert.Single(survey["activities"]!.AsArray())!;
        Assert.EndsWith(DemoIds.ActivityType(1), (string)activity["activityType"]!);     // "walk"
        Assert.Equal(ReviewSteps.Spot.x, (float)activity["imageCoordinates"]!["x"]!, 0.01f);
        // A ray that meets nothing leaves a zero position, so a height other than zero shows that
        // the point landed on the model.
        Assert.NotEqual(0, (float)activity["position3d"]!["y"]!);
        var landmark = survey["landmark"]!;
        Assert.Equal("Old chimney", (string)landmark["freeText"]!);
        // The activity and the landmark are placed at the same spot of the same picture, so their
        // rays start from one recorded pose and must end at one point.
        Assert.Equal(Point(activity["position3d"]), Point(landmark["position3d"]));

        Assert.Equal((pictureWidth, pictureHeight), PictureSize(survey, $"review-sent-{width}"));

        app.Click("Explore");
        app.UntilIn("ActionBar");
        Assert.True(AppDriver.Shared<ViewModeSharedData>().isActive);
        // The screenshot is let go when the review ends, so the next review can't pick up this
        // one's picture.
        Assert.Null(Scenes.FindComponent<PictureMasterState>()!.Screenshot);
    }

    [Fact]
    public void A_new_citizen_goes_from_the_card_through_every_questionnaire_and_the_server_keeps_the_review()
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", 1280, 800);
        var events = new List<(string Name, OrderedDictionary<string, object> Parameters)>();
        // The sink is replaced before the app starts, so that the events of the registration and
        // the first questionnaires are collected too.
        AnalyticsSink.Send = (name, parameters) =>
        {
            events.Add((name, parameters));
            return AnalyticsResult.Ok;
        };
        // The survey is opened on the server before the launch. Without this step the same project
        // asks no questions and offers no review, as the test of the closed survey shows.
        app.OpenSurveyOf(ModelViewSteps.TanneryYard).StartAtLauncher().Register();
        app.Discover(ModelViewSteps.TanneryYard).AnswerBeforeTheModel().UntilMode("Orbital");

        app.Review(landmarkName: "Tannery gate");
        app.Click("Explore");
        app.UntilIn("ActionBar");
        app.Advance(1);
        app.ChooseMode(ViewModes.VrFly);
        app.UntilMode("FlyTrack");
        // These two seconds in the fly mode are what the last event must report: its elapsed time
        // is checked to be at least 2.
        app.Advance(2);
        app.LeaveModel();

        var account = app.Server.Records.All(Collections.Accounts).Single(record => (string?)record["email"] == AccountSteps.NewEmail);
        var survey = Assert.Single(app.Server.Records.All(Collections.ViewpointSurveys));
        // The survey refers to its account and project by a longer text that ends with their id,
        // so the ends are compared, not the whole values.
        Assert.EndsWith((string)account["id"]!, (string)survey["account"]!);
        Assert.EndsWith(DemoIds.Project(ModelViewSteps.TanneryYard), (string)survey["project"]!);
        Assert.Equal("Tannery gate", (string?)survey["landmark"]?["freeText"]);
        Assert.Single(survey["activities"]!.AsArray());
        Assert.Equal(3, survey["answers"]!.AsArray().Count);
        Assert.Equal((1024, 640), PictureSize(survey));
        // The answers given before the model are kept apart from the review, in one project survey
        // of their own.
        Assert.NotEmpty(Assert.Single(app.Server.Records.All(Collections.ProjectSurveys))["answers"]!.AsArray());

        // Each view and each set of questions is reported when it starts, and with the seconds spent when it ends.
        string Of(OrderedDictionary<string, object> parameters, string key) =>
            parameters.TryGetValue(key, out var value) ? value.ToString()! : "";
        var timed = events.Where(e => e.Name is "navigation" or "question").ToList();
        // An event's name is also the key of the parameter that says which view or question set it
        // is about, so e.Name is used twice. The first line of the list, for example, comes from
        // an event "question" whose parameter "question" is "intial_review". The order matters:
        // the review runs inside the orbital view, so that view ends after it.
        Assert.Equal(
            [
                // The account's questions, then the project's.
                "question intial_review start", "question intial_review end",
                "question intial_review start", "question intial_review end",
                "navigation vr_orbital start",
                "question picture_review start", "question picture_review end", "question picture_review complete",
                "navigation vr_orbital end", "navigation vr_fly start", "navigation vr_fly end",
            ],
            timed.Select(e => $"{e.Name} {Of(e.Parameters, e.Name)} {Of(e.Parameters, "event")}").ToList());
        Assert.All(timed, e => Assert.EndsWith(Of(e.Parameters, "account_id"), (string)account["id"]!));
        Assert.All(timed.Where(e => e.Name == "navigation"), e => Assert.Equal(DemoIds.Project(ModelViewSteps.TanneryYard), Of(e.Parameters, "project_id")));
        // The elapsed time is sent as a float, and the cast would throw on another type. Start
        // events are left out, since they have no duration to report.
        Assert.All(timed.Where(e => Of(e.Parameters, "event") == "end"), e => Assert.True((float)e.Parameters["elapsed_time"] > 0));
        Assert.True((float)timed.Last().Parameters["elapsed_time"] >= 2);
    }

    [Fact]
    public void A_closed_survey_asks_nothing_on_the_way_to_its_model_and_offers_no_review_in_it()
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", 390, 844);
        // OpenSurveyOf is not called here, so the project's survey is closed. The step that
        // answers questions before the model must then pass without finding any.
        app.StartSignedIn().Discover(ModelViewSteps.TanneryYard).AnswerBeforeTheModel().UntilMode("Orbital");

        Assert.False(app.Sees(Localizer.Translate("ModelView/TakePicture")!));
        Assert.False(app.Sees(Localizer.Translate("ModelView/Hint")!));
        app.Look("model-survey-closed");
        // The button is hidden, so the message that takes a picture is sent directly: the state
        // itself has to ignore it, whatever the screen shows.
        app.Send(new TakePicture.message.TakePictureMessage());
        app.Advance(1);
        Assert.Equal("ActionBar", app.State);
        Assert.Empty(app.Server.Records.All(Collections.ProjectSurveys));
        Assert.Empty(app.Server.Records.All(Collections.ViewpointSurveys));
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void An_activity_dropped_where_it_meets_nothing_goes_back_to_its_tray_with_a_word(int width, int height)
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        var toasts = ReviewUpTo("Activities");

        // The activity is chosen in the tray first, and Next leads to the step where its icon is
        // dragged onto the picture.
        app.Click("Stroll");
        app.Click("Next");
        app.UntilIn("Place");
        app.Advance(0.5f);
        var screen = Scenes.FindComponent<Review.UI.PlaceActivitiesUI>()!;
        var icon = screen.DraggableActivities.Single();

        // Positions are fractions of the screen measured from the bottom, so they are scaled to
        // pixels: at 1280 by 800 the sky is at (640, 760).
        app.Carry(icon, Sky * Screen.Size);
        app.Advance(1);
        // Being back under the idle container is what puts the icon in its tray. With nothing
        // placed there is nothing to confirm, so the confirm button's container stays faded out.
        Assert.Same(screen.IdleContainer, icon.Transform.Parent);
        Assert.Contains((NotificationType.Warning, "Review/Activities/OffModel"), toasts);
        Assert.True(screen.ConfirmContainer.Alpha < 0.05f);
        app.Look($"review-dropped-off-model-{width}");

        // The same icon is carried again, now onto the model, to show that a refused drop doesn't
        // stop a later one from being confirmed and sent.
        app.Carry(icon, ReviewSteps.Spot * Screen.Size);
        app.Advance(2);
        app.Click("Confirm");
        // Waits until both the placing and the sending are over, so that the record is read after
        // the server has answered.
        app.Until(() => app.State is not ("Place" or "SendActivities"));
        var activity = Assert.Single(Assert.Single(app.Server.Records.All(Collections.ViewpointSurveys))["activities"]!.AsArray())!;
        Assert.NotEqual(0, (float)activity["position3d"]!["y"]!);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void A_landmark_tapped_where_it_meets_nothing_stays_where_it_was_with_a_word(int width, int height)
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        var toasts = ReviewUpTo("AskLandmark");

        app.Click("Common/Confirm");
        app.UntilIn("Landmark");
        app.Advance(0.5f);
        var screen = Scenes.FindComponent<Review.UI.PlaceLandmarkUI>()!;
        // The help has to be open at first, otherwise the tap below would not show that one tap
        // both closes it and sets the marker.
        Assert.True(screen.IsHelpOpened());

        // The help says to tap the picture: the first tap puts it away and places the landmark.
        app.Click(ReviewSteps.Spot * Screen.Size);
        app.Advance(1);
        Assert.False(screen.IsHelpOpened());
        // The marker's anchor is a fraction of its parent, so it can be compared with the spot
        // directly. It is remembered to show that the tap on the sky doesn't move it.
        var placedAt = screen.Marker!.Rectangle.AnchorMin;
        Assert.Equal(ReviewSteps.Spot.x, placedAt.x, 0.01f);

        // Clear of the top bar, where the help was.
        var sky = new Vector2(0.08f, 0.8f) * Screen.Size;
        app.Click(sky);
        app.Advance(0.5f);
        Assert.Equal(placedAt, screen.Marker!.Rectangle.AnchorMin);
        Assert.Contains((NotificationType.Warning, "Review/Landmark/OffModel"), toasts);
        app.Look($"review-landmark-off-model-{width}");

        app.Fill("LandmarkName", "Old chimney");
        app.Click("Confirm");
        app.Until(() => app.State is not ("Landmark" or "SendLandmark"));
        var landmark = Assert.Single(app.Server.Records.All(Collections.ViewpointSurveys))["landmark"]!;
        // What is sent is the point of the first tap: the later miss replaced neither the marker
        // nor the position behind it.
        Assert.NotEqual(0, (float)landmark["position3d"]!["y"]!);
    }

    [Fact]
    public void When_the_placed_points_cannot_be_sent_they_are_kept_and_go_with_the_answers()
    {
        var toasts = new List<(NotificationType, string)>();
        app.StartSignedIn().ViewInVr();
        var citizen = AppDriver.Shared<SessionData>().Account!.Id!;
        // Subscribed after the sign-in and the opening of the model, so the list holds just the
        // toasts of the review.
        NotificationUtility.AddNotificationEvent += (type, message, _) => toasts.Add((type, message));
        // Activities and landmark go in a PUT each, so two faults are needed to fail both. Later
        // requests get through, which lets the kept points be sent again.
        app.Server.Faults.FailNext("PUT", "/api/viewpoint_surveys/*");
        app.Server.Faults.FailNext("PUT", "/api/viewpoint_surveys/*");

        // Both fail, and go again before the answers.
        app.Review();
        app.ExpectError("Planted fault");

        Assert.Contains((NotificationType.Warning, "Review/Activities/Kept"), toasts);
        Assert.Contains((NotificationType.Warning, "Review/Landmark/Kept"), toasts);
        Assert.DoesNotContain((NotificationType.Confirm, "Review/Activities/Success"), toasts);
        var survey = Assert.Single(app.Server.Records.All(Collections.ViewpointSurveys));
        // The points got there by the second attempt. The answers must not have replaced them, nor
        // the points the answers.
        Assert.EndsWith(DemoIds.ActivityType(1), (string)Assert.Single(survey["activities"]!.AsArray())!["activityType"]!);
        Assert.Equal("Old chimney", (string)survey["landmark"]!["freeText"]!);
        Assert.Equal(3, survey["answers"]!.AsArray().Count);
        Assert.Empty(UnsentStore.Load(citizen));
    }

    [Fact]
    public void Placed_points_that_can_be_neither_sent_nor_kept_are_offered_to_be_sent_again()
    {
        app.StartSignedIn().ViewInVr();
        // A directory is put where the store wants to write its file. The file can't be created
        // there, so keeping fails while the rest of the app works as usual.
        Directory.CreateDirectory(UnsentStore.PathOf(DemoIds.Citizen.Id));
        app.Server.Faults.FailNext("PUT", "/api/viewpoint_surveys/*");

        app.Review(until: "SendActivities");
        app.UntilSees(Localizer.Translate(UploadActivitiesStateInstance.NotKeptTerm)!);
        app.ExpectError("Planted fault");
        // The two messages exclude each other: a user told that the points are kept would have no
        // reason to send them again.
        Assert.False(app.Sees(Localizer.Translate(UploadActivitiesStateInstance.KeptTerm)!));
        // Confirm sends the points again. A single fault was planted, so this request goes through
        // and the review moves on.
        app.Click("Common/Confirm");
        app.Until(() => app.State != "SendActivities");

        var survey = Assert.Single(app.Server.Records.All(Collections.ViewpointSurveys));
        Assert.EndsWith(DemoIds.ActivityType(1), (string)Assert.Single(survey["activities"]!.AsArray())!["activityType"]!);
    }

    /// <summary>Placed points that could not be kept, whose wait was left: their request may still arrive, so it is not said to have failed.</summary>
    [Fact]
    public void A_left_wait_for_placed_points_that_could_not_be_kept_says_that_they_may_still_arrive()
    {
        app.StartSignedIn().ViewInVr();
        Directory.CreateDirectory(UnsentStore.PathOf(DemoIds.Citizen.Id));
        // The request is held at the server without an answer, neither failed nor done. Arrived
        // tells when it got there, so the wait isn't left before the request is on its way.
        var hold = app.Server.Faults.HoldNext("PUT", "/api/viewpoint_surveys/*");

        app.Review(until: "SendActivities");
        app.Await(hold.Arrived);
        // A wait can be left once the cancel delay has passed; the extra half second puts the
        // Escape key safely after it.
        app.Advance(PopupUiUtility.CancelDelaySeconds + 0.5f);
        app.Press(Key.Escape);
        app.UntilSees(Localizer.Translate(SendAgainPopup.MayArriveTerm)!);
        Assert.False(app.Sees(Localizer.Translate(UploadActivitiesStateInstance.NotKeptTerm)!));

        // They did arrive; sending them again puts the same points, which changes nothing.
        app.Deliver(hold);
        app.Click("Common/Confirm");
        app.Until(() => app.State != "SendActivities");
        var survey = Assert.Single(app.Server.Records.All(Collections.ViewpointSurveys));
        Assert.EndsWith(DemoIds.ActivityType(1), (string)Assert.Single(survey["activities"]!.AsArray())!["activityType"]!);
        // One PUT is the held one and the other its repetition. The single activity above shows
        // that the second replaced the same points instead of adding to them.
        Assert.Equal(2, app.Server.Journal.Matching("PUT", "/api/viewpoint_surveys/*").Count);
    }

    /// <summary>The request is held: its wait is left as the answers' is, and what was placed stays kept for the answers.</summary>
    [Theory]
    [InlineData("SendActivities", 1280, 800)]
    [InlineData("SendLandmark", 390, 844)]
    public void The_wait_for_placed_points_can_be_left_and_they_stay_kept(string sending, int width, int height)
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        var toasts = new List<(NotificationType, string)>();
        app.StartSignedIn().ViewInVr();
        NotificationUtility.AddNotificationEvent += (type, message, _) => toasts.Add((type, message));
        HeldRequest hold;
        if (sending == "SendActivities")
        {
            // The activities are the first thing sent by PUT, so the hold can be planted before
            // the review starts.
            hold = app.Server.Faults.HoldNext("PUT", "/api/viewpoint_surveys/*");
            app.Review(until: sending);
        }
        else
        {
            app.Review(until: "AskLandmark");
            // The landmark uses the same route as the activities, so the hold is planted after
            // those have been sent; earlier, it would catch the wrong request.
            hold = app.Server.Faults.HoldNext("PUT", "/api/viewpoint_surveys/*");
            app.Click("Common/Confirm");
            app.UntilIn("Landmark");
            app.Click(ReviewSteps.Spot * Screen.Size);
            app.Click(ReviewSteps.Spot * Screen.Size);
            app.Fill("LandmarkName", "Old chimney");
            app.Click("Confirm");
        }

        app.Await(hold.Arrived);
        Assert.Equal(sending, app.State);
        // The cancel button is absent at first and appears after the delay, so a short wait
        // doesn't tempt the user to leave it.
        Assert.False(app.Sees(Localizer.Translate("Common/Cancel")!));
        app.Advance(PopupUiUtility.CancelDelaySeconds + 0.5f);
        Assert.True(app.Sees(Localizer.Translate("Common/Cancel")!));
        app.Look($"{sending}-wait-{width}");
        app.Press(Key.Escape);
        app.Until(() => app.State != sending);
        var kept = sending == "SendActivities" ? UploadActivitiesStateInstance.KeptTerm : UploadLandmarkStateInstance.KeptTerm;
        Assert.Contains((NotificationType.Warning, kept), toasts);

        // Kept while the request is on its way; it runs on after the wait, and what lands is forgotten.
        Assert.Equal(UnsentKind.ViewpointPoints, Assert.Single(UnsentStore.Load(DemoIds.Citizen.Id)).Kind);
        app.Deliver(hold);
        // The late answer must not pull the review back to the sending step that the user has
        // left.
        Assert.NotEqual(sending, app.State);
        app.Until(() => UnsentStore.Load(DemoIds.Citizen.Id) is []);
        var field = sending == "SendActivities" ? "activities" : "landmark";
        Assert.NotNull(Assert.Single(app.Server.Records.All(Collections.ViewpointSurveys))[field]);
    }

    [Fact]
    public void A_second_review_in_the_same_visit_works_and_opens_the_details_at_the_threshold()
    {
        var threshold = app.Server.Records.All(Collections.Settings)
            .Single(setting => (string?)setting["key"] == "MinSurveyCountBeforeDetails");
        // The setting is a text, and the spaces around the 2 check on the way that it is read as a
        // number all the same.
        app.Server.Records.Edit(Collections.Settings, (string)threshold["id"]!, setting => setting["value"] = " 2 ");
        app.StartSignedIn().LoadModelOf(ModelViewSteps.TanneryYard, project =>
        {
            project.ViewmodesFlags = ViewModesFlags.VrOrbital | ViewModesFlags.VrFly;
            project.Phasing = PhasingFlags.Design;
        }).UntilMode("Orbital");
        var projects = AppDriver.Shared<SessionData>().Projects;
        // The session's list of projects is emptied, so the project found in it after the review
        // must have been fetched again.
        projects.Clear();

        app.Review(landmarkName: "Chimney");
        app.Advance(1);
        Assert.Contains(DemoIds.Project(ModelViewSteps.TanneryYard), projects.Keys);
        // One review is below the threshold of 2, so the button to the details is missing; the
        // second review reaches it and the button appears.
        Assert.False(app.Sees(Localizer.Translate("Review/Finish/SeeMore")!));
        app.Click("Explore");
        app.UntilIn("ActionBar");
        Assert.True(AppDriver.Shared<ViewModeSharedData>().isActive);

        // Clears the requests of the first review, so that the pages counted below belong to the
        // second one.
        app.Server.Journal.Clear();
        app.Review(landmarkName: "Bridge");
        app.Until(() => app.Sees(Localizer.Translate("Review/Finish/SeeMore")!));
        app.Click("Explore");
        app.UntilIn("ActionBar");
        Assert.True(AppDriver.Shared<ViewModeSharedData>().isActive);

        // The page that brings the threshold is the last one asked for.
        app.Advance(1);
        var pages = app.Server.Journal.Matching("GET", "/api/viewpoint_surveys")
            .Select(entry => entry.Query.Split('&').Single(pair => pair.StartsWith("page=", StringComparison.Ordinal)));
        // Two surveys are enough for a threshold of 2 and the first page brings them both, so no
        // second page may be asked for.
        Assert.Equal(["page=1"], pages);
        var surveys = app.Server.Records.All(Collections.ViewpointSurveys);
        Assert.Equal(["Chimney", "Bridge"], surveys.Select(survey => (string?)survey["landmark"]?["freeText"]));
        Assert.All(surveys, survey => Assert.Single(survey["activities"]!.AsArray()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_the_viewpoint_cannot_be_created_the_user_is_told_and_gets_the_view_back(bool answeredWithoutId)
    {
        app.StartSignedIn().ViewInVr();
        // Both cases end without a stored survey: one gets a success status with a body that has
        // no id, the other a failure from the server.
        if (answeredWithoutId)
        {
            // A survey that nothing can be sent to later: refused before the user answers anything.
            app.Server.Faults.AnswerNext("POST", "/api/viewpoint_surveys", """{"viewpointIndex":-1}"""u8.ToArray(), status: 201);
        }
        else
        {
            app.Server.Faults.FailNext("POST", "/api/viewpoint_surveys");
        }

        // The error popup names the back end's status, which takes the place of the creation's own message.
        app.Click("ModelView/TakePicture");
        app.UntilSees(Localizer.Translate(answeredWithoutId ? "Error/DefaultMessage" : "Error/Server")!);
        app.ExpectError(answeredWithoutId ? "no id" : "Planted fault");
        app.Click("Common/Ok");
        app.UntilIn("ActionBar");

        // The session must not hold a half-made survey, or later steps could try to send answers
        // to it.
        Assert.Null(AppDriver.Shared<SessionData>().ViewpointSurvey);
        Assert.Empty(app.Server.Records.All(Collections.ViewpointSurveys));
        app.Advance(1);
        Assert.True(AppDriver.Shared<ViewModeSharedData>().isActive);
    }

    [Theory]
    [InlineData("en", 1280, 800)]
    [InlineData("fr", 390, 844)]
    public void The_wait_for_the_viewpoint_can_be_left_and_gives_the_view_back(string language, int width, int height)
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        app.StartAtLauncher().ChooseLanguage(language == "fr" ? "Français" : "English");
        app.SignIn().ViewInVr();
        var hold = app.Server.Faults.HoldNext("POST", "/api/viewpoint_surveys");

        app.Click("ModelView/TakePicture");
        app.Await(hold.Arrived);
        app.Advance(0.5f);
        Assert.False(app.Sees(Localizer.Translate("Common/Cancel")!));
        // Half a second has already passed, so this goes just beyond the delay at which Cancel
        // appears.
        app.Advance(PopupUiUtility.CancelDelaySeconds);
        Assert.True(app.Sees(Localizer.Translate("Common/Cancel")!));
        app.Advance(0.5f);
        app.Look($"viewpoint-wait-{language}-{width}");
        app.Press(Key.Escape);
        app.UntilSees(Localizer.Translate(CreateViewpointStateInstance.ErrorTerm)!);
        app.Look($"viewpoint-left-{language}-{width}");
        app.Click("Common/Ok");
        app.UntilIn("ActionBar");

        // The late answer finds nobody: no review goes on with it, and the survey that it created is deleted again.
        int before = app.Server.Records.All(Collections.ViewpointSurveys).Count;
        app.Deliver(hold);
        app.Advance(1);
        // Both conditions are needed: the count alone would also match before the survey is
        // created, and the logged request alone doesn't show that the record is gone.
        app.Until(() => app.Server.Journal.Matching("DELETE", "/api/viewpoint_surveys/*").Count == 1
            && app.Server.Records.All(Collections.ViewpointSurveys).Count == before);
        Assert.Null(AppDriver.Shared<SessionData>().ViewpointSurvey);
        Assert.Equal("ActionBar", app.State);
        Assert.True(AppDriver.Shared<ViewModeSharedData>().isActive);
    }

    /// <summary>
    /// The viewpoint whose wait was left is created once the citizen has signed out and the administrator signed in: it is not
    /// taken back in the administrator's name, and stays.
    /// </summary>
    [Fact]
    public void A_late_viewpoint_is_not_taken_back_in_the_next_person_s_name()
    {
        app.StartSignedIn().ViewInVr();
        var hold = app.Server.Faults.HoldNext("POST", "/api/viewpoint_surveys");
        app.Click("ModelView/TakePicture");
        app.Await(hold.Arrived);
        app.Advance(PopupUiUtility.CancelDelaySeconds + 0.5f);
        app.Press(Key.Escape);
        app.UntilSees(Localizer.Translate(CreateViewpointStateInstance.ErrorTerm)!);
        app.Click("Common/Ok");
        app.UntilIn("ActionBar");

        // The citizen signs out while the creation is still held, so its answer arrives in the
        // administrator's session.
        app.Send(new ServicesLocal.Messages.UserLogout());
        app.SignIn(DemoIds.Administrator.Email);
        int before = app.Server.Records.All(Collections.ViewpointSurveys).Count;
        app.Deliver(hold);
        // Waits for either outcome, a delete or the log entry that says it was not sent after the
        // sign-out. An unwanted delete then fails at the check below, not by running out of time.
        app.Until(() => app.Server.Journal.Matching("DELETE", "/api/viewpoint_surveys/*").Count > 0
            || app.Entries.Any(entry => entry.Message.Contains(UnsentStore.NotSentAfterSignOut, StringComparison.Ordinal)));
        app.Advance(1);

        Assert.Empty(app.Server.Journal.Matching("DELETE", "/api/viewpoint_surveys/*"));
        // The late survey is the one more: it was created by the held request and nobody deleted
        // it.
        Assert.Equal(before + 1, app.Server.Records.All(Collections.ViewpointSurveys).Count);
    }

    [Fact]
    public void A_failed_picture_upload_is_told_and_the_review_goes_on_with_the_picture_kept()
    {
        app.StartSignedIn().ViewInVr();
        app.Server.Faults.FailNext("POST", PictureUpload);

        app.Click("ModelView/TakePicture");
        app.UntilSees(Localizer.Translate(UploadPictureStateInstance.FailureTerm)!);
        app.UntilIn("ViewQuestion");
        app.ExpectError("Planted fault");

        var survey = Assert.Single(app.Server.Records.All(Collections.ViewpointSurveys));
        Assert.Null(survey["image"]);
        var kept = Assert.Single(UnsentStore.Load(DemoIds.Citizen.Id));
        // The kept picture carries the id of its survey, because a later upload has to know which
        // survey it belongs to.
        Assert.Equal((UnsentKind.Picture, (string?)survey["id"]), (kept.Kind, kept.SurveyId));
    }

    [Theory]
    [InlineData("English", 1280, 800)]
    [InlineData("English", 390, 844)]
    [InlineData("Suomi", 1280, 800)]
    [InlineData("Suomi", 390, 844)]
    public void A_picture_that_can_be_neither_sent_nor_kept_is_offered_to_be_sent_again(string language, int width, int height)
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        app.StartSignedIn().ViewInVr();
        app.ChooseLanguage(language);
        // A directory in place of the store's file makes keeping the picture fail, so that after
        // the failed upload neither way is left.
        Directory.CreateDirectory(UnsentStore.PathOf(DemoIds.Citizen.Id));
        app.Server.Faults.FailNext("POST", PictureUpload);

        app.Click("ModelView/TakePicture");
        app.UntilSees(Localizer.Translate(UploadPictureStateInstance.NotKeptTerm)!);
        app.ExpectError("Planted fault");
        app.Advance(0.5f);
        app.Look($"picture-not-kept-{language}-{width}");
        // The toast for a picture that was kept must not appear beside the offer to send this one
        // again.
        Assert.False(app.Sees(Localizer.Translate(UploadPictureStateInstance.FailureTerm)!));
        app.Click("Common/Confirm");
        app.UntilIn("ViewQuestion");

        // The popup's Confirm repeats the upload. The fault was used up by the first attempt, so
        // now the survey has its image.
        Assert.NotNull(Assert.Single(app.Server.Records.All(Collections.ViewpointSurveys))["image"]);
    }

    [Theory]
    [InlineData("English", 1280, 800)]
    [InlineData("Finnish", 390, 844)]
    public void The_end_screen_never_says_that_answers_lost_on_the_way_have_reached_the_team(string language, int width, int height)
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        app.StartSignedIn().ViewInVr();
        // With the store blocked as well as the server gone, the answers are really lost once the
        // user declines to send them again.
        Directory.CreateDirectory(UnsentStore.PathOf(DemoIds.Citizen.Id));
        ReviewUntilTheServerGoes();
        Assert.True(app.Sees(Localizer.Translate(AbstractUploadAnswersStateInstance<UploadSurveyState>.NotKeptTerm)!));

        app.Click("Common/Cancel");
        app.UntilIn("Finish");
        // The language is set on the localizer directly, by its English name, while the end screen
        // is open. The screen has to show the lost message in the new language too.
        Localizer.CurrentLanguage = language;
        app.Advance(1);

        Assert.True(app.Sees(Localizer.Translate(FinishReviewUI.LostMessageTerm)!));
        app.Look($"review-finish-lost-{language}-{width}");
        Assert.False(app.Sees(Localizer.Translate(FinishReviewUI.MessageTerm)!));
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void The_end_screen_says_what_still_waits_to_be_sent_and_shows_the_credits_in_its_place(int width, int height)
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        app.StartSignedIn().ViewInVr();
        // The store isn't blocked here, so Cancel leaves the answers kept, and the end screen
        // speaks of unsent answers, not of lost ones.
        ReviewUntilTheServerGoes();
        app.Click("Common/Cancel");
        app.UntilIn("Finish");
        app.Advance(1);

        Assert.True(app.Sees(Localizer.Translate(FinishReviewUI.UnsentMessageTerm)!));
        app.Look($"review-finish-unsent-{width}");
        app.Click("Credits");
        app.UntilSees(Localizer.Translate(FinishReviewStateInstance.CreditsTitleTerm)!);
        app.Advance(0.5f);
        app.Look($"review-credits-{width}");
        // The credits lie over the end of the review, so the view of the model must stay switched
        // off both while they are open and after they close.
        Assert.False(AppDriver.Shared<ViewModeSharedData>().isActive);
        app.Click("Common/Ok");
        app.Advance(0.5f);
        Assert.Equal("Finish", app.State);
        Assert.False(AppDriver.Shared<ViewModeSharedData>().isActive);

        app.Click("Explore");
        app.UntilIn("ActionBar");
        Assert.True(AppDriver.Shared<ViewModeSharedData>().isActive);
    }

    [Theory]
    [InlineData(1280, 800, "English", "Stroll")]
    [InlineData(390, 844, "Italiano", "Passeggiare")]
    public void The_end_screen_makes_way_for_the_question_to_leave_and_for_the_credits_and_comes_back_after_them(
        int width, int height, string language, string activity)
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        app.StartSignedIn().LoadModelOf(ModelViewSteps.TanneryYard, project =>
        {
            project.ViewmodesFlags = ViewModesFlags.VrOrbital | ViewModesFlags.VrFly;
            project.Phasing = PhasingFlags.Communication;
        }).UntilMode("Orbital");
        app.ChooseLanguage(language);
        app.Review(activity: activity);
        string seeMore = Localizer.Translate("Review/Finish/SeeMore")!;
        string leave = Localizer.Translate("ModelView/AskUnload/Title")!;
        // The credits are a long text, so the first 30 characters are enough to recognise the
        // dialog. A translation shorter than that would throw here.
        string credits = Localizer.Translate(FinishReviewStateInstance.CreditsTerm)![..30];
        app.UntilSees(seeMore);

        // Each entry holds the button to press, a text that shows its dialog is open, and the
        // answer that closes it without leaving the review.
        foreach (var (button, dialog, answer) in new[] { ("SeeMore", leave, "Common/Cancel"), ("Credits", credits, "Common/Ok") })
        {
            app.Click(button);
            app.UntilSees(dialog);
            app.Advance(0.5f);
            app.Look($"review-finish-{button}-{width}");

            // Behind an opaque dialog the card would be out of sight, yet still there above and below it.
            Assert.False(app.Sees(seeMore));
            Assert.True(EndCard().IsClosed(includeTransition: false));
            app.Click(answer);
            app.UntilSees(seeMore);
            app.Advance(0.5f);
            Assert.True(EndCard().IsOpened(includeTransition: false));
            Assert.False(app.Sees(dialog));
            Assert.Equal("Finish", app.State);
            Assert.False(AppDriver.Shared<ViewModeSharedData>().isActive);
        }

        // The same question is now answered with yes, which leaves the model for the project's
        // details.
        app.Click("SeeMore");
        app.Click("Common/Confirm");
        app.UntilIn("ProjectDetail");

        // The card is looked up afresh at each call, inactive objects included, so that it is
        // found while a dialog has closed it.
        static FinishReviewUI EndCard() => Scenes.FindComponent<FinishReviewUI>(includeInactive: true)!;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void What_could_not_be_sent_outlives_a_restart_and_reaches_the_server_once(bool pictureReplyLost, bool pointsToo)
    {
        app.StartSignedIn().ViewInVr();
        var citizen = AppDriver.Shared<SessionData>().Account!.Id!;
        // A cut request reaches the server and is carried out, but its reply is lost. A failed one
        // leaves nothing behind. To the app both look unsent, so both pictures are kept.
        if (pictureReplyLost)
            app.Server.Faults.CutNext("POST", PictureUpload);
        else
            app.Server.Faults.FailNext("POST", PictureUpload);

        // The server goes away before the last answer, or before the placed points, and the user quits at the popup.
        ReviewUntilTheServerGoes(pointsToo ? "review-activities" : "review-question-3");
        var kept = UnsentStore.Load(citizen);
        UnsentKind[] points = pointsToo ? [UnsentKind.ViewpointPoints, UnsentKind.ViewpointPoints] : [];
        // The order is checked too: the picture was kept first, then the activities and the
        // landmark as two items of the same kind, then the answers.
        Assert.Equal([UnsentKind.Picture, .. points, UnsentKind.ViewpointAnswers], kept.Select(item => item.Kind));
        // Points and answers of one survey share a group; the picture is left out of this
        // comparison.
        Assert.Single(kept.Where(item => !item.IsPicture).Select(item => item.Group).Distinct());
        Assert.DoesNotContain(app.Server.DemoPassword!, File.ReadAllText(UnsentStore.PathOf(citizen)));

        // The server has to be back before the app starts again, or the offer to send what was
        // kept would meet the same failure.
        app.Server.Resume();
        app.Relaunch().PassNotice();
        app.UntilSees(Localizer.Translate("Review/Unsent/Title")!);
        app.Advance(0.5f);
        // The kept items were read before the restart, so the offer must describe the same ones
        // after it.
        Assert.True(app.Sees(OfferUnsentStateInstance.Describe(kept)));
        app.Look($"unsent-offer-{Screen.Width}");
        app.Click("Common/Confirm");
        app.UntilIn("Explore");

        var survey = Assert.Single(app.Server.Records.All(Collections.ViewpointSurveys));
        Assert.Equal(3, survey["answers"]!.AsArray().Count);
        Assert.Contains("CompleatedAt", (string)survey["extension"]!);
        // No window of a given size is opened in this test, so the default screen decides the
        // picture's proportions, here 1.6 to 1.
        Assert.Equal((1024, 640), PictureSize(survey));
        // After a cut reply the picture is already on the server, so the one upload is enough.
        // After a failure there are two, the failed one and the one sent after the restart.
        Assert.Equal(pictureReplyLost ? 1 : 2, app.Server.Journal.Matching("POST", PictureUpload).Count);
        Assert.Single(survey["activities"]!.AsArray());
        Assert.Equal("Old chimney", (string)survey["landmark"]!["freeText"]!);
        Assert.Empty(UnsentStore.Load(citizen));
        // The file itself is removed, not just emptied, and so is the directory of the same name
        // without the extension.
        Assert.False(File.Exists(UnsentStore.PathOf(citizen)));
        Assert.False(Directory.Exists(Path.ChangeExtension(UnsentStore.PathOf(citizen), null)));
    }

    [Fact]
    public void The_picture_s_long_wait_can_be_left_and_the_picture_stays_kept()
    {
        app.StartSignedIn().ViewInVr();
        var hold = app.Server.Faults.HoldNext("POST", PictureUpload);

        app.Click("ModelView/TakePicture");
        app.Await(hold.Arrived);
        app.Advance(PopupUiUtility.CancelDelaySeconds + 0.5f);
        app.Press(Key.Escape);
        app.UntilIn("ViewQuestion");
        // The picture was put in the store although its upload hasn't failed: the request is still
        // held and its outcome unknown.
        Assert.Equal(UnsentKind.Picture, Assert.Single(UnsentStore.Load(DemoIds.Citizen.Id)).Kind);

        // The upload runs on after the wait, and forgets the picture once it has landed.
        app.Deliver(hold);
        Assert.NotNull(app.Server.Records.All(Collections.ViewpointSurveys).Single()["image"]);
        app.Until(() => UnsentStore.Load(DemoIds.Citizen.Id) is []);
        // The late upload finishes in the background and must not move the review away from the
        // question that the user has reached.
        Assert.Equal("ViewQuestion", app.State);
    }

    /// <summary>A picture that could not be kept, whose wait was left: its upload may still arrive, so it is not said to have failed.</summary>
    [Fact]
    public void A_left_wait_for_a_picture_that_could_not_be_kept_says_that_it_may_still_arrive()
    {
        app.StartSignedIn().ViewInVr();
        // The directory blocks the store, so this picture exists just in the running app and in
        // the held request.
        Directory.CreateDirectory(UnsentStore.PathOf(DemoIds.Citizen.Id));
        var hold = app.Server.Faults.HoldNext("POST", PictureUpload);

        app.Click("ModelView/TakePicture");
        app.Await(hold.Arrived);
        app.Advance(PopupUiUtility.CancelDelaySeconds + 0.5f);
        app.Press(Key.Escape);
        app.UntilSees(Localizer.Translate(SendAgainPopup.MayArriveTerm)!);
        Assert.False(app.Sees(Localizer.Translate(UploadPictureStateInstance.NotKeptTerm)!));

        // It did arrive; sending again finds it there.
        app.Deliver(hold);
        // The first upload has landed by now, so sending again must end well with the image
        // already in place, and the review goes on.
        app.Click("Common/Confirm");
        app.UntilIn("ViewQuestion");
        Assert.NotNull(Assert.Single(app.Server.Records.All(Collections.ViewpointSurveys))["image"]);
    }

    [Fact]
    public void After_a_new_login_the_whole_picture_is_sent_again()
    {
        app.StartSignedIn().ViewInVr();
        // Status 401 turns the first upload down as not signed in. The review still reaches its
        // question with a picture stored, so the upload was repeated without asking the user.
        app.Server.Faults.FailNext("POST", PictureUpload, status: 401);

        app.Click("ModelView/TakePicture");
        app.UntilIn("ViewQuestion");

        var survey = Assert.Single(app.Server.Records.All(Collections.ViewpointSurveys));
        Assert.Equal((1024, 640), PictureSize(survey));
    }

    [Fact]
    public void A_new_language_rebuilds_the_question_and_its_choices_in_its_words_in_the_order_drawn()
    {
        app.StartSignedIn().ViewInVr();
        app.Click("ModelView/TakePicture");
        app.UntilIn("ViewQuestion");
        app.Advance(0.5f);
        // The scene can hold several of these screens, so the open one is taken. Single fails the
        // test if there are none or more than one.
        var screen = Scenes.FindComponents<Review.UI.SurveyUI>().Single(ui => ui.IsOpened(true));
        // These references are taken before the language changes, so that it can be told
        // afterwards what was rebuilt and what was kept.
        var (title, form, choice) = (screen.Title.Text, screen.templateInstance, screen.question!.MultipleValues[0]);
        string drawn = choice.Value;

        app.ChooseLanguage("Français");
        app.Advance(1);

        Assert.Equal("ViewQuestion", app.State);
        Assert.NotSame(form, screen.templateInstance);
        Assert.NotEqual(title, screen.Title.Text);
        Assert.Equal((string)screen.question.question.Title, screen.Title.Text);
        // The form is a new object but the first choice is the same one as before: the choices
        // were relabelled, not drawn again in another order.
        Assert.Same(choice, screen.question.MultipleValues[0]);
        Assert.Equal(choice.Text!.Fr, choice.Value);
        Assert.NotEqual(drawn, choice.Value);
        Assert.True(app.Sees(choice.Value), $"The choice \"{choice.Value}\" is not shown in the new language");
    }

    /// <summary>A review whose server stops before the last answer, up to the popup that says the answers were not sent.</summary>
    private void ReviewUntilTheServerGoes(string step = "review-question-3")
    {
        // The look callback gets the name of each step as it is shown, and the server is suspended
        // at the chosen one. Requests sent from there on fail, while the review itself goes on to
        // the sending of the answers.
        app.Review(look: shown =>
        {
            if (shown == step)
                app.Server.Suspend();
        }, until: "SendAnswers");
        app.UntilSees(Localizer.Translate("Review/Upload/NotSentTitle")!);
        app.Advance(0.5f);
        app.Look($"review-not-sent-{Screen.Width}");
        app.ExpectError();
    }

    /// <summary>Starts a review in the model and answers its questions up to that step; skips the activities before it.</summary>
    /// <returns>The toasts from then on.</returns>
    private List<(NotificationType, string)> ReviewUpTo(string step)
    {
        var toasts = new List<(NotificationType, string)>();
        app.StartSignedIn().ViewInVr();
        // Subscribed before the picture is taken, so the toasts of the steps that are skipped are
        // in the list too.
        NotificationUtility.AddNotificationEvent += (type, message, _) => toasts.Add((type, message));
        app.Click("ModelView/TakePicture");
        for (int steps = 0; app.State != step; steps++)
        {
            // At most ten steps are tried, so a review that stops moving fails here with the name
            // of its state instead of looping on.
            Assert.True(steps < 10, $"The review is stuck in \"{app.State}\"");
            app.Until(() => app.State is "ViewQuestion" or "Activities" or "AskLandmark");
            app.Advance(0.5f);
            // Questions are answered and other steps skipped. When the wanted step has been
            // reached, as with "Activities", neither branch runs and the loop ends with that step
            // untouched.
            if (app.State is "ViewQuestion")
                app.AnswerQuestion();
            else if (app.State != step)
                app.Click("Skip");
        }

        return toasts;
    }

    /// <summary>
    /// A missing node or coordinate throws, so a point that was not stored fails the test instead
    /// of passing as zero.
    /// </summary>
    private static Vector3 Point(JsonNode? node) => new((float)node!["x"]!, (float)node["y"]!, (float)node["z"]!);

    /// <param name="name">When given, the picture is left in artifacts/screens.</param>
    private (int, int) PictureSize(JsonObject survey, string? name = null)
    {
        var image = (string?)survey["image"] ?? throw new InvalidOperationException("The survey has no picture.");
        // The image is a path whose last part names the stored file: everything after the last
        // slash is taken, or the whole text if there is no slash.
        var png = app.Server.Records.MediaBytes(image[(image.LastIndexOf('/') + 1)..]);
        // A PNG starts with these four bytes; checking them first makes sure that the numbers read
        // below come from a real header.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        if (name is not null)
            SKBitmap.Decode(png).SaveAs(name).Dispose();
        // In a PNG the 8 bytes of signature are followed by 4 of chunk length and 4 of chunk type,
        // so the width is at byte 16 and the height at 20, both big-endian. For a 1024 by 640
        // picture this gives (1024, 640) without decoding it.
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)),
            BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
