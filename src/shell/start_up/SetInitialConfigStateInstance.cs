using Orvelle.States;
using Orvelle.UI;

namespace Launcher.States;

public class SetInitialConfigState : AbstractStateSceneData;

/// <summary>Puts the colour and sprite presets back to their authored values and moves on.</summary>
public class SetInitialConfigStateInstance : AbstractStateInstanceWithSceneData<SetInitialConfigState>
{
    public SetInitialConfigStateInstance()
    {
        UserInterfaceConfig.ResetColors();
        UserInterfaceConfig.ResetSprites();
        ChangeState(ChangeStatePosition.NextSibling);
    }
}
