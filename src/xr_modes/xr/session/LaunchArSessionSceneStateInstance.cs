using Orvelle.States;
using Stage;
using XR.Message;

namespace XR.ArSession;

public class LaunchArSessionSceneState : AbstractStateSceneData
{
    public required SceneObject arSessionState;
}

/// <summary>Goes on to a state that needs AR, and stays where it is for as long as the probe's answer is no.</summary>
public class LaunchArSessionSceneStateInstance : AbstractStateInstanceWithSceneData<LaunchArSessionSceneState>
{
    public LaunchArSessionSceneStateInstance()
    {
        ReceiveMessage<ArSessionMessage>(OnReceiveArSession);
        FollowStatus(GetSharedData<XrSharedData>().arSessionStatus);
    }

    private void OnReceiveArSession(ArSessionMessage message) => FollowStatus(message.arSessionStatus);

    private void FollowStatus(ArSessionStatus status)
    {
        if (status != ArSessionStatus.Unavailable)
            ChangeState(SceneData.arSessionState);
    }
}
