using Stage;

namespace Orvelle.AnimatorControl;

/// <summary>Turns a state's callbacks into events. A driven object hears only of the states that carry one.</summary>
public class AnimatorStateEvents : StateBehaviour
{
    public delegate void StateEventHandler(Animator animator, AnimatorStateInfo stateInfo, int layerIndex);

    public event StateEventHandler? StateEnter;

    public event StateEventHandler? StateExit;

    private StateEventHandler? stateUpdate, stateMove;

    public event StateEventHandler? StateUpdate
    {
        add
        {
            stateUpdate += value;
            Wake();
        }
        remove => stateUpdate -= value;
    }

    public event StateEventHandler? StateMove
    {
        add
        {
            stateMove += value;
            Wake();
        }
        remove => stateMove -= value;
    }

    /// <summary>Only while someone listens to the updates: a widget at rest costs its animator nothing in a frame.</summary>
    public override bool IsUpdated => stateUpdate is not null || stateMove is not null;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        StateEnter?.Invoke(animator, stateInfo, layerIndex);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        StateExit?.Invoke(animator, stateInfo, layerIndex);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        stateUpdate?.Invoke(animator, stateInfo, layerIndex);

    public override void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        stateMove?.Invoke(animator, stateInfo, layerIndex);
}
