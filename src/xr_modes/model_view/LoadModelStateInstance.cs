using Model;
using Model.States;
using Orvelle.States;
using Services.Datas;
using Stage;

namespace ModelView.States;

public class LoadModelState : AbstractStateSceneData
{
    public required SceneObject NextState;
    public required SceneObject OnErrorState;
}

/// <summary>Asks for the active project's model, once, as soon as the model's machine listens.</summary>
public class LoadModelStateInstance : AbstractStateInstanceWithSceneData<LoadModelState>, IUpdatable
{
    private bool projectLoaded;

    public LoadModelStateInstance()
    {
        Screen.StaysAwake = true;
        GetSharedData<SharedModel>().IsLoaded = false;
    }

    public void Update()
    {
        if (projectLoaded || !ModelController.StateReady)
            return;

        projectLoaded = true;
        OnStateReadyToLoadModel();
    }

    private void OnStateReadyToLoadModel()
    {
        ModelController.ModelGetLoaded += OnModelLoaded;
        ModelController.ModelLoadingError += OnModelLoadingError;
        AtExit(() =>
        {
            ModelController.ModelGetLoaded -= OnModelLoaded;
            ModelController.ModelLoadingError -= OnModelLoadingError;
        });
        ModelController.AskLoadModel(GetSharedData<SessionData>());
    }

    private void OnModelLoaded() => ChangeState(SceneData.NextState);

    private void OnModelLoadingError()
    {
        // The loader unloads by itself after a failure, so the unloading state may never run.
        Screen.StaysAwake = false;
        ChangeState(SceneData.OnErrorState);
    }
}
