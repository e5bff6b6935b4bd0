using Agorion.App.Screens;
using Analytics;
using FirstReview.States;
using Login.States;
using Orvelle.States;
using Review.States;
using Review.UI;
using Services.Datas;
using Stage;

namespace Agorion.App.Machines;

/// <summary>
/// The road from a project's card to its model: the questions about the user, then those about the project, each offered
/// by a prompt that may be skipped, and the project's introduction. It ends at "CheckBundle".
/// </summary>
public static class ReviewStates
{
    public static SceneObject[] Declare(StateTree t)
    {
        var survey = SurveyScreens.Questionnaire();
        return
        [
            t.State<LoggedStatusStateInstance>("Discover",
                new LoggedStatusState { UserIsLoggedState = t.Link("Unsent"), UserIsNotLoggedState = t.Link("LoginForm") }),

            // What the user could not send about this project before is offered before its survey.
            t.State<OfferUnsentStateInstance>("Unsent", new OfferUnsentState { OfActiveProject = true, NextState = t.Link("Router") }),
            t.State<InitialReviewStateInstance>("Router", new InitialReviewState
            {
                AccountState = t.Link("AskAccount"),
                ProjectState = t.Link("AskProject"),
                ExploreState = t.Link("Intro"),
                NoBundleState = t.Link("CheckBundle"),
            }),
            t.State<AskAccountReviewStateInstance>("AskAccount", new AskAccountReviewState
            {
                MainUi = ReviewEntryScreens.AskAccount(),
                NextState = t.Link("AccountSurvey"),
                SkipState = t.Link("AskProject"),
                NoBundleState = t.Link("CheckBundle"),
            }),
            Survey(t, "Account", QuestionContext.Account, survey, upload: "SendAccount"),
            t.State<Review.States.UploadAccountSurveyStateInstance>("SendAccount",
                new Review.States.UploadAccountSurveyState { NextState = t.Link("AskProject") }),
            t.State<AskProjectReviewStateInstance>("AskProject", new AskProjectReviewState
            {
                MainUi = ReviewEntryScreens.AskProject(),
                NextState = t.Link("ProjectSurvey"),
                SkipState = t.Link("Intro"),
                NoBundleState = t.Link("CheckBundle"),
            }),
            Survey(t, "Project", QuestionContext.Project, survey, upload: "SendProject"),
            t.State<UploadProjectSurveyStateInstance>("SendProject", new UploadProjectSurveyState { NextState = t.Link("Intro") }),
            t.State<ProjectInfoStateInstance>("Intro", new ProjectInfoState
            {
                MainUi = ReviewEntryScreens.Introduction(),
                NextState = t.Link("CheckBundle"),
                NoModelState = t.Link("CheckBundle"),
                BackState = t.Link("BackToProject"),
            }),
        ];
    }

    /// <summary>
    /// A driver and the states that show its questions, timed as the review before the model. Its first child is empty, so that
    /// entering it skips nothing.
    /// </summary>
    private static SceneObject Survey(StateTree t, string name, QuestionContext context, SurveyUI screen, string upload) =>
        Trackers.Question(t, $"{name}Survey", QuestionTracker.TypeQuestion.InitialReview, t.State<SurveyStateInstance>($"{name}Survey",
            new SurveyState
            {
                SurveyContext = context,
                questionState = t.Link($"{name}Question"),
                activitiesState = t.Link($"{name}Skip"),
                landmarkState = t.Link($"{name}Skip"),
                UploadAnswersState = t.Link(upload),
            },
            t.State<EmptyStateInstance>($"{name}Idle"),
            t.State<SurveyDisplayStateInstance>(
                $"{name}Question", new SurveyDisplayState { MainUi = screen, LeaveState = t.Link("Explore") }),
            t.State<SurveyNextStateInstance>($"{name}Skip", new SurveyNextState())));
}
