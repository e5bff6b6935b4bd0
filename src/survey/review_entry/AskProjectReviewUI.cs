using FirstReview.UI;

namespace FirstReview.Project.UI;

public interface IAskProjectReviewUI : IAskReviewUI;

/// <summary>Offers the questions about the project as a whole.</summary>
public class AskProjectReviewUI : AskReviewUI, IAskProjectReviewUI;
