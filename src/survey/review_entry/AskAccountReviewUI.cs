using FirstReview.UI;

namespace FirstReview.Account.UI;

public interface IAskAccountReviewUI : IAskReviewUI;

/// <summary>Offers the questions about the user.</summary>
public class AskAccountReviewUI : AskReviewUI, IAskAccountReviewUI;
