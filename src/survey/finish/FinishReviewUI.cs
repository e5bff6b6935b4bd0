using Orvelle.UI;
using Stage.UI;

namespace Review.UI;

public interface IFinishReviewUI : IUserInterface
{
    event Action? AskSeeMore;

    event Action? AskExplore;

    event Action? AskConsultations;

    event Action? AskHome;

    event Action? AskCredits;

    /// <summary>Shows or hides the way to the project's details; the other ways are always there.</summary>
    void SetMediasVisibility(bool isAvailable);
}

/// <summary>The last screen of a review: the ways on.</summary>
public class FinishReviewUI : UserInterface, IFinishReviewUI
{
    public Button SeeMoreButton = null!;
    public Button ExploreButton = null!;
    public Button ConsultationsButton = null!;
    public Button HomeButton = null!;
    public Button CreditsButton = null!;

    public event Action? AskSeeMore;

    public event Action? AskExplore;

    public event Action? AskConsultations;

    public event Action? AskHome;

    public event Action? AskCredits;

    public void SetMediasVisibility(bool isAvailable) => SeeMoreButton.SceneObject.SetActive(isAvailable);

    protected override void OnAwake()
    {
        BindButtonToAction(SeeMoreButton, () => AskSeeMore?.Invoke());
        BindButtonToAction(ExploreButton, () => AskExplore?.Invoke());
        BindButtonToAction(ConsultationsButton, () => AskConsultations?.Invoke());
        BindButtonToAction(HomeButton, () => AskHome?.Invoke());
        BindButtonToAction(CreditsButton, () => AskCredits?.Invoke());
    }
}
