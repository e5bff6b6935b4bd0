using General;
using Orvelle.States;
using Stage;

namespace VirtualReality.States;

public class VrSwitchState : AbstractStateSceneData
{
    public required SceneObject VrPedestrian;
}

/// <summary>Goes on to the pedestrian view after a moment, in which the mode selection attaches the effects camera.</summary>
public class VrSwitchStateInstance : AbstractStateInstanceWithSceneData<VrSwitchState>
{
    private const float DelaySeconds = 0.1f;

    public VrSwitchStateInstance() => Disposables.Add(ActionUtility.DelayedAction(LoadVrView, DelaySeconds));

    private void LoadVrView() => ChangeState(SceneData.VrPedestrian);
}
