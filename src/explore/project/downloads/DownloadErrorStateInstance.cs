/*
 * Shows an error whose closing is directed to the state named by NextState.
 */
using General.States;
using Stage;

namespace Explore.States;

public class DownloadErrorState : AbstractErrorState
{
    public required SceneObject NextState;
}

public class DownloadErrorStateInstance : AbstractErrorStateInstance<DownloadErrorState>
{
    protected override string CloseErrorStateId => SceneData.NextState.Name;
}
