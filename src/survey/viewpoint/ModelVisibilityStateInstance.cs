using ModelView.Messages;
using Orvelle.States;

namespace Review.States;

public class ModelVisibilityState : AbstractStateSceneData;

/// <summary>Asks every machine to hide the project's model while this state is entered.</summary>
public class ModelVisibilityStateInstance : AbstractStateInstanceWithSceneData<ModelVisibilityState>
{
    public ModelVisibilityStateInstance()
    {
        Broadcast(new SetModelVisibility(false));
        AtExit(() => Broadcast(new SetModelVisibility(true)));
    }
}
