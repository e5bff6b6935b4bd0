namespace Stage;

/// <summary>Code attached to an animator state.</summary>
/// <remarks>
/// A transition delivers the target's enter at its start, with the layer in transition, and one exit of the source at its end,
/// with the layer settled. An interrupted transition delivers no exit of its own. The default state is never entered.
/// </remarks>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>Follows each update, once the clip's values have been written.</summary>
    public virtual void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
