namespace Stage;

/// <summary>Code attached to an animator state.</summary>
/// <remarks>
/// A transition delivers the target's enter at its start, with the layer in transition, and one exit of the source at its end,
/// with the layer settled. An interrupted transition delivers no exit of its own. The default state is never entered.
/// </remarks>
public abstract class StateBehaviour
{
    private Animator? animator;

    /// <summary>
    /// Whether <see cref="OnStateUpdate"/> and <see cref="OnStateMove"/> do anything now. An animator that rests in the state
    /// of a behaviour that answers no does not call them; a behaviour whose answer turns to yes calls <see cref="Wake"/>.
    /// </summary>
    public virtual bool IsUpdated => true;

    /// <summary>Has the animator that plays the state call the updates in each frame again.</summary>
    protected void Wake() => animator?.Wake();

    internal StateBehaviour PlayedBy(Animator player)
    {
        animator = player;
        return this;
    }

    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>Follows each update, once the clip's values have been written.</summary>
    public virtual void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
