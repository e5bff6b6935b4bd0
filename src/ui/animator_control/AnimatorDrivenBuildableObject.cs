using System.Reflection;
using Stage;

namespace Orvelle.AnimatorControl;

public interface IAnimatorDrivenBuildableObject;

/// <summary>Hears its animator's layers change while it is enabled: once when a transition starts and once when it ends.</summary>
public class AnimatorDrivenBuildableObject : AnimatorDrivenObject, IAnimatorDrivenBuildableObject
{
    // For each class, whether it has anything to do in the updates of a state: one that has not lets its animator rest.
    private static readonly Dictionary<Type, bool> hearsUpdates = [];

    private AnimatorStateInfo currentState;

    static AnimatorDrivenBuildableObject() => ProcessState.OnReset(hearsUpdates.Clear);

    // Made once, so that enabling the object again adds no handlers to the garbage: a document has thousands of pages. The
    // updates are heard only by a class that does something in them.
    private (AnimatorStateEvents.StateEventHandler Enter, AnimatorStateEvents.StateEventHandler Exit,
        AnimatorStateEvents.StateEventHandler? Update, AnimatorStateEvents.StateEventHandler? Move)? handlers;

    // What the handlers were added to, from which they are taken again.
    private AnimatorStateEvents[] subscribed = [];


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
        var (enter, exit, update, move) = handlers ??= HearsUpdates(GetType())
            ? (OnStateEnter, OnStateExit, OnStateUpdate, OnStateMove)
            : (OnStateEnter, OnStateExit, null, null);
        subscribed = IsInitialized() ? animator.GetBehaviours<AnimatorStateEvents>() : [];
        foreach (var events in subscribed)
        {
            events.StateEnter += enter;
            events.StateExit += exit;
            if (update is null)
                continue;

            events.StateUpdate += update;
            events.StateMove += move;
        }
    }

    protected override void OnDisabled()
    {
        if (handlers is not var (enter, exit, update, move))
            return;

        foreach (var events in subscribed)
        {
            events.StateEnter -= enter;
            events.StateExit -= exit;
            events.StateUpdate -= update;
            events.StateMove -= move;
        }

        subscribed = [];
    }

    private static bool HearsUpdates(Type type)
    {
        if (hearsUpdates.TryGetValue(type, out bool hears))
            return hears;

        bool Overrides(string name) => type.GetMethod(
                name, BindingFlags.Instance | BindingFlags.NonPublic, [typeof(Animator), typeof(AnimatorStateInfo), typeof(int)])!
            .DeclaringType != typeof(AnimatorDrivenBuildableObject);
        return hearsUpdates[type] = Overrides(nameof(OnStateUpdate)) || Overrides(nameof(OnStateMove));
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
