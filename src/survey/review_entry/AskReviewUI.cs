/*
 * Turns clicks on two buttons into events, to which the prompt's state stays subscribed until it
 * exits.
 */
using Orvelle.UI;
using Stage.UI;

namespace FirstReview.UI;

/// <summary>A prompt that offers a questionnaire, which the user may skip.</summary>
public interface IAskReviewUI : IUserInterface
{
    event Action? AskNext;

    event Action? AskSkip;
}

public abstract class AskReviewUI : UserInterface, IAskReviewUI
{
    public Button NextButton = null!;
    public Button SkipButton = null!;

    public event Action? AskNext;

    public event Action? AskSkip;

    protected override void OnAwake()
    {
        // The lambda reads the event at click time, so handlers subscribed after this binding
        // still run.
        BindButtonToAction(NextButton, () => AskNext?.Invoke());
        BindButtonToAction(SkipButton, () => AskSkip?.Invoke());
    }
}
