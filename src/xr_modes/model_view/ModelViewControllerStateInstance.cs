using ModelView.Messages;
using Orvelle.States;
using Stage;
using TakePicture.message;

namespace ModelView.States;

public class ModelViewControllerState : AbstractStateSceneData
{
    public required SceneObject OnChangeState;
    public required SceneObject TakePictureState;
}

/// <summary>Moves the main machine on what the view modes, in their own machine, announce.</summary>
public class ModelViewControllerStateInstance : AbstractStateInstanceWithSceneData<ModelViewControllerState>
{
    public ModelViewControllerStateInstance()
    {
        ReceiveMessage<SwitchModelViewDone>(OnSwitchModelViewDone);
        ReceiveMessage<TakePictureMessage>(OnTakePicture);
    }

    private void OnSwitchModelViewDone(SwitchModelViewDone message) => ChangeState(SceneData.OnChangeState);

    private void OnTakePicture(TakePictureMessage message) => ChangeState(SceneData.TakePictureState);
}
