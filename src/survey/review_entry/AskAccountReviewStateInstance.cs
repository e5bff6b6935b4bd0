/*
 * Supplies the context by which the base state filters the project's questions; with none for the
 * account, the prompt skips itself.
 */
using FirstReview.Account.UI;
using Services.Datas;

namespace FirstReview.States;

public class AskAccountReviewState : AbstractAskReviewState<IAskAccountReviewUI>;

/// <summary>Offers the questions about the user.</summary>
public class AskAccountReviewStateInstance : AbstractAskReviewStateInstance<IAskAccountReviewUI, AskAccountReviewState>
{
    protected override QuestionContext Context => QuestionContext.Account;
}
