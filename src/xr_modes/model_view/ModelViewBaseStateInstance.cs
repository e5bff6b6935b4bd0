using General.States;
using ModelView.Messages;
using Orvelle.States;
using Stage;

namespace ModelView.States;

public class ModelViewBaseState : AbstractErrorState
{
    public required SceneObject UnloadState;
}

/// <summary>The way out of the 3D view, from any state below it.</summary>
public class ModelViewBaseStateInstance : AbstractStateInstanceWithSceneData<ModelViewBaseState>
{
    public ModelViewBaseStateInstance() => ReceiveMessage<ModelViewAskUnload>(OnModelViewAskUnload);

    private void OnModelViewAskUnload(ModelViewAskUnload message) => ChangeState(SceneData.UnloadState);
}
