/*
 * Entering this state starts freeing unused assets without waiting and clears ModelIsLoaded, which
 * the loader set at its start.
 */
using Orvelle.States;
using Stage;

namespace Model.States;

public class ModelUnloadedState : AbstractStateSceneData;

/// <summary>Where the model's machine rests.</summary>
public class ModelUnloadedStateInstance : AbstractStateInstanceWithSceneData<ModelUnloadedState>
{
    public ModelUnloadedStateInstance()
    {
        Resources.UnloadUnusedAsync().Forget();
        ModelController.ModelIsLoaded = false;
    }
}
