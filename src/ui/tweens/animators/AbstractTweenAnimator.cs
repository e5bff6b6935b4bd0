using Stage;

namespace Orvelle.Animations.Tween;

/// <summary>Gives a widget its states, shown by the tweens at and below it. A nested animator keeps its tweens to itself.</summary>
public abstract class AbstractTweenAnimator : Component
{
    public bool initializeOnAwake = true;

    private readonly OrderedDictionary<int, TweenAnimatorState> states = [];
    private AbstractTweenAnimation[] animations = [];

    protected abstract TweenAnimatorState[] States { get; }

    /// <summary>Tweens that were added or activated since the last call are unknown until this one.</summary>
    public void FillAnimations()
    {
        animations = [.. Collect(SceneObject)];
        foreach (var state in states.Values)
            state.SetAnimations(animations);
    }

    /// <summary>The first state with an id wins.</summary>
    public void AddState(TweenAnimatorState state)
    {
        if (!states.TryAdd(state.Id, state))
            return;

        state.StatusChanged += OnStatusChanged;
        state.SetAnimations(animations);
    }

    public void Initilialize()
    {
        foreach (var state in states.Values)
            state.SetDefaultStatus(immediatly: true);
    }

    public void SetState(int stateId, TweenAnimatorStatus status, bool immediatly) =>
        states.GetValueOrDefault(stateId)?.SetStatus(status, immediatly);

    public TweenAnimatorStatus GetStatus(int stateId) => states.GetValueOrDefault(stateId)?.Status ?? TweenAnimatorStatus.None;

    public bool IsStatus(int stateId, bool enabled, bool includeTransition) => GetStatus(stateId) switch
    {
        TweenAnimatorStatus.Enabled => enabled,
        TweenAnimatorStatus.Disabled => !enabled,
        TweenAnimatorStatus.Enabling => enabled && includeTransition,
        TweenAnimatorStatus.Disabling => !enabled && includeTransition,
        _ => false,
    };

    /// <summary>The events get false when the transition starts, and true when it has ended.</summary>
    protected static void Raise(TweenAnimatorStatus status, Action<bool>? on, Action<bool>? off)
    {
        if (status is TweenAnimatorStatus.Enabled or TweenAnimatorStatus.Enabling)
            on?.Invoke(status == TweenAnimatorStatus.Enabled);
        else if (status is TweenAnimatorStatus.Disabled or TweenAnimatorStatus.Disabling)
            off?.Invoke(status == TweenAnimatorStatus.Disabled);
    }

    protected void Switch(int stateId, bool on, bool immediatly) =>
        SetState(stateId, on ? TweenAnimatorStatus.Enabled : TweenAnimatorStatus.Disabled, immediatly);

    protected virtual void Setup()
    {
        FillAnimations();
        foreach (var state in States)
            AddState(state);
        if (initializeOnAwake)
            Initilialize();
    }

    protected virtual void OnStatusChanged(TweenAnimatorState state, TweenAnimatorStatus status)
    {
    }

    protected override void OnCreated() => Setup();

    private IEnumerable<AbstractTweenAnimation> Collect(SceneObject node) =>
        !node.ActiveInHierarchy || (node != SceneObject && node.GetComponent<AbstractTweenAnimator>() is not null)
            ? []
            : node.GetComponents<AbstractTweenAnimation>().Where(animation => animation.EnabledSelf)
                .Concat(node.Transform.Children.SelectMany(child => Collect(child.SceneObject)));
}

/// <summary>An animation id that an animator plays, with its name for authors.</summary>
public class ReservedAnimationId(string name, int id, int priority)
{
    public ReservedAnimationId(string name, int id) : this(name, id, id)
    {
    }

    public string Name { get; set; } = name;

    public int Id { get; set; } = id;

    public int Priority { get; set; } = priority;
}

/// <summary>Marks a list of <see cref="ReservedAnimationId"/>.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AnimationIdReservation : Attribute;
