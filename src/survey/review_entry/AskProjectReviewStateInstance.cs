using FirstReview.Project.UI;
using Services.Datas;

namespace FirstReview.States;

public class AskProjectReviewState : AbstractAskReviewState<IAskProjectReviewUI>;

/// <summary>Offers the questions about the project as a whole.</summary>
public class AskProjectReviewStateInstance : AbstractAskReviewStateInstance<IAskProjectReviewUI, AskProjectReviewState>
{
    protected override QuestionContext Context => QuestionContext.Project;

    /// <summary>Outside the survey's period, and once the account has answered it, the questions are not asked.</summary>
    protected override bool IsAnswered => sessionData.Project?.IsSurveyShut() == true
        || GetSharedData<Review.States.SharedInitialReview>().projectHasBeenAnswered;
}
