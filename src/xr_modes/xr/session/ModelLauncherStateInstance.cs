/*
 * Waits for an ArSessionMessage and changes to the model view state when it says Tracking or
 * Unavailable. Other statuses, such as SearchNeed, leave it waiting, and the stored status is not
 * read.
 */
using Orvelle.States;
using Stage;
using XR.Message;

namespace XR.ArSession;

public class ModelLauncherState : AbstractStateSceneData
{
    public required SceneObject modelViewState;
}

/// <summary>Goes on once AR tracks, or is known not to.</summary>
public class ModelLauncherStateInstance : AbstractStateInstanceWithSceneData<ModelLauncherState>
{
    public ModelLauncherStateInstance() => ReceiveMessage<ArSessionMessage>(OnReceiveArSession);

    private void OnReceiveArSession(ArSessionMessage message)
    {
        if (message.arSessionStatus is ArSessionStatus.Tracking or ArSessionStatus.Unavailable)
            ChangeState(SceneData.modelViewState);
    }
}
