using Accessibility.Messages;
using Orvelle.States;
using Stage;

namespace Accessibility.States;

public class ControllerState : AbstractStateSceneData
{
    public SceneObject DisabledState = null!;
    public SceneObject EnabledState = null!;
}

/// <summary>Switches the visual touch feedback on and off.</summary>
public class ControllerStateInstance : AbstractStateInstanceWithSceneData<ControllerState>
{
    public ControllerStateInstance() =>
        ReceiveMessage<ChangeHapticsVisibility>(message => ChangeState(message.IsActive ? SceneData.EnabledState : SceneData.DisabledState));
}
