using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Services.Datas;
using Stage;
using Stage.UI;

namespace Agorion.Journeys;

public sealed class ReviewEntryTests : IDisposable
{
    private const string ProjectSurveys = "/api/project_surveys";

    private readonly AppDriver app = new();

    public void Dispose() => app.Dispose();

    private static SessionData Session => AppDriver.Shared<SessionData>();

    private List<JsonObject> StoredSurveys => app.Server.Records.All(Collections.ProjectSurveys);

    [Fact]
    public void A_new_user_answers_both_questionnaires_before_the_model()
    {
        app.StartAtLauncher().Register().Discover();
        app.UntilIn("AskAccount");
        Shoot("review-ask-account");
        app.Click("FirstReview/Answer");
        app.UntilSees("0 / 4");
        Shoot("survey-yes-no");
        app.Click("Survey/Form/Yes");
        app.UntilSees("1 / 4");
        app.Fill("AnswerField", "1990");
        app.Press(Key.Return);
        app.Click("Review/Survey/Next");
        app.UntilSees("2 / 4");
        app.Click("By bicycle");
        app.Click("Review/Survey/Next");
        app.UntilSees("3 / 4");
        app.Fill("AnswerField", "Old Harbour");
        app.Click("Review/Survey/Next");

        app.UntilIn("AskProject");
        Assert.Equal(4, Session.Account!.Answers.Count);
        Shoot("review-ask-project");
        app.Click("FirstReview/Answer");
        app.UntilSees("0 / 3");
        app.Click("Places to sit");
        app.Click("A market and cafés");
        Shoot("survey-multiple-choice");
        app.Click("Review/Survey/Next");
        app.UntilSees("1 / 3");
        app.Fill("AnswerField", "Every week");
        app.Press(Key.Return);
        app.Click("Review/Survey/Next");
        app.UntilSees("2 / 3");
        app.Click("Review/Survey/Next");
        app.UntilSees(Stage.UI.Localizer.Translate("Review/Survey/AskNextWhileError")!);
        Rate(3);
        Shoot("survey-rating");
        app.Click("Review/Survey/Next");

        app.UntilIn("Intro");
        Shoot("review-introduction");
        var answers = StoredSurveys.Single()["answers"]!.AsArray();
        Assert.Equal(7, answers.Count);
        Assert.Equal("-1 0 1 1 0", Choices(answers[0]));
        Assert.Equal(("Every week", "1"), ((string?)answers[1]!["freeText"], Choices(answers[1])));
        Assert.Equal(("", "3"), ((string?)answers[2]!["freeText"], Choices(answers[2])));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Answers_that_could_not_be_sent_are_kept_until_the_user_gives_up(bool sendAgain, int stored)
    {
        app.StartSignedIn().Discover();
        app.UntilIn("AskProject");
        app.Click("FirstReview/Answer");
        app.UntilSees("0 / 3");
        app.Click("Trees and shade");
        app.Click("Review/Survey/Next");
        app.Fill("AnswerField", "Never");
        app.Press(Key.Return);
        app.Click("Review/Survey/Next");
        Rate(1);
        app.Server.Suspend();
        app.Click("Review/Survey/Next");

        app.UntilSees(Stage.UI.Localizer.Translate("Review/Upload/NotSentTitle")!);
        app.ExpectError();
        Shoot("survey-not-sent");
        app.Server.Resume();
        app.Click(sendAgain ? "Common/Confirm" : "Common/Cancel");

        app.UntilIn("Intro");
        Assert.Equal(stored, StoredSurveys.Count);
        Assert.Equal(sendAgain ? 1 : 0, app.Server.Journal.Matching("POST", ProjectSurveys).Count);
    }

    private static string Choices(JsonNode? answer) => string.Join(' ', answer!["choices"]!.AsArray().Select(value => (float)value!));

    /// <summary>Clicks the slider, and moves it to the rating with the keyboard.</summary>
    private void Rate(int rating)
    {
        var slider = Scenes.FindComponents<Slider>().Single(slider => slider.EnabledInHierarchy);
        app.Click(slider);
        while (slider.Value != rating)
            app.Press(slider.Value < rating ? Key.RightArrow : Key.LeftArrow);
    }

    /// <summary>Both sizes of the window.</summary>
    private void Shoot(string name)
    {
        foreach (var (width, height, size) in new[] { (390, 844, "narrow"), (1280, 800, "wide") })
        {
            Screen.Resize(width, height);
            app.Advance(0.5f);
            app.Screenshot($"{name}-{size}");
        }
    }
}
