/*
 * Subscribes to ChangeHapticsVisibility on construction and answers each message by changing to a
 * state object from the scene data: EnabledState for true, DisabledState for false.
 */
using Accessibility.Messages;
using Orvelle.States;
using Stage;

namespace Accessibility.States;

public class ControllerState : AbstractStateSceneData
{
    public required SceneObject DisabledState;
    public required SceneObject EnabledState;
}

/// <summary>Switches the visual touch feedback on and off.</summary>
public class ControllerStateInstance : AbstractStateInstanceWithSceneData<ControllerState>
{
    public ControllerStateInstance() =>
        ReceiveMessage<ChangeHapticsVisibility>(message => ChangeState(message.IsActive ? SceneData.EnabledState : SceneData.DisabledState));
}
