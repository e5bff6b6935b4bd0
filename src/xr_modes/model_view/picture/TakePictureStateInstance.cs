using ModelView.Messages;
using Orvelle.UI;
using Stage.UI;

namespace TakePicture.States;

public class TakePictureState : AbstractUserInterfaceStateSceneData<IUserInterface>
{
    /// <summary>The canvas of the 3D view's controls.</summary>
    public required Canvas BaseModelViewCanvas;
}

/// <summary>Keeps the 3D view's controls out of sight for as long as the picture mode lasts.</summary>
public class TakePictureStateInstance : AbstractUserInterfaceStateInstance<IUserInterface, TakePictureState>
{
    public TakePictureStateInstance()
    {
        Broadcast(new HideUIWhenPictureMessage(isActive: false));
        var controls = SceneData.BaseModelViewCanvas;
        bool wasEnabled = controls.EnabledSelf;
        controls.EnabledSelf = false;
        AtExit(() => controls.EnabledSelf = wasEnabled);
    }
}
