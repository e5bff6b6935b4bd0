using General;
using Orvelle.States;
using Stage;

namespace TakePicture.States;

public class PrepareScreenshotState : AbstractStateSceneData
{
    public required AudioSource audioSource;
    public bool muteInEditor = true;
}

/// <summary>Sounds the shutter, and gives the controls a moment to go before the next sibling captures the screen.</summary>
public class PrepareScreenshotStateInstance : AbstractStateInstanceWithSceneData<PrepareScreenshotState>
{
    private const float DelaySeconds = 0.1f;

    public PrepareScreenshotStateInstance()
    {
        if (!(Application.IsEditor && SceneData.muteInEditor))
        {
            SceneData.audioSource.Stop();
            SceneData.audioSource.Play();
        }

        Disposables.Add(ActionUtility.DelayedAction(LoadNextState, DelaySeconds));
    }

    private void LoadNextState() => ChangeState(ChangeStatePosition.NextSibling);
}
