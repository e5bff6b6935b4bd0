using Orvelle.UI;
using Stage;
using Stage.UI;

namespace ModelView.UI;

public interface IExploreModelUI : IUserInterface
{
    event Action? AskMap;

    event Action? AskPicture;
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

    public event Action? AskMap;

    public event Action? AskPicture;

    public void OnAskMap() => AskMap?.Invoke();

    public void OnAskPicture() => AskPicture?.Invoke();

    protected override void OnAwake()
    {
        HelpSceneObject?.SetActive(true);
        BindButtonToAction(mapButton, OnAskMap);
        BindButtonToAction(pictureButton, OnAskPicture);
    }

    protected override void OnTurningOpened()
    {
        base.OnTurningOpened();
        StartRoutine(HelpHint.Blink(HelpSceneObject, HintShownSeconds, HintHiddenSeconds, () => closeAsk));
    }

    protected override void OnTurningClosed()
    {
        base.OnTurningClosed();
        closeAsk = true;
    }
}
