using Stage;

namespace Orvelle.AnimatorControl;

public interface IAnimatorDrivenBuildableObject;

/// <summary>Hears its animator's layers change while it is enabled: once when a transition starts and once when it ends.</summary>
public class AnimatorDrivenBuildableObject : AnimatorDrivenObject, IAnimatorDrivenBuildableObject
{
    private AnimatorStateInfo currentState;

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
        foreach (var events in StateEvents)
        {
            events.StateEnter += OnStateEnter;
            events.StateExit += OnStateExit;
            events.StateUpdate += OnStateUpdate;
            events.StateMove += OnStateMove;
        }
    }

    protected override void OnDisabled()
    {
        foreach (var events in StateEvents)
        {
            events.StateEnter -= OnStateEnter;
            events.StateExit -= OnStateExit;
            events.StateUpdate -= OnStateUpdate;
            events.StateMove -= OnStateMove;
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
