using ModelView.Messages;
using Orvelle.States;
using Services.Datas;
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

    /// <summary>A survey that has closed, or not yet opened, takes no review.</summary>
    private void OnTakePicture(TakePictureMessage message)
    {
        if (GetSharedData<SessionData>().Project?.IsSurveyShut() != true)
            ChangeState(SceneData.TakePictureState);
    }
}
