using General.States;
using Stage;

namespace Explore.States;

public class LoadProjectsErrorState : AbstractErrorState
{
    public SceneObject NextState = null!;
}

public class LoadProjectsErrorStateInstance : AbstractErrorStateInstance<LoadProjectsErrorState>
{
    protected override string CloseErrorStateId => SceneData.NextState.Name;
}
