using Stage;

namespace Orvelle.AnimatorControl;

/// <summary>Turns a state's callbacks into events. A driven object hears only of the states that carry one.</summary>
public class AnimatorStateEvents : StateBehaviour
{
    public delegate void StateEventHandler(Animator animator, AnimatorStateInfo stateInfo, int layerIndex);

    public event StateEventHandler? StateEnter;

    public event StateEventHandler? StateExit;

    public event StateEventHandler? StateUpdate;

    public event StateEventHandler? StateMove;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        StateEnter?.Invoke(animator, stateInfo, layerIndex);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        StateExit?.Invoke(animator, stateInfo, layerIndex);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        StateUpdate?.Invoke(animator, stateInfo, layerIndex);

    public override void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        StateMove?.Invoke(animator, stateInfo, layerIndex);
}
