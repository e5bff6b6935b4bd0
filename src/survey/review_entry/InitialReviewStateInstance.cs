using Orvelle.States;
using Services.Datas;
using Stage;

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
/// Both kinds of answer are sought in the account, which holds only its own: a project's questions are therefore asked again
/// at every visit, where the user may skip them.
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
        if (sessionData.Project?.Bundle3d is null)
        {
            ChangeState(SceneData.NoBundleState);
            return;
        }

        var answered = (account?.Answers ?? []).Select(answer => answer.Question?.Id).ToHashSet();
        bool AllAnswered(QuestionContext context) => sessionData.ProjectQuestions
            .Where(question => question.Context == context)
            .All(question => answered.Contains(question.Id?.Trim()));

        if (!AllAnswered(QuestionContext.Account))
            ChangeState(SceneData.AccountState);
        else if (!AllAnswered(QuestionContext.Project))
            ChangeState(SceneData.ProjectState);
        else
            ChangeState(SceneData.ExploreState);
    }
}
