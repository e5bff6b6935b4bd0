using Orvelle.States;
using Stage;

namespace Model.States;

public class ModelState : AbstractStateSceneData
{
    public required SceneObject LoadModelState;

    /// <summary>A layer in no pair becomes layer 0, so pair those that must stay with themselves.</summary>
    public List<AssociatedLayer> ModelLayersConfig = [];
}

/// <summary>The root of the model's machine. It turns a load request into a change to the loader.</summary>
public class ModelStateInstance : AbstractStateInstanceWithSceneData<ModelState>
{
    public ModelStateInstance()
    {
        GetSharedData<SharedModel>().ModelLayersConfig = SceneData.ModelLayersConfig;

        ModelController.LoadModel += OnAskLoadModel;
        AtExit(() => ModelController.LoadModel -= OnAskLoadModel);

        bool wasReady = ModelController.StateReady;
        ModelController.StateReady = true;
        AtExit(() => ModelController.StateReady = wasReady);
    }

    private void OnAskLoadModel(string bundlePath)
    {
        ModelController.AskHide();
        ChangeState(SceneData.LoadModelState, StateChange.Parameters.Add(ModelLoaderStateInstance.BundlePath, bundlePath));
    }
}
