using Stage;

namespace Orvelle.AnimatorControl;

public interface IAnimatorDrivenBuildableObject;

/// <summary>Hears its animator's layers change while it is enabled: once when a transition starts and once when it ends.</summary>
public class AnimatorDrivenBuildableObject : AnimatorDrivenObject, IAnimatorDrivenBuildableObject
{
    private AnimatorStateInfo currentState;

    // Made once, so that enabling the object again adds no handlers to the garbage: a document has thousands of pages.
    private (AnimatorStateEvents.StateEventHandler Enter, AnimatorStateEvents.StateEventHandler Exit,
        AnimatorStateEvents.StateEventHandler Update, AnimatorStateEvents.StateEventHandler Move)? handlers;

    private AnimatorStateEvents[] StateEvents => IsInitialized() ? animator.GetBehaviours<AnimatorStateEvents>() : [];

    protected virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (IsInTransition(layerIndex) && (stateInfo.NormalizedTime != 0 || stateInfo.FullPathHash == currentState.FullPathHash))
            return;

        currentState = stateInfo;
        OnStateChanged(layerIndex);
    }

    protected virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!IsInTransition(layerIndex) || stateInfo.NormalizedTime == 0)
            OnStateChanged(layerIndex);
    }

    protected virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    protected virtual void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    protected virtual void OnStateChanged(int layerIndex) { }

    protected override void OnEnabled()
    {
        var (enter, exit, update, move) = handlers ??= (OnStateEnter, OnStateExit, OnStateUpdate, OnStateMove);
        foreach (var events in StateEvents)
        {
            events.StateEnter += enter;
            events.StateExit += exit;
            events.StateUpdate += update;
            events.StateMove += move;
        }
    }

    protected override void OnDisabled()
    {
        if (handlers is not var (enter, exit, update, move))
            return;

        foreach (var events in StateEvents)
        {
            events.StateEnter -= enter;
            events.StateExit -= exit;
            events.StateUpdate -= update;
            events.StateMove -= move;
        }
    }

    /// <summary>Announces a layer's turn: first the event, then the hook, each told whether the transition is still running.</summary>
    protected void RaiseTurning(int layerIndex, Action<bool>? turning, Action<bool> hook)
    {
        bool beforeTransition = IsInTransition(layerIndex);
        turning?.Invoke(beforeTransition);
        hook(beforeTransition);
    }
}

/// <typeparam name="TBuilder">Names the layers and states that the object's controller must have.</typeparam>
public class AnimatorDrivenBuildableObject<TBuilder, TParameters> : AnimatorDrivenBuildableObject
    where TBuilder : AbstractAnimatorDrivenObjectBuilder<TParameters>
    where TParameters : AnimatorDrivenObjectBuilderParameters;
