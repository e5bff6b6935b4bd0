using Orvelle.UI;
using Stage;
using Stage.UI;

namespace ModelView.UI;

public interface IExploreModelUI : IUserInterface
{
    event Action? AskMap;

    event Action? AskPicture;

    /// <summary>Without a survey open, there is no picture to take for it, nor a hint to do so.</summary>
    void SetReviewAvailable(bool isAvailable);
}

/// <summary>The action bar of the 3D view. Its hint comes back every minute, until the bar has been closed once.</summary>
public class ExploreModelUI : UserInterface, IExploreModelUI
{
    private const float HintShownSeconds = 15;
    private const float HintHiddenSeconds = 45;

    public Button mapButton = null!;
    public Button pictureButton = null!;
    public SceneObject? HelpSceneObject;

    private bool closeAsk;
    private bool isReviewAvailable = true;

    public event Action? AskMap;

    public event Action? AskPicture;

    public void OnAskMap() => AskMap?.Invoke();

    public void OnAskPicture() => AskPicture?.Invoke();

    public void SetReviewAvailable(bool isAvailable)
    {
        isReviewAvailable = isAvailable;
        pictureButton.SceneObject.SetActive(isAvailable);
        HelpSceneObject?.SetActive(isAvailable && HelpSceneObject.ActiveSelf);
    }

    protected override void OnAwake()
    {
        HelpSceneObject?.SetActive(isReviewAvailable);
        BindButtonToAction(mapButton, OnAskMap);
        BindButtonToAction(pictureButton, OnAskPicture);
    }

    protected override void OnTurningOpened()
    {
        base.OnTurningOpened();
        StartRoutine(HelpHint.Blink(HelpSceneObject, HintShownSeconds, HintHiddenSeconds, () => closeAsk, () => isReviewAvailable));
    }

    protected override void OnTurningClosed()
    {
        base.OnTurningClosed();
        closeAsk = true;
    }
}
