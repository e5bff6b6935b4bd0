/*
 * Moves on to the next sibling state after a delay, with or without a screen shown meanwhile. Both
 * states hand their authored delay to MoveOnAfter, which keeps the pending change in the state's
 * Disposables.
 */
using Orvelle.States;
using Orvelle.UI;

namespace General;

public static class DelayedStates
{
    /// <summary>Changes to the state's next sibling after that many seconds, unless the state exits first.</summary>
    public static void MoveOnAfter(this AbstractStateInstance state, float delay) =>
        state.Disposables.Add(ActionUtility.DelayedAction(() => state.ChangeState(ChangeStatePosition.NextSibling), delay));
}

public class LoadNextSiblingState : AbstractStateSceneData
{
    /// <summary>
    /// Seconds, as MoveOnAfter takes them.
    /// </summary>
    public float DelaySwitchNextState;
}

public class LoadNextSiblingStateInstance : AbstractStateInstanceWithSceneData<LoadNextSiblingState>
{
    public LoadNextSiblingStateInstance() => this.MoveOnAfter(SceneData.DelaySwitchNextState);
}

public class LoadNextSiblingWithUiState : AbstractUserInterfaceStateSceneData<IUserInterface>
{
    public float DelaySwitchNextState;
}

public class LoadNextSiblingWithUiStateInstance : AbstractUserInterfaceStateInstance<IUserInterface, LoadNextSiblingWithUiState>
{
    /// <summary>
    /// The delay counts from this constructor, and no user action is awaited.
    /// </summary>
    public LoadNextSiblingWithUiStateInstance() => this.MoveOnAfter(SceneData.DelaySwitchNextState);
}
