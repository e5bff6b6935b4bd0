/*
 * Gives the error base class the name of the scene object in NextState as its CloseErrorStateId,
 * so the scene data chooses it.
 */
using General.States;
using Stage;

namespace Explore.States;

public class LoadProjectsErrorState : AbstractErrorState
{
    public required SceneObject NextState;
}

public class LoadProjectsErrorStateInstance : AbstractErrorStateInstance<LoadProjectsErrorState>
{
    protected override string CloseErrorStateId => SceneData.NextState.Name;
}
