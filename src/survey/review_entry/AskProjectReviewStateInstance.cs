using FirstReview.Project.UI;
using Services.Datas;

namespace FirstReview.States;

public class AskProjectReviewState : AbstractAskReviewState<IAskProjectReviewUI>;

/// <summary>Offers the questions about the project as a whole.</summary>
public class AskProjectReviewStateInstance : AbstractAskReviewStateInstance<IAskProjectReviewUI, AskProjectReviewState>
{
    protected override QuestionContext Context => QuestionContext.Project;
}
