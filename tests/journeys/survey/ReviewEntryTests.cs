/*
 * Tests the way into a review: the prompts, the two questionnaires, the introduction and each way
 * out. Some tests drive the whole application from launcher or map and compare the server's
 * records and journal with what was entered. Others call BuildEntry for a small state tree with
 * the real entry states, fill the shared session by hand, and leave the Before state for the one
 * under test. There the state that the tree ends in tells which link was taken. Rate, Choices and
 * Shoot serve the tests that need a rating, the stored values or pictures.
 */
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Services.Datas;
using ServicesLocal.Datas;
using Agorion.App.Screens;
using FirstReview.States;
using FirstReview.UI;
using Orvelle.States;
using Review.States;
using Review.Survey.UI;
using Stage;
using Stage.UI;

namespace Agorion.Journeys;

public sealed class ReviewEntryTests : IDisposable
{
    /// <summary>
    /// The path under which the journal lists requests. The stored records are found by
    /// Collections.ProjectSurveys instead.
    /// </summary>
    private const string ProjectSurveys = "/api/project_surveys";

    private readonly AppDriver app = new();
    /// <summary>
    /// Set by BuildEntry, so it is null in a test that has not called it.
    /// </summary>
    private ProjectInfoUI intro = null!;

    public void Dispose() => app.Dispose();

    private static SessionData Session => AppDriver.Shared<SessionData>();

    /// <summary>
    /// Asks the server's records anew on each read, so a count taken earlier can be compared with a
    /// later one.
    /// </summary>
    private List<JsonObject> StoredSurveys => app.Server.Records.All(Collections.ProjectSurveys);

    [Fact]
    public void A_new_user_answers_both_questionnaires_before_the_model()
    {
        app.StartAtLauncher().Register().Discover();
        app.UntilIn("AskAccount");
        Shoot("review-ask-account");
        app.Click("FirstReview/Answer");
        // The counter shows how many questions are done. Waiting for it before each input keeps a
        // click from landing on the previous question.
        app.UntilSees("0 / 4");
        Shoot("survey-yes-no");
        // A yes or no moves on by itself, whereas the other kinds of question need Next.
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
        // Next without a rating must show the message and stay on the question, so the rating can
        // still be given below.
        app.Click("Review/Survey/Next");
        app.UntilSees(Stage.UI.Localizer.Translate("Review/Survey/AskNextWhileError")!);
        Rate(3);
        Shoot("survey-rating");
        app.Click("Review/Survey/Next");

        app.UntilIn("Intro");
        Shoot("review-introduction");
        var answers = StoredSurveys.Single()["answers"]!.AsArray();
        // Seven answers are stored although this part asked three questions. Those three come
        // first, in the order asked.
        Assert.Equal(7, answers.Count);
        // One value for each choice of the full list: 1 for the two that were clicked, 0 for those
        // left alone and -1 for one that is not offered.
        Assert.Equal("-1 0 1 1 0", Choices(answers[0]));
        // The typed text is stored along with its index among the suggestions, where every week is
        // the second and so 1.
        Assert.Equal(("Every week", "1"), ((string?)answers[1]!["freeText"], Choices(answers[1])));
        Assert.Equal(("", "3"), ((string?)answers[2]!["freeText"], Choices(answers[2])));
    }

    [Fact]
    public void A_language_chosen_during_the_questions_is_the_language_of_the_question_and_of_its_choices()
    {
        app.StartSignedIn().Discover();
        app.UntilIn("AskProject");
        app.Click("FirstReview/Answer");
        app.UntilSees("Places to sit");
        app.ChooseLanguage("Français");

        app.UntilSees("Des endroits où s'asseoir");
        // The new text alone would not prove the change, as both languages could be on the screen.
        Assert.False(app.Sees("Places to sit"));
        Shoot("survey-language-changed");
        app.Click("Des arbres et de l'ombre");
        app.Click("Review/Survey/Next");
        app.UntilSees("1 / 3");
        app.ChooseLanguage("Suomi");

        // The next question was built in French, and its suggestions follow too.
        app.Until(() => Scenes.FindComponents<Review.Survey.UI.SelectionForm>().SingleOrDefault(form => form.EnabledInHierarchy)
            ?.dropdown.Options is ["Päivittäin", "Viikoittain", "Silloin tällöin", "En koskaan"]);
    }

    [Fact]
    public void What_was_entered_in_a_question_stays_entered_in_a_language_chosen_meanwhile()
    {
        app.StartSignedIn().Discover();
        app.UntilIn("AskProject");
        app.Click("FirstReview/Answer");
        app.UntilSees("Places to sit");
        app.Click("Places to sit");
        app.Click("A market and cafés");
        app.ChooseLanguage("Français");
        app.UntilSees("Des endroits où s'asseoir");
        // The two choices were clicked in English. The form still holds them and gives their text
        // in the language now shown.
        Assert.Equal("Des endroits où s'asseoir|Un marché et des cafés", Shown<MultipleChoiceForm>().GetAnswer().Value);

        app.Click("Review/Survey/Next");
        app.UntilSees("1 / 3");
        var frequency = Shown<SelectionForm>().dropdown;
        app.Click(frequency);
        app.Click("Toutes les semaines");
        app.ChooseLanguage("Suomi");
        // The choice made in French has to reappear as the Finnish option at the same index.
        app.Until(() => Shown<SelectionForm>() is { dropdown.Text: "Viikoittain" });

        app.Click("Review/Survey/Next");
        app.UntilSees("2 / 3");
        Rate(4);
        app.ChooseLanguage("Català");
        app.Until(() => Shown<RateForm>() is { slider.Value: 4 });
        app.Click("Review/Survey/Next");
        app.UntilIn("Intro");
        var answers = StoredSurveys.Single()["answers"]!.AsArray();
        // Choices are stored by position and ratings by number, so three changes of language leave
        // no trace in them.
        Assert.Equal(["-1 0 1 1 0", "1", "4"], answers.Take(3).Select(Choices));

        // Single throws when no enabled form of the type exists, or more than one, so this is
        // called only while such a question is up.
        static T Shown<T>() where T : Component => Scenes.FindComponents<T>().Single(form => form.EnabledInHierarchy);
    }

    [Fact]
    public void A_prompt_takes_Enter_for_its_answer_and_Escape_for_not_now()
    {
        app.StartSignedIn().Discover();
        app.UntilIn("AskProject");
        // The prompt is given half a second before the key. The dialog for leaving a survey is
        // tested without such a wait.
        app.Advance(0.5f);
        app.Press(Key.Escape);
        app.UntilIn("Intro");
        // Not now stores nothing, which is why the same prompt comes up again on the second visit
        // below.
        Assert.Empty(StoredSurveys);

        app.Click("Common/Back");
        app.UntilIn("MapButtons");
        app.Discover();
        app.UntilIn("AskProject");
        app.Advance(0.5f);
        app.Press(Key.Return);
        app.UntilIn("ProjectQuestion");
    }

    [Fact]
    public void Escape_goes_back_or_cancels_as_the_screen_s_own_button_and_a_dialog_takes_Enter_at_once()
    {
        app.StartSignedIn().Discover();
        string leaving = Stage.UI.Localizer.Translate("Review/Survey/Leave/Message")!;
        app.UntilIn("AskProject");
        app.Click("FirstReview/Answer");
        app.UntilSees("0 / 3");

        app.Press(Key.Escape);
        app.UntilSees(leaving);
        // Escape first opened the dialog and now cancels it, leaving the user in the question.
        // Opened once more, the dialog takes Return as its confirmation and leads to the map.
        app.Press(Key.Escape);
        app.Advance(0.5f);
        Assert.False(app.Sees(leaving));
        Assert.Equal("ProjectQuestion", app.State);
        app.Press(Key.Escape);
        app.UntilSees(leaving);
        app.Press(Key.Return);
        app.UntilIn("Explore");
        Assert.Empty(StoredSurveys);

        app.OpenCard();
        app.Press(Key.Escape);
        app.UntilIn("MapButtons");
    }

    [Fact]
    public void The_questions_and_the_introduction_each_have_a_way_out_that_keeps_what_was_sent()
    {
        app.StartAtLauncher().Register().Discover();
        app.UntilIn("AskAccount");
        app.Click("FirstReview/Answer");
        app.UntilSees("0 / 4");
        app.Click("Survey/Form/Yes");
        app.UntilSees("1 / 4");
        app.Click("Leave");
        app.UntilSees(Stage.UI.Localizer.Translate("Review/Survey/Leave/Message")!);
        Shoot("survey-leave");
        app.Click("Common/Cancel");
        app.Advance(0.5f);
        Assert.Equal("AccountQuestion", app.State);
        app.Click("Leave");
        app.Click("Common/Confirm");

        app.UntilIn("Explore");
        // The yes given before leaving is dropped: the session holds no answer and no account was
        // sent.
        Assert.Empty(Session.Account!.Answers);
        Assert.Empty(app.Server.Journal.Matching("PUT", "/api/accounts/*"));

        // Tannery Yard's survey has closed, so the introduction comes at once.
        app.Discover(3);
        // The questions about the user were left unfinished, so their prompt comes first again,
        // and skipping it leads on.
        app.UntilIn("AskAccount");
        app.Click("FirstReview/Skip");
        app.UntilIn("Intro");
        Shoot("review-introduction-back");
        app.Click("Common/Back");
        app.UntilIn("Explore");
    }

    /// <summary>Southgate Gardens opens its survey later, Tannery Yard's has closed, and a survey of Riverside Square is kept.</summary>
    [Theory]
    [InlineData(2, "not yet open")]
    [InlineData(3, "closed")]
    [InlineData(1, "already answered")]
    [InlineData(1, "kept for later")]
    public void The_project_s_questions_are_asked_only_while_its_survey_is_open_and_once(int project, string situation)
    {
        app.StartSignedIn();
        // Kept under the citizen's id before the project is opened, so that opening it finds the
        // unsent survey.
        if (situation == "kept for later")
            UnsentStore.Keep(DemoIds.Citizen.Id, new UnsentItem { Kind = UnsentKind.ProjectSurvey, ProjectId = DemoIds.Project(project) });
        if (situation == "already answered")
        {
            // Loaded straight into the records, so the journal shows no POST and the survey is
            // already part of the count taken below. Its empty list of answers is enough to count
            // as answered.
            app.Server.Records.Load(Collections.ProjectSurveys, new JsonObject
            {
                ["project"] = Collections.Iri(Collections.Projects, DemoIds.Project(project)),
                ["account"] = Collections.Iri(Collections.Accounts, DemoIds.Citizen.Id),
                ["answers"] = new JsonArray(),
            });
        }

        int before = StoredSurveys.Count;
        app.Discover(project);
        if (situation == "kept for later")
        {
            // The kept survey brings up a dialog of its own, which has to be dismissed before the
            // introduction can come.
            app.UntilSees(Localizer.Translate("Review/Unsent/Title")!);
            app.Click("Common/Cancel");
        }

        app.UntilIn("Intro");
        // No instance of the prompt's state means that the user was not stopped there on the way
        // to the introduction.
        Assert.Null(StateTools.FindState("AskProject")!.Instance);
        Assert.Equal(before, StoredSurveys.Count);
        Assert.Empty(app.Server.Journal.Matching("POST", ProjectSurveys));
    }

    /// <summary>
    /// The case with the user's questions answered has no branch in the switch, because the session
    /// as prepared is that case: account answers present, project answers missing. Each other case
    /// takes away one thing. Without an account or its answers the start is the account prompt,
    /// without a bundle ToNoBundle, and without questions ToExplore.
    /// </summary>
    [Theory]
    [InlineData("a visitor", "ToAccount")]
    [InlineData("a project without a bundle", "ToNoBundle")]
    [InlineData("no question", "ToExplore")]
    [InlineData("the questions about the user answered", "ToProject")]
    [InlineData("no answer", "ToAccount")]
    public void The_review_starts_at_the_first_questionnaire_left_unanswered(string situation, string start)
    {
        app.StartSignedIn();
        BuildEntry();
        Session.Project = new Project { Id = DemoIds.Project(1), Bundle3d = new ProjectBundle() };
        Session.ProjectQuestions.Clear();
        // Takes the questions of both kinds, so that the router has to tell those about the user
        // from those about the project.
        Session.ProjectQuestions.AddRange(Session.Questions.Values.OrderBy(question => question.Id));
        switch (situation)
        {
            case "a visitor":
                Session.Account = null;
                break;
            case "a project without a bundle":
                Session.Project.Bundle3d = null;
                break;
            case "no question":
                Session.ProjectQuestions.Clear();
                break;
            case "no answer":
                Session.Account!.Answers.Clear();
                break;
        }

        // Before does nothing, so the session can be prepared at leisure. The router reads it only
        // from this change of state on.
        StateTools.FindState("Before")!.ChangeState("Router");

        app.UntilIn(start);
        Assert.Equal(situation == "a visitor" ? null : "Camille", AppDriver.Shared<SharedInitialReview>().firstName);
    }

    /// <summary>
    /// The project lists a blank id, an unknown one and questions about the user, so no project
    /// question is left to ask. The prompt then takes its skip link, or the one for a missing
    /// bundle, and in neither case the survey's.
    /// </summary>
    [Theory]
    [InlineData(true, "ToIntro")]
    [InlineData(false, "ToNoBundle")]
    public void A_prompt_for_a_project_that_asks_nothing_of_its_kind_passes_by_itself(bool hasBundle, string next)
    {
        app.StartSignedIn();
        BuildEntry();
        var accountQuestions = Session.Questions.Values.Where(question => question.Context == QuestionContext.Account);
        Session.Project = new Project
        {
            Bundle3d = hasBundle ? new ProjectBundle() : null,
            Questions = [new QuestionId(" "), new QuestionId("unknown"), .. accountQuestions.Select(q => new QuestionId(q.Id))],
        };

        StateTools.FindState("Before")!.ChangeState("AskProject");

        app.UntilIn(next);
    }

    /// <param name="hasModel">Whether the bundle record names a file for this platform; without one it holds no model to see.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_introduction_shows_the_project_s_view_modes_and_its_way_on_only_for_a_model(bool hasModel)
    {
        // The bundle record exists in both cases and only its file differs, so this tests the file
        // and not the record.
        app.StartSignedIn();
        BuildEntry();
        Session.Project = new Project
        {
            Name = "Harbour Steps",
            Bundle3d = new ProjectBundle { AndroidBundleFile = hasModel ? new("model") : null },
        };
        Session.Project.ViewmodesFlags = ViewModesFlags.VrFly | ViewModesFlags.ArGps;

        StateTools.FindState("Before")!.ChangeState("Intro");
        app.UntilSees("Harbour Steps");
        app.Advance(0.5f);

        // Images with a LayoutElement are left out, and what remains carries the names of the view
        // modes. They are sorted before the comparison, so their order on the screen does not
        // matter.
        var shown = intro.Has3dObject.GetComponentsInChildren<Image>()
            .Where(image => image.GetComponent<LayoutElement>() is null && image.EnabledInHierarchy)
            .Select(image => image.Name);
        Assert.Equal(hasModel ? ["ArGps", "VrFly"] : [], shown.Order());
        // The notice and the way on exclude each other: with a model only the button shows,
        // without one only the notice.
        Assert.Equal(!hasModel, app.Sees(Stage.UI.Localizer.Translate("ProjectPresentation/NoModel")!));
        Assert.Equal(hasModel, app.Sees(Stage.UI.Localizer.Translate("FirstReview/Info/Next")!));
        if (hasModel)
        {
            app.Click("FirstReview/Info/Next");
            app.UntilIn("ToModel");
        }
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
        // Suspended only now, so that the questions load as usual and just the sending of the
        // answers fails.
        app.Server.Suspend();
        app.Click("Review/Survey/Next");

        app.UntilSees(Stage.UI.Localizer.Translate("Review/Upload/NotSentTitle")!);
        app.ExpectError();
        Shoot("survey-not-sent");
        // The server is back before either button is clicked, so the user's choice alone decides
        // whether a survey is stored.
        app.Server.Resume();
        app.Click(sendAgain ? "Common/Confirm" : "Common/Cancel");

        app.UntilIn("Intro");
        Assert.Equal(stored, StoredSurveys.Count);
        // The failed attempt is not in the journal, so sending again counts as one POST and giving
        // up as none.
        Assert.Equal(sendAgain ? 1 : 0, app.Server.Journal.Matching("POST", ProjectSurveys).Count);
    }

    /// <summary>
    /// Joins the values with spaces. Whole numbers print without decimals, so a rating of 3 reads
    /// 3.
    /// </summary>
    private static string Choices(JsonNode? answer) => string.Join(' ', answer!["choices"]!.AsArray().Select(value => (float)value!));

    /// <summary>The states of the entry, each of whose ways out is an empty state named after it.</summary>
    private void BuildEntry()
    {
        intro = ReviewEntryScreens.Introduction();
        // Every link below needs its name here, without the To, or it has no state to lead to. A
        // new way out has to be added in both places.
        string[] ends = ["Account", "Project", "Explore", "NoBundle", "Intro", "NoModel", "Survey", "Model"];
        StateTree.Build(t => t.State<EmptyStateInstance>("Entry", [
            t.State<EmptyStateInstance>("Before"),
            t.State<InitialReviewStateInstance>("Router", new InitialReviewState
            {
                AccountState = t.Link("ToAccount"),
                ProjectState = t.Link("ToProject"),
                ExploreState = t.Link("ToExplore"),
                NoBundleState = t.Link("ToNoBundle"),
            }),
            t.State<AskProjectReviewStateInstance>("AskProject", new AskProjectReviewState
            {
                MainUi = ReviewEntryScreens.AskProject(),
                NextState = t.Link("ToSurvey"),
                SkipState = t.Link("ToIntro"),
                NoBundleState = t.Link("ToNoBundle"),
            }),
            t.State<ProjectInfoStateInstance>("Intro", new ProjectInfoState
            {
                MainUi = intro,
                NextState = t.Link("ToModel"),
                NoModelState = t.Link("ToNoModel"),
            }),
            .. ends.Select(end => t.State<EmptyStateInstance>($"To{end}")),
        ]));
    }

    /// <summary>Clicks the slider, and moves it to the rating with the keyboard.</summary>
    private void Rate(int rating)
    {
        // Single requires exactly one enabled slider, so this works only while one rating question
        // is shown.
        var slider = Scenes.FindComponents<Slider>().Single(slider => slider.EnabledInHierarchy);
        app.Click(slider);
        // The click may itself have moved the slider, so the keys go from wherever it stands: from
        // 2 to 4 is two presses to the right. The loop ends only on an exact match, so the rating
        // must be a value that the steps can reach.
        while (slider.Value != rating)
            app.Press(slider.Value < rating ? Key.RightArrow : Key.LeftArrow);
    }

    /// <summary>Both sizes of the window.</summary>
    private void Shoot(string name)
    {
        // Ending on the wide size leaves the following steps of a test at 1280 by 800.
        foreach (var (width, height, size) in new[] { (390, 844, "narrow"), (1280, 800, "wide") })
        {
            Screen.Resize(width, height);
            // Gives the screen half a second at its new size before the picture is taken.
            app.Advance(0.5f);
            app.Screenshot($"{name}-{size}");
        }
    }
}
