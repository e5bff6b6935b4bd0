/*
 * Walks surveys from their questions to the storing of their answers against a local server, and
 * checks what the user sees, what the server stores and what stays kept on the device. Each test
 * signs in first, then builds a small state tree, calls the send service directly or opens a
 * screen alone. Faults are planted after the sign-in and before the send: they make the next
 * matching request fail, lose its reply or wait on hold. Results are read from the server's
 * journal of requests, from its records and from UnsentStore. A held request must be awaited until
 * it has arrived before the test leaves the wait or signs out, or nothing would be on its way.
 */
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using System.Text.Json.Nodes;
using Agorion.App.Screens;
using Agorion.App.Theme;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using General.UI;
using Orvelle.States;
using Review.States;
using Review.UI;
using Services.Datas;
using ServicesLocal.Datas;
using ServicesLocal.Messages;
using Stage;
using Stage.UI;
using Answer = Review.Survey.Answer;

namespace Agorion.Journeys;

public sealed class SurveyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory case, so no two of
    /// them share a driver, and Dispose ends it after each.
    /// </summary>
    private readonly AppDriver app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Looked up on every use instead of held in a field, so a test reads the session as it stands
    /// at that moment, for example after another account has signed in.
    /// </summary>
    private static SessionData Session => AppDriver.Shared<SessionData>();

    /// <summary>
    /// Runs one survey over five questions, of which one belongs to another context, one is
    /// diverted to another state and one has no form, then runs it again with no question left for
    /// its context.
    /// </summary>
    [Fact]
    public void Questions_answered_elsewhere_or_without_a_form_add_nothing_to_the_answers()
    {
        app.StartSignedIn();
        // The questions that came with the sign-in are dropped, since the step counts and the
        // expected answers below depend on exactly these five.
        Session.ProjectQuestions.Clear();
        Session.ProjectQuestions.AddRange(
        [
            Asked("yes", QuestionType.YesNo),
            Asked("activity", QuestionType.MultipleChoice, QuestionSemantic.Activity),
            Asked("feeling", QuestionType.Emotional),
            Asked("words", QuestionType.InputField),
            Asked("elsewhere", QuestionType.InputField, context: QuestionContext.Project),
        ]);
        // Both the activity and the landmark links lead to Skip, which moves the survey on at
        // once. So the activity question takes up a step without showing a form or leaving an
        // answer.
        StateTree.Build(t => t.State<EmptyStateInstance>("Trial",
            t.State<EmptyStateInstance>("Before"),
            t.State<SurveyStateInstance>("Survey",
                new SurveyState
                {
                    SurveyContext = QuestionContext.Viewpoint,
                    questionState = t.Link("Question"),
                    activitiesState = t.Link("Skip"),
                    landmarkState = t.Link("Skip"),
                    UploadAnswersState = t.Link("Received"),
                },
                t.State<EmptyStateInstance>("Idle"),
                t.State<SurveyDisplayStateInstance>("Question", new SurveyDisplayState { MainUi = SurveyScreens.Questionnaire() }),
                t.State<SurveyNextStateInstance>("Skip", new SurveyNextState())),
            t.State<ReceivedStateInstance>("Received")));
        app.UntilIn("Before");

        StateTools.FindState("Before")!.ChangeState("Survey");
        // Four and not five: the survey runs in the Viewpoint context, and the question named
        // "elsewhere" has the Project context. The first number counts the steps already passed,
        // so it starts at 0.
        app.UntilSees("0 / 4");
        app.Click("Help");
        app.UntilSees(Localizer.Translate("Survey/Help/YesNo")!);
        Shoot("survey-help");
        app.Click("Common/Ok");
        app.Advance(0.3f);
        app.Click("A");
        // One click passes two steps: the answer to "yes" takes the count to 1, and the activity
        // question goes through Skip and takes it to 2, where the emotional question stands.
        app.UntilSees("2 / 4");
        // The question without a form logs an error, which the test has to claim as expected. Next
        // still works there, so such a question does not block the survey.
        app.ExpectError("Can't find suitable template for given question of type Emotional (Unknown)");
        app.Click("Review/Survey/Next");
        app.UntilSees("3 / 4");
        // The input field is still empty, so this Next is refused with a message and the survey
        // stays on the last question until text is filled in.
        app.Click("Review/Survey/Next");
        app.Advance(0.3f);
        Assert.True(app.Sees(Localizer.Translate("Review/Survey/AskNextWhileError")!));
        app.Fill("AnswerField", "By the river");
        app.Click("Review/Survey/Next");

        app.UntilIn("Received");
        // Two of the four steps leave an answer, in the order of the questions. The diverted
        // question and the one without a form leave no entry at all, not even an empty one.
        Assert.Equal(
            [("yes", QuestionContext.Viewpoint, "1"), ("words", QuestionContext.Viewpoint, "0")],
            ReceivedStateInstance.Answers!.Select(a => (a.QuestionId, a.questionContext, string.Join(' ', Answer.GetChoices(a)))));

        // With only the Project question left, the survey has nothing to ask in its context and
        // must go straight to Received with an empty list.
        Session.ProjectQuestions.RemoveAll(question => question.Context == QuestionContext.Viewpoint);
        StateTools.FindState("Received")!.ChangeState("Survey");
        // The static field still holds the two answers of the first run, so this waits for the
        // second arrival. The pattern does not match null either, so a missing list would not pass
        // for an empty one.
        app.Until(() => ReceivedStateInstance.Answers is []);
    }

    /// <summary>
    /// One upload makes two requests, one for the account and one for the viewpoint survey. The
    /// second fails once, and confirming the popup must repeat that one alone.
    /// </summary>
    [Fact]
    public void A_second_try_sends_only_the_request_that_failed()
    {
        app.StartSignedIn();
        // The survey to be updated has to exist on the server beforehand, because the upload puts
        // to its id and does not create it.
        var id = app.Server.Records.Load(Collections.ViewpointSurveys, new JsonObject
        {
            ["project"] = Collections.Iri(Collections.Projects, DemoIds.Project(1)),
            ["account"] = Collections.Iri(Collections.Accounts, DemoIds.Citizen.Id),
        });
        Session.ViewpointSurvey = new ViewpointSurvey { Id = id };
        StateTree.Build(t => t.State<EmptyStateInstance>("Trial",
            t.State<EmptyStateInstance>("Before"),
            t.State<UploadSurveyStateInstance>("Upload", new UploadSurveyState { NextState = t.Link("After") }),
            t.State<EmptyStateInstance>("After")));
        app.UntilIn("Before");
        app.Server.Faults.FailNext("PUT", "/api/viewpoint_surveys/*");

        List<Answer?> answers =
        [
            new() { QuestionId = DemoIds.Question(1), SelectedValues = [0], questionContext = QuestionContext.Account },
            null,
            new() { QuestionId = DemoIds.Question(12), SelectedId = 4, questionContext = QuestionContext.Viewpoint },
        ];
        StateTools.FindState("Before")!.ChangeState("Upload", StateChange.Parameters.Add("Answers", answers));
        app.UntilSees(Localizer.Translate("Review/Upload/NotSentTitle")!);
        app.ExpectError("Planted fault");
        app.Click("Common/Confirm");
        app.UntilIn("After");

        // The journal counts failed requests too: the account's put went through the first time
        // and appears once, while the survey's put appears twice, as the failure and the retry.
        Assert.Single(app.Server.Journal.Matching("PUT", "/api/accounts/*"));
        Assert.Equal(2, app.Server.Journal.Matching("PUT", "/api/viewpoint_surveys/*").Count);
        var stored = app.Server.Records.Find(Collections.ViewpointSurveys, id)!;
        var sent = stored["answers"]!.AsArray();
        // Three entries went in, one of them null, so two are stored. The second is the viewpoint
        // answer: its SelectedId of 4 has become the choices [4], and it has no free text.
        Assert.Equal(2, sent.Count);
        Assert.Null(sent[1]!["freeText"]);
        Assert.Equal("4", string.Join(' ', sent[1]!["choices"]!.AsArray().Select(value => (float)value!)));
        // The extension is stored as one string, so its key is looked for as text, in the spelling
        // that the record uses.
        Assert.Contains("CompleatedAt", (string?)stored["extension"]);
        // The account answer must also reach the account in the session, so that the app knows it
        // without loading the account again.
        Assert.Equal(0, Session.Account!.Answers.Find(a => a.Question?.Id == DemoIds.Question(1))!.Choices.Single());
    }

    /// <summary>
    /// The server stores the survey but its reply is cut, so the app takes the send for a failure.
    /// The retry has to find out that the survey arrived instead of posting it again.
    /// </summary>
    [Fact]
    public void A_survey_whose_reply_was_lost_is_stored_once()
    {
        StartAtProjectUpload();
        int before = app.Server.Records.All(Collections.ProjectSurveys).Count;
        app.Server.Faults.CutNext("POST", "/api/project_surveys");

        SendProjectAnswers();
        app.UntilSees(Localizer.Translate("Review/Upload/NotSentTitle")!);
        app.ExpectError();
        Assert.Single(app.Server.Journal.Matching("POST", "/api/project_surveys"));
        // The record is already there while the popup says that the answers were not sent, and the
        // device still keeps its copy. Both are needed for the retry below to prove anything.
        Assert.Equal(before + 1, app.Server.Records.All(Collections.ProjectSurveys).Count);
        Assert.Single(UnsentStore.Load(DemoIds.Citizen.Id));
        app.Click("Common/Confirm");
        app.UntilIn("After");

        Assert.Equal(before + 1, app.Server.Records.All(Collections.ProjectSurveys).Count);
        Assert.Empty(UnsentStore.Load(DemoIds.Citizen.Id));
    }

    /// <summary>
    /// Kept answers are filed under the account that gave them: another account on the same device
    /// must neither be offered them nor clear them.
    /// </summary>
    [Fact]
    public void Answers_kept_for_later_are_offered_to_their_own_account_alone()
    {
        StartAtProjectUpload();
        app.Server.Faults.FailNext("POST", "/api/project_surveys");
        SendProjectAnswers();
        app.UntilSees(Localizer.Translate("Review/Upload/NotSentTitle")!);
        app.ExpectError("Planted fault");
        app.Click("Common/Cancel");
        app.UntilIn("After");
        // Counted after the failed post, which stored nothing, so the one record added below can
        // come only from the offer.
        int before = app.Server.Records.All(Collections.ProjectSurveys).Count;

        app.Send(new UserLogout());
        app.SignIn(DemoIds.Owner.Email);
        Assert.False(app.Sees(Localizer.Translate("Review/Unsent/Title")!));
        // The owner's sign-in has to leave the citizen's item untouched, or there would be nothing
        // to offer when the citizen returns.
        Assert.Single(UnsentStore.Load(DemoIds.Citizen.Id));
        Assert.Empty(UnsentStore.Load(DemoIds.Owner.Id));

        app.Send(new UserLogout());
        app.SubmitLogin();
        app.UntilSees(Localizer.Translate("Review/Unsent/Title")!);
        app.Click("Common/Confirm");
        app.UntilIn("Explore");
        var sent = app.Server.Records.All(Collections.ProjectSurveys);
        Assert.Equal(before + 1, sent.Count);
        // The last record is the new one, and its account is an address that ends with the id,
        // hence the comparison of endings.
        Assert.EndsWith(DemoIds.Citizen.Id, (string)sent[^1]["account"]!);
        Assert.Empty(UnsentStore.Load(DemoIds.Citizen.Id));
    }

    /// <summary>The device refuses to keep them: the user is told, and is never moved on from answers that would be lost.</summary>
    [Fact]
    public void Answers_that_cannot_be_kept_are_never_said_to_be_kept_and_can_be_sent_again()
    {
        StartAtProjectUpload();
        // A directory in the place of the store's file makes writing that file fail, so the
        // answers cannot be kept.
        Directory.CreateDirectory(UnsentStore.PathOf(DemoIds.Citizen.Id));
        int before = app.Server.Records.All(Collections.ProjectSurveys).Count;
        var notKept = Localizer.Translate(AbstractUploadAnswersStateInstance<UploadProjectSurveyState>.NotKeptTerm)!;
        app.Server.Faults.FailNext("POST", "/api/project_surveys");

        SendProjectAnswers();
        app.UntilSees(notKept);
        app.ExpectError("Planted fault");
        // The usual message promises that the answers are kept, so it must not appear when keeping
        // them has failed.
        Assert.False(app.Sees(Localizer.Translate("Review/Upload/NotSentMessage")!));

        // Leaving the wait asks again, rather than promising to keep them, and does not say that they failed, since the left
        // request may still arrive; what arrived meanwhile is not posted twice.
        var mayArrive = Localizer.Translate(SendAgainPopup.MayArriveTerm)!;
        var hold = app.Server.Faults.HoldNext("POST", "/api/project_surveys");
        app.Click("Common/Confirm");
        app.Await(hold.Arrived);
        // The wait can be left only once its Cancel has appeared, so the clock is moved half a
        // second past that delay before Escape is pressed.
        app.Advance(PopupUiUtility.CancelDelaySeconds + 0.5f);
        app.Press(Key.Escape);
        app.UntilSees(mayArrive);
        Assert.False(app.Sees(notKept));
        hold.Release();
        app.Until(() => app.Server.Records.All(Collections.ProjectSurveys).Count == before + 1);
        // The record has arrived, but the state stays where it is and goes on asking: with nothing
        // kept on the device, it does not move on until the user confirms.
        Assert.NotNull(StateTools.FindState("Upload")!.Instance);
        Assert.True(app.Sees(mayArrive));

        app.Click("Common/Confirm");
        app.UntilIn("After");
        Assert.Equal(before + 1, app.Server.Records.All(Collections.ProjectSurveys).Count);
        // One post failed and one was held. The last confirm found the stored survey and added no
        // third.
        Assert.Equal(2, app.Server.Journal.Matching("POST", "/api/project_surveys").Count);
    }

    /// <summary>
    /// Leaving a slow upload keeps the answers and moves on, while the request goes on by itself.
    /// Once it lands, the kept copy must go, so that a later offer does not post it again.
    /// </summary>
    [Fact]
    public void A_long_wait_can_be_left_and_what_arrives_late_is_not_posted_again()
    {
        StartAtProjectUpload();
        int before = app.Server.Records.All(Collections.ProjectSurveys).Count;
        var hold = app.Server.Faults.HoldNext("POST", "/api/project_surveys");
        SendProjectAnswers();
        app.Step(2);
        Assert.True(app.Sees(Localizer.Translate("Loading/Survey/UploadMessage")!));
        // Cancel is not there from the start. It appears once the wait has lasted
        // CancelDelaySeconds, which the same check with the opposite result shows below.
        Assert.False(app.Sees(Localizer.Translate("Common/Cancel")!));
        app.Await(hold.Arrived);
        app.Advance(PopupUiUtility.CancelDelaySeconds + 0.5f);
        Assert.True(app.Sees(Localizer.Translate("Common/Cancel")!));
        app.Press(Key.Escape);
        app.UntilIn("After");
        Assert.Single(UnsentStore.Load(DemoIds.Citizen.Id));

        // The server stores it after all: the state that was left hears nothing of it, but the send ran on and forgot it.
        app.Deliver(hold);
        Assert.Equal(before + 1, app.Server.Records.All(Collections.ProjectSurveys).Count);
        app.Until(() => UnsentStore.Load(DemoIds.Citizen.Id) is []);

        // Nothing is kept any more, so the offer has nothing to ask and passes on to Done without
        // a popup.
        StateTools.FindState("After")!.ChangeState("Offer");
        app.UntilIn("Done");
        Assert.Equal(before + 1, app.Server.Records.All(Collections.ProjectSurveys).Count);
        Assert.Empty(UnsentStore.Load(DemoIds.Citizen.Id));
    }

    /// <summary>
    /// Two processes on one data folder loaded the kept survey while it was untried, and both send their copy: the second in
    /// turn, or while the first one's post is still on its way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kept_survey_that_two_processes_send_is_posted_once(bool atOnce)
    {
        app.StartSignedIn();
        var owner = DemoIds.Citizen.Id;
        UnsentStore.Keep(owner, new UnsentItem
        {
            Kind = UnsentKind.ProjectSurvey,
            ProjectId = DemoIds.Project(1),
            Answers = [new() { Question = new QuestionId(DemoIds.Question(1)), Choices = [0], Text = "" }],
        });
        // Both copies are loaded before either is sent, as two processes would do it. Loading the
        // second after the first send would find the store empty and test nothing.
        var (first, second) = (Assert.Single(UnsentStore.Load(owner)), Assert.Single(UnsentStore.Load(owner)));
        int before = app.Server.Records.All(Collections.ProjectSurveys).Count;
        var service = AppDriver.Shared<SharedUrls>().service;
        // LastOrDefaultAsync lets a send that yields no value end as a finished task, where ToTask
        // on an empty sequence would throw.
        Task Send(UnsentItem copy) => service.SendRx(Session, owner, copy).LastOrDefaultAsync().ToTask();

        if (atOnce)
        {
            var hold = app.Server.Faults.HoldNext("POST", "/api/project_surveys");
            var sending = Send(first);
            app.Await(hold.Arrived);
            var late = Send(second);
            // Gives the second send time to go wrong: if it did not wait for the first, its own
            // post would reach the journal before the hold is released.
            app.Advance(1);
            hold.Release();
            app.Await(sending);
            app.Await(late);
        }
        else
        {
            app.Await(Send(first));
            Assert.Empty(UnsentStore.Load(owner));
            // This copy still says untried, although its item has been sent and forgotten. The
            // send has to notice that and post nothing.
            app.Await(Send(second));
        }

        Assert.Single(app.Server.Journal.Matching("POST", "/api/project_surveys"));
        Assert.Equal(before + 1, app.Server.Records.All(Collections.ProjectSurveys).Count);
        Assert.Empty(UnsentStore.Load(owner));
    }

    /// <summary>
    /// The user leaves the wait and confirms the kept survey again while the post that was left is still on its way: the new
    /// send waits for that post to end, and finds that it arrived.
    /// </summary>
    [Fact]
    public void A_survey_confirmed_again_while_the_left_post_is_on_its_way_is_stored_once()
    {
        StartAtProjectUpload();
        int before = app.Server.Records.All(Collections.ProjectSurveys).Count;
        var hold = app.Server.Faults.HoldNext("POST", "/api/project_surveys");
        SendProjectAnswers();
        app.Await(hold.Arrived);
        app.Advance(PopupUiUtility.CancelDelaySeconds + 0.5f);
        app.Press(Key.Escape);
        app.UntilIn("After");

        StateTools.FindState("After")!.ChangeState("Offer");
        app.UntilSees(Localizer.Translate("Review/Unsent/Title")!);
        app.Click("Common/Confirm");
        // Either sign ends the wait: the logged wait for the lock, or a second read of the
        // surveys, which shows that the new send went on without it. A send that does not wait is
        // thus caught by the checks below and not by a timeout.
        app.Until(() => WaitsForTheSendLock() || app.Server.Journal.Matching("GET", "/api/project_surveys").Count > 1);
        Assert.Single(app.Server.Journal.Matching("POST", "/api/project_surveys"));
        Assert.NotNull(StateTools.FindState("Offer")!.Instance);
        Assert.True(app.Sees(Localizer.Translate("Loading/Survey/UploadMessage")!));

        app.Deliver(hold);
        app.UntilIn("Done");
        Assert.Equal(before + 1, app.Server.Records.All(Collections.ProjectSurveys).Count);
        Assert.Single(app.Server.Journal.Matching("POST", "/api/project_surveys"));
        Assert.Empty(UnsentStore.Load(DemoIds.Citizen.Id));
    }

    /// <summary>
    /// A send whose wait was left is still on its way when the same item is sent again, from this process's copy or from one that
    /// another process loaded from the file, or when newer points of the same field are sent: the new send waits for the left
    /// request to end, so that it finds what arrived, and the newer points land last.
    /// </summary>
    [Theory]
    [InlineData(UnsentKind.ProjectSurvey, false)]
    [InlineData(UnsentKind.ProjectSurvey, true)]
    [InlineData(UnsentKind.Picture, false)]
    [InlineData(UnsentKind.Picture, true)]
    [InlineData(UnsentKind.ViewpointPoints, false)]
    [InlineData(UnsentKind.ViewpointPoints, true)]
    public void A_send_whose_wait_was_left_is_not_overtaken_by_the_next(UnsentKind kind, bool byAnotherProcess)
    {
        app.StartSignedIn();
        var owner = DemoIds.Citizen.Id;
        var survey = app.Server.Records.Load(Collections.ViewpointSurveys, new JsonObject
        {
            ["project"] = Collections.Iri(Collections.Projects, DemoIds.Project(1)),
            ["account"] = Collections.Iri(Collections.Accounts, owner),
        });
        // The request that stores each kind of item. It is the one put on hold, and the one
        // counted at the end.
        var (method, path) = kind switch
        {
            UnsentKind.ProjectSurvey => ("POST", "/api/project_surveys"),
            UnsentKind.Picture => ("POST", $"/api/viewpoint_surveys/{survey}/image"),
            _ => ("PUT", $"/api/viewpoint_surveys/{survey}"),
        };
        UnsentItem Item(string words) => new()
        {
            Kind = kind,
            ProjectId = DemoIds.Project(1),
            SurveyId = kind == UnsentKind.ProjectSurvey ? null : survey,
            Answers = kind == UnsentKind.ProjectSurvey ? [new() { Question = new QuestionId(DemoIds.Question(1)), Choices = [0], Text = words }] : [],
            Picture = kind == UnsentKind.Picture ? TestPicture.Png(8, 8) : null,
            Landmark = kind == UnsentKind.ViewpointPoints ? Placed(new SurveyLandmark { FreeText = words }) : null,
        };
        // The words tell the two versions of the points apart. For the other kinds this same item
        // is sent a second time.
        var left = Item("older");
        UnsentStore.Keep(owner, left);
        int surveys = app.Server.Records.All(Collections.ProjectSurveys).Count;
        var service = AppDriver.Shared<SharedUrls>().service;

        var hold = app.Server.Faults.HoldNext(method, path);
        var leaving = service.SendRx(Session, owner, left).Subscribe(_ => { }, _ => { });
        app.Await(hold.Arrived);
        // Disposing the subscription stands for the user leaving the wait. The request is already
        // at the server and is not called back by it.
        leaving.Dispose();

        // Whatever the next send asks first (the item's record, or its put) shows that it went on without waiting.
        var item = kind == UnsentKind.ProjectSurvey ? path : $"/api/viewpoint_surveys/{survey}";
        // Counts every method on paths that begin with the item's own, so for a picture both the
        // read of its survey and the post to its image path are noticed.
        int Requests() => app.Server.Journal.Count(entry => entry.Path.StartsWith(item, StringComparison.Ordinal));
        int before = Requests();
        var again = kind == UnsentKind.ViewpointPoints ? Item("newer") : left;
        if (kind == UnsentKind.ViewpointPoints)
            UnsentStore.Keep(owner, again);
        if (byAnotherProcess)
            again = Assert.Single(UnsentStore.Load(owner), item => item.Id == again.Id);
        var sending = service.SendRx(Session, owner, again).LastOrDefaultAsync().ToTask();
        app.Until(() => WaitsForTheSendLock() || Requests() > before);
        // While the first request is held, the second send must have neither repeated it nor
        // ended.
        Assert.Single(app.Server.Journal.Matching(method, path));
        Assert.False(sending.IsCompleted);

        app.Deliver(hold);
        app.Await(sending);
        Assert.Empty(UnsentStore.Load(owner));
        var stored = app.Server.Records.Find(Collections.ViewpointSurveys, survey)!;
        switch (kind)
        {
            case UnsentKind.ProjectSurvey:
                // A survey or a picture is sent twice as the same item, so the second send finds
                // the first one's result and makes no request to store it again.
                Assert.Single(app.Server.Journal.Matching(method, path));
                Assert.Equal(surveys + 1, app.Server.Records.All(Collections.ProjectSurveys).Count);
                break;
            case UnsentKind.Picture:
                Assert.Single(app.Server.Journal.Matching(method, path));
                // One medium attached to this survey proves that the picture was not stored twice.
                // The attached objects are addresses, matched by the id at their end.
                Assert.Single(app.Server.Records.All(Collections.Media),
                    medium => medium["metadata"]!["attachedObjects"]!.AsArray().Any(iri => ((string?)iri)?.EndsWith(survey) == true));
                Assert.NotNull(stored["image"]);
                break;
            default:
                // Newer points are a different item, so they need a put of their own. It must come
                // after the held one, or the older words would be left in the record.
                Assert.Equal(2, app.Server.Journal.Matching(method, path).Count);
                Assert.Equal("newer", (string?)stored["landmark"]!["freeText"]);
                break;
        }
    }

    /// <summary>
    /// The user signs out, and the administrator, whose token would land anything, signs in while a left send of the citizen's
    /// answers is still on its way and a send of a kept item waits behind it: the late answer does not bring the citizen back
    /// into the session, and the item waiting for the lock is not sent in the next person's name, but stays kept for the citizen.
    /// </summary>
    [Theory]
    [InlineData(UnsentKind.MergedAccountAnswers)]
    [InlineData(UnsentKind.ProjectSurvey)]
    [InlineData(UnsentKind.ViewpointAnswers)]
    [InlineData(UnsentKind.Picture)]
    [InlineData(UnsentKind.ViewpointPoints)]
    public void A_send_that_ends_or_starts_after_a_sign_out_stays_in_its_account(UnsentKind kind)
    {
        app.StartSignedIn();
        var owner = DemoIds.Citizen.Id;
        var answers = new UnsentItem
        {
            Kind = UnsentKind.AccountAnswers,
            Answers = [new() { Question = new QuestionId(DemoIds.Question(1)), Choices = [0] }],
        };
        var (waiting, path) = Waiting(kind, tried: false);
        UnsentStore.Keep(owner, answers, waiting);
        var service = AppDriver.Shared<SharedUrls>().service;

        var hold = app.Server.Faults.HoldNext("PUT", $"/api/accounts/{owner}");
        var leaving = service.SendRx(Session, owner, answers).Subscribe(_ => { }, _ => { });
        app.Await(hold.Arrived);
        leaving.Dispose();
        Exception? failure = null;
        bool ended = false;
        // Failure and completion both set the flag, so the wait below ends either way and the type
        // of the failure is checked afterwards.
        using var sending = service.SendRx(Session, owner, waiting)
            .Subscribe(_ => { }, error => (failure, ended) = (error, true), () => ended = true);
        // The sign-out has to come while this send is already waiting for the lock. Earlier, the
        // test would not cover an item caught behind another account's request.
        app.Until(WaitsForTheSendLock);
        // Compared with a count taken here and not with zero, since for merged account answers the
        // held put goes to the same path and is already in the journal.
        int before = Requests(path);

        app.Send(new UserLogout());
        app.SignIn(DemoIds.Administrator.Email);
        Assert.Equal(DemoIds.Administrator.Id, Session.Account?.Id);

        app.Deliver(hold);
        app.Until(() => ended);
        Assert.Equal(DemoIds.Administrator.Id, Session.Account?.Id);
        // The waiting send must end with a failure. Ending quietly would look as if the item had
        // been sent.
        Assert.IsType<InvalidOperationException>(failure);
        Assert.Equal(before, Requests(path));
        // The citizen's first item did land and is gone from the store, so the one that remains
        // must be the one that was held back.
        Assert.Equal(waiting.Id, Assert.Single(UnsentStore.Load(owner)).Id);
    }

    /// <summary>
    /// A left send that is looking for what arrived when the user signs out does not store anything afterwards, in anybody's
    /// name: neither the project survey after the account's surveys, nor the picture after its survey's record.
    /// </summary>
    [Theory]
    [InlineData(UnsentKind.ProjectSurvey)]
    [InlineData(UnsentKind.Picture)]
    public void A_left_send_asks_nothing_more_once_its_account_has_signed_out(UnsentKind kind)
    {
        app.StartSignedIn();
        var owner = DemoIds.Citizen.Id;
        var (item, path) = Waiting(kind, tried: true);
        UnsentStore.Keep(owner, item);
        // The item is marked as tried, so its send begins with a read. Holding that read stops the
        // send between looking for the item and storing it.
        var hold = kind == UnsentKind.ProjectSurvey
            ? app.Server.Faults.HoldNext("GET", "/api/project_surveys")
            : app.Server.Faults.HoldNext("GET", $"/api/viewpoint_surveys/{item.SurveyId}");
        var leaving = AppDriver.Shared<SharedUrls>().service.SendRx(Session, owner, item).Subscribe(_ => { }, _ => { });
        app.Await(hold.Arrived);
        leaving.Dispose();

        int before = Requests(path);
        app.Send(new UserLogout());
        app.SignIn(DemoIds.Administrator.Email);
        app.Deliver(hold);
        // Nobody is subscribed any more, so the log entry is the sign that the send has given up.
        // Checking the requests before it appears could pass too early.
        app.Until(() => app.Entries.Any(entry => entry.Message.Contains("is let go", StringComparison.Ordinal)));
        Assert.Equal(before, Requests(path));
        Assert.Equal(item.Id, Assert.Single(UnsentStore.Load(owner)).Id);
    }

    /// <summary>A kept item of the citizen's, and the path of the request that stores it.</summary>
    /// <param name="tried">Whether it may have arrived already, so that its send first looks for it.</param>
    private (UnsentItem Item, string Path) Waiting(UnsentKind kind, bool tried)
    {
        var survey = app.Server.Records.Load(Collections.ViewpointSurveys, new JsonObject
        {
            ["project"] = Collections.Iri(Collections.Projects, DemoIds.Project(1)),
            ["account"] = Collections.Iri(Collections.Accounts, DemoIds.Citizen.Id),
        });
        var item = new UnsentItem
        {
            Kind = kind,
            Tried = tried,
            KnownSurveys = tried ? [] : null,
            ProjectId = DemoIds.Project(1),
            SurveyId = kind is UnsentKind.ProjectSurvey or UnsentKind.MergedAccountAnswers ? null : survey,
            Answers = [new() { Question = new QuestionId(DemoIds.Question(1)), Choices = [0], Text = "kept" }],
            Picture = kind == UnsentKind.Picture ? TestPicture.Png(8, 8) : null,
            Landmark = kind == UnsentKind.ViewpointPoints ? Placed(new SurveyLandmark { FreeText = "kept" }) : null,
        };
        return (item, kind switch
        {
            UnsentKind.MergedAccountAnswers => $"PUT /api/accounts/{DemoIds.Citizen.Id}",
            UnsentKind.ProjectSurvey => "POST /api/project_surveys",
            UnsentKind.Picture => $"POST /api/viewpoint_surveys/{survey}/image",
            _ => $"PUT /api/viewpoint_surveys/{survey}",
        });
    }

    /// <summary>The requests that store what <paramref name="request"/> names, and the reads of the same path.</summary>
    /// <param name="request">The method and the path, as "PUT /api/accounts/*".</param>
    private int Requests(string request)
    {
        var (method, path) = (request.Split(' ')[0], request.Split(' ')[1]);
        return app.Server.Journal.Matching(method, path).Count + app.Server.Journal.Matching("GET", path).Count;
    }

    /// <summary>
    /// Searches the log for the message of a send that waits for its lock. It tells that such a
    /// wait has begun, not that it still lasts.
    /// </summary>
    private bool WaitsForTheSendLock() =>
        app.Entries.Any(entry => entry.Message.StartsWith($"{FileLock.WaitingFor} Unsent", StringComparison.Ordinal)
            && entry.Message.Contains(".sending.lock", StringComparison.Ordinal));

    /// <summary>
    /// Fills in the place and the view of a point and returns the same object, so that it can be
    /// used inside an initializer.
    /// </summary>
    private static T Placed<T>(T point) where T : AbstractPoi
    {
        (point.ViewOrigin, point.ViewDirection) = (Vector3.Up, Vector3.Forward);
        (point.Position3D, point.ImageCoordinates) = (new Vector3(0, 0, 12), new Vector2(0.25f, 0.5f));
        return point;
    }

    /// <summary>
    /// Opens on Before, with the upload leading to After and the offer leading to Done, so a test
    /// can tell which of the two has ended. The active project is set first, because the upload and
    /// the offer both work on it.
    /// </summary>
    private void StartAtProjectUpload()
    {
        app.StartSignedIn();
        Session.Project = new Project { Id = DemoIds.Project(1) };
        StateTree.Build(t => t.State<EmptyStateInstance>("Trial",
            t.State<EmptyStateInstance>("Before"),
            t.State<UploadProjectSurveyStateInstance>("Upload", new UploadProjectSurveyState { NextState = t.Link("After") }),
            t.State<EmptyStateInstance>("After"),
            t.State<OfferUnsentStateInstance>("Offer", new OfferUnsentState { OfActiveProject = true, NextState = t.Link("Done") }),
            t.State<EmptyStateInstance>("Done")));
        app.UntilIn("Before");
    }

    /// <summary>
    /// Needs the tree of StartAtProjectUpload and returns without waiting for the upload. Faults
    /// must therefore be planted before this call, and the caller waits for a popup or a held
    /// request.
    /// </summary>
    private static void SendProjectAnswers()
    {
        List<Answer?> answers = [new() { QuestionId = DemoIds.Question(1), SelectedValues = [0], questionContext = QuestionContext.Project }];
        StateTools.FindState("Before")!.ChangeState("Upload", StateChange.Parameters.Add("Answers", answers));
    }

    [Fact]
    public void The_panel_over_the_model_folds_down_to_its_head_and_back()
    {
        app.StartSignedIn();
        var screen = SurveyScreens.OverModel();
        screen.Open();
        screen.SetQuestion(new Review.Survey.Question(Asked("How does the square feel?", QuestionType.EmotionalLite)));
        screen.SetStep(0, 3);
        app.Advance(0.5f);
        Shoot("survey-over-model");
        var panel = screen.FoldedPanel!;
        // Measured after the screenshots, which leave the screen at its narrow size. Bounds taken
        // before them would belong to the wide screen and could not be compared with the unfolded
        // panel below.
        var (shown, arrow) = (panel.ScreenBounds, screen.ArrowHide!.LocalRotation);

        app.Click("Fold");
        app.Advance(0.6f);
        app.Screenshot("survey-over-model-folded-narrow");
        var (head, form) = (screen.FoldedPart!.ScreenBounds, ((RectTransform)screen.QuestionContainer).ScreenBounds);
        // Zero is the bottom edge of the screen: the folded head rests on it, and the form has to
        // lie wholly below, with one unit of tolerance for rounding.
        Assert.Equal(0, head.YMin, tolerance: 1);
        Assert.True(form.YMax <= head.YMin + 1, $"The form peeks out {form.YMax - head.YMin} high under the folded head.");
        Assert.True(app.Sees("How does the square feel?"));
        Assert.False(app.Sees("Next"));

        app.Click("Fold");
        app.Advance(0.6f);
        Assert.Equal(shown.YMin, panel.ScreenBounds.YMin, tolerance: 0.5f);
        Assert.Equal(arrow, screen.ArrowHide.LocalRotation);

        // A yes-or-no question answers with its buttons, and keeps no empty room for the next one.
        screen.SetQuestion(new Review.Survey.Question(Asked("Should it be built?", QuestionType.YesNo)));
        app.Advance(0.5f);
        var (card, answers) = (panel.ScreenBounds, ((RectTransform)screen.QuestionContainer).ScreenBounds);
        // The room under the answer buttons may not exceed the largest gap, and the buttons may
        // not reach out below the card.
        Assert.InRange(answers.YMin - card.YMin, 0, Gap.XL);
    }

    [Fact]
    public void Cancel_puts_every_icon_back_and_the_confirm_bar_waits_for_all_of_them_again()
    {
        // The map's search for projects, with a Cancel of its own after a while, has ended.
        app.StartSignedIn().UntilMarkers();
        var screen = ReviewScreens.PlaceActivities();
        StateTree.Build(t => t.State<EmptyStateInstance>("Trial",
            t.State<EmptyStateInstance>("Before"),
            t.State<PlaceActivitiesStateInstance>("Place", new PlaceActivitiesState
            {
                MainUi = screen,
                BackState = t.Link("Before"),
                UploadActivitiesState = t.Link("Sent"),
                Parent_ReloadState = t.Link("Before"),
            }),
            t.State<EmptyStateInstance>("Sent")));
        app.UntilIn("Before");
        List<Activity> chosen = [new() { Id = "1", Name = "Stroll" }, new() { Id = "2", Name = "Relax" }];
        StateTools.FindState("Before")!.ChangeState("Place", StateChange.Parameters.Add("Activities", chosen));
        app.UntilIn("Place");
        app.Advance(0.5f);
        var icons = screen.DraggableActivities;
        // The bar fades, so shown and hidden are judged by an alpha close to 1 or to 0, after a
        // second has passed for the fade to end.
        bool ConfirmShown() => screen.ConfirmContainer.Alpha > 0.95f;

        app.Carry(icons[0], new Vector2(0.3f, 0.5f) * Stage.Screen.Size);
        app.Advance(1);
        Assert.False(ConfirmShown());
        app.Carry(icons[1], new Vector2(0.7f, 0.5f) * Stage.Screen.Size);
        app.Advance(1);
        Assert.True(ConfirmShown());

        app.Click("Cancel");
        app.Advance(1);
        Assert.True(screen.ConfirmContainer.Alpha < 0.05f);
        Assert.All(icons, icon => Assert.Same(screen.IdleContainer, icon.Transform.Parent));
        // Carried in the opposite order this time. One icon alone must not bring the bar back,
        // which it would if Cancel had left the other counted as placed.
        app.Carry(icons[1], new Vector2(0.6f, 0.4f) * Stage.Screen.Size);
        app.Advance(1);
        Assert.False(ConfirmShown());
        app.Carry(icons[0], new Vector2(0.4f, 0.4f) * Stage.Screen.Size);
        app.Advance(1);
        Assert.True(ConfirmShown());

        app.Click("Confirm");
        app.UntilIn("Sent");
        // The positions follow the order of the icons and not of the drops: icon 0 was dropped
        // last, at (0.4, 0.4), and still comes first. Rounding to two places absorbs the small
        // error of turning pixels into fractions.
        Assert.Equal([new(0.4f, 0.4f), new(0.6f, 0.4f)], screen.GetPositions().Select(place => place.AnchorMin).Select(Round));

        static Vector2 Round(Vector2 fraction) => new(MathF.Round(fraction.x, 2), MathF.Round(fraction.y, 2));
    }

    /// <summary>
    /// Saves one picture for each size, such as "survey-help-wide" and "survey-help-narrow". The
    /// screen is not set back, so the rest of the test runs at 390 by 844.
    /// </summary>
    private void Shoot(string name)
    {
        foreach (var (width, height, size) in new[] { (1280, 800, "wide"), (390, 844, "narrow") })
        {
            Stage.Screen.Resize(width, height);
            app.Advance(0.5f);
            app.Screenshot($"{name}-{size}");
        }
    }

    /// <summary>
    /// The id is also the title, so a test can look for the question on the screen by the same
    /// text. Two choices, A and B, are given whatever the type is.
    /// </summary>
    private static Question Asked(
        string id, QuestionType type, QuestionSemantic semantic = QuestionSemantic.Unknown,
        QuestionContext context = QuestionContext.Viewpoint) => new()
        {
            Id = id,
            Type = type,
            Semantic = semantic,
            Context = context,
            Title = new(id),
            Choices = [new() { Text = new("A") }, new() { Text = new("B") }],
        };

    /// <summary>
    /// Ends a survey and takes the answers handed on as a parameter. The tree creates the instance
    /// itself, so the list goes to a static field that the test can read, and each new arrival
    /// replaces it.
    /// </summary>
    private sealed class ReceivedStateInstance : AbstractStateInstance
    {
        public static List<Answer>? Answers;

        public ReceivedStateInstance() => Answers = Parameters.Get<List<Answer>>("Answers");
    }
}
