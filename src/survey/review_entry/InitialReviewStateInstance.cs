using General.States;
using General.UI;
using Orvelle.States;
using Services.Datas;
using ServicesLocal.Datas;
using Stage;
using Stage.UI;

namespace Review.States;

public class InitialReviewState : AbstractStateSceneData
{
    public required SceneObject AccountState;
    public required SceneObject ProjectState;

    /// <summary>Every question of both kinds has an answer.</summary>
    public required SceneObject ExploreState;

    /// <summary>No active project, or one without a 3D bundle.</summary>
    public required SceneObject NoBundleState;
}

/// <summary>Starts the review at the first questionnaire that has a question left unanswered.</summary>
/// <remarks>
/// The account holds only its own answers, so whether the project's questions were answered is asked of the back end, and
/// kept in <see cref="SharedInitialReview.projectHasBeenAnswered"/> for the project's prompt. Outside the survey's period
/// they are not asked at all.
/// </remarks>
public class InitialReviewStateInstance : AbstractStateInstanceWithSceneData<InitialReviewState>
{
    protected readonly SessionData sessionData = GetSharedData<SessionData>();
    protected readonly SharedInitialReview sharedInitialReview = GetSharedData<SharedInitialReview>();

    public InitialReviewStateInstance()
    {
        // A visitor has no name and no answers.
        var account = sessionData.Account;
        sharedInitialReview.firstName = account?.FirstName;
        sharedInitialReview.projectHasBeenAnswered = false;
        var project = sessionData.Project;
        if (project?.Bundle3d is null)
        {
            ChangeState(SceneData.NoBundleState);
            return;
        }

        if (project.IsSurveyShut() || AllAnswered(QuestionContext.Project) || account is null)
        {
            Decide();
            return;
        }

        // Answers kept for later count as given: once they are sent, a second set would be a second survey.
        if (UnsentStore.Load(account.Id).Exists(item => item.Kind == UnsentKind.ProjectSurvey && item.ProjectId == project.Id))
        {
            sharedInitialReview.projectHasBeenAnswered = true;
            Decide();
            return;
        }

        var waitUI = GetSharedData<SharedPopups>().WaitUI;
        waitUI?.OpenWithoutDelay();
        waitUI?.SetTitle(Localizer.Translate("Loading/LoadingDefault"), localized: false);
        AtExit(() => waitUI?.Close());

        // Left as a failure is: the survey is asked.
        if (waitUI is not null)
            this.OfferCancel(waitUI, Decide);
        var service = GetSharedData<SharedUrls>().service;
        Disposables.Add(service.HasProjectSurveyRx(project.Id, account.Id).Subscribe(
            answered =>
            {
                sharedInitialReview.projectHasBeenAnswered = answered;
                Decide();
            },
            error =>
            {
                // Asking again is better than asking nothing: a second survey is the worst that can come of it.
                Log.Warning($"Whether the project's survey was answered is unknown: {error.Message}");
                Decide();
            }));
    }

    private bool AllAnswered(QuestionContext context)
    {
        var answered = (sessionData.Account?.Answers ?? []).Select(answer => answer.Question?.Id).ToHashSet();
        return sessionData.ProjectQuestions
            .Where(question => question.Context == context)
            .All(question => answered.Contains(question.Id?.Trim()));
    }

    private void Decide()
    {
        bool projectAnswered = sessionData.Project!.IsSurveyShut() || sharedInitialReview.projectHasBeenAnswered
            || AllAnswered(QuestionContext.Project);
        if (!AllAnswered(QuestionContext.Account))
            ChangeState(SceneData.AccountState);
        else if (!projectAnswered)
            ChangeState(SceneData.ProjectState);
        else
            ChangeState(SceneData.ExploreState);
    }
}
