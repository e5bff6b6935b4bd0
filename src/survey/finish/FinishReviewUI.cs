using General;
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

    /// <summary>Says whether some of what the user gave is still waiting to be sent, or was lost, which is said first.</summary>
    void SetUnsent(bool isWaiting, bool isLost);
}

/// <summary>The last screen of a review: the ways on.</summary>
public class FinishReviewUI : UserInterface, IFinishReviewUI
{
    public const string MessageTerm = "Review/Finish/Message";
    public const string UnsentMessageTerm = "Review/Finish/MessageUnsent";
    public const string LostMessageTerm = "Review/Finish/MessageLost";

    public Button SeeMoreButton = null!;
    public Button ExploreButton = null!;
    public Button ConsultationsButton = null!;
    public Button HomeButton = null!;
    public Button CreditsButton = null!;

    /// <summary>The thanks, which tell whether everything has reached the project's team.</summary>
    public TextGraphic? Message;

    public event Action? AskSeeMore;

    public event Action? AskExplore;

    public event Action? AskConsultations;

    public event Action? AskHome;

    public event Action? AskCredits;

    public void SetMediasVisibility(bool isAvailable) => SeeMoreButton.SceneObject.SetActive(isAvailable);

    public void SetUnsent(bool isWaiting, bool isLost)
    {
        Message?.SetText(isLost ? LostMessageTerm : isWaiting ? UnsentMessageTerm : MessageTerm, localized: true);
    }

    protected override void OnAwake()
    {
        BindButtonToAction(SeeMoreButton, () => AskSeeMore?.Invoke());
        BindButtonToAction(ExploreButton, () => AskExplore?.Invoke());
        BindButtonToAction(ConsultationsButton, () => AskConsultations?.Invoke());
        BindButtonToAction(HomeButton, () => AskHome?.Invoke());
        BindButtonToAction(CreditsButton, () => AskCredits?.Invoke());
    }
}
