/*
 * Takes one new account through registration, sign-out, a second sign-in and a complete review of
 * one square. It is a single test because each step starts from the screen the one before it left.
 * Waits on a state, a mode or a text hold the steps back until the application has caught up, and
 * each shot along the way also fails on a logged error. At the end the back end's own records are
 * read, so the review is proved stored and not just shown.
 */
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Services.Datas;
using Stage.UI;

namespace Agorion.Journeys.Long;

public sealed class NewCitizenJourney : IDisposable
{
    /// <summary>
    /// The name heads the screens' file names: the first shot, "launcher", becomes
    /// "citizen-01-launcher".
    /// </summary>
    private readonly Journey journey = new("citizen");

    private AppDriver App => journey.App;

    public void Dispose() => journey.Dispose();

    [Fact]
    public void A_new_citizen_registers_signs_in_again_and_gives_a_whole_review_that_the_server_keeps()
    {
        App.StartAtLauncher();
        App.Advance(0.5f);
        journey.Shot("launcher");
        App.Register(look: journey.Shot);
        App.UntilMarkers();
        journey.Shot("map");

        App.ChooseInMenu("My account");
        App.UntilIn("AnswersIdle");
        App.Advance(0.5f);
        journey.Shot("account");
        App.Click("Account/Logout");
        App.Advance(0.5f);
        journey.Shot("sign-out");
        App.Click("Confirm");
        App.UntilIn("Launcher");
        App.SubmitLogin(AccountSteps.NewEmail, AccountSteps.NewPassword);
        App.UntilMarkers();
        journey.Shot("signed-in");

        App.Discover(ModelViewSteps.RiversideSquare).AnswerBeforeTheModel(journey.Shot);
        App.UntilSees(Localizer.Translate("AR/Scan/Title")!);
        App.Advance(0.5f);
        journey.Shot("scan");
        App.Acknowledge("AR/Disclaimer/Message");
        App.UntilMode("WalkStick");
        journey.Shot("on-foot");
        App.ChooseMode(ViewModes.VrOrbital);
        App.UntilMode("Orbital");
        journey.Shot("orbital");

        App.Review(landmarkName: "Clock tower steps", look: journey.Shot);
        journey.Shot("finish");

        // Single throws on no match and on two, so a lost or a doubled registration stops the test
        // here.
        var account = App.Server.Records.All(Collections.Accounts).Single(record => (string?)record["email"] == AccountSteps.NewEmail);
        var survey = Assert.Single(App.Server.Records.All(Collections.ViewpointSurveys));
        // Survey references end with the id of the record they point to, so the ending is
        // compared.
        Assert.EndsWith((string)account["id"]!, (string)survey["account"]!);
        Assert.EndsWith(DemoIds.Project(ModelViewSteps.RiversideSquare), (string)survey["project"]!);
        Assert.Equal((int)ViewModes.VrOrbital, (int)survey["viewMode"]!);
        Assert.Contains("CompleatedAt", (string)survey["extension"]!);
        Assert.Equal("Clock tower steps", (string?)survey["landmark"]?["freeText"]);
        Assert.Single(survey["activities"]!.AsArray());
        Assert.NotEmpty(survey["answers"]!.AsArray());
        Assert.NotNull((string?)survey["image"]);
        Assert.NotEmpty(Assert.Single(App.Server.Records.All(Collections.ProjectSurveys))["answers"]!.AsArray());
        Assert.NotEmpty(account["answers"]!.AsArray());

        App.Click("Explore");
        App.UntilIn("ActionBar");
        App.Advance(0.5f);
        journey.Shot("after-review");
        App.LeaveModel();
        App.UntilMarkers();
        journey.Shot("map-again");
    }
}
