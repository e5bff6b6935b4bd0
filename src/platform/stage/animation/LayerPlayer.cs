using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>Plays one layer of one animator.</summary>
/// <remarks>Every widget and page has an animator, so making one and letting it rest allocate as little as they can.</remarks>
internal sealed class LayerPlayer
{
    // The names by which a layer's states answer, made once for all the animators that play it.
    private static readonly ConditionalWeakTable<AnimatorLayer, string[]> fullPaths = [];

    private readonly Animator animator;
    private readonly int index;
    private readonly Playing[] states;
    private (object? Target, Vector4 Start)[] bindings = [];
    private Playing current;
    private Playing? next;

    public LayerPlayer(Animator animator, AnimatorLayer layer, int index)
    {
        (this.animator, this.index) = (animator, index);
        var paths = fullPaths.GetValue(layer, static layer => Array.ConvertAll(layer.States, state => $"{layer.Name}.{state.Name}"));
        states = new Playing[paths.Length];
        for (int i = 0; i < states.Length; i++)
            states[i] = new Playing(layer.States[i], paths[i], animator);
        current = states[0];
    }

    public StateBehaviour? BehaviourOf(int state) => states[state].Behaviour;

    public int StateCount => states.Length;

    public bool IsInTransition => next is not null;

    /// <summary>
    /// Whether an advance without triggers would change nothing but the time of its state: the flags, which a behaviour may
    /// have set in this very advance, ask for no other state.
    /// </summary>
    public bool RestsWith(HashSet<string>? flags) =>
        next is null && current.Definition.Clip is not { Moves: true } && current.Behaviour is not { IsUpdated: true }
        && (Wanted([], flags) ?? current) == current;

    public AnimatorStateInfo Current => current.Info;

    public AnimatorStateInfo Next => next?.Info ?? default;

    private Playing Heading => next ?? current;

    /// <summary>Writes the values of the state the layer is in, without telling any behaviour.</summary>
    public void Apply()
    {
        Bind();
        Write();
    }

    /// <summary>Starts the transition that the triggers or flags ask for, if any.</summary>
    public void React(ReadOnlySpan<string> triggers, HashSet<string>? flags)
    {
        if (Wanted(triggers, flags) is { } state && state != Heading)
            Begin(state);
    }

    /// <summary>Lets time pass for a layer that rests.</summary>
    public void Rest(float seconds) => current.Time += seconds;

    public void Advance(float seconds)
    {
        var heading = Heading;
        current.Time += seconds;
        next?.Time += seconds;
        if (next is not null || heading.Definition.Clip is { Moves: true })
            Write();

        heading.Behaviour?.OnStateUpdate(animator, heading.Info, index);
        heading.Behaviour?.OnStateMove(animator, heading.Info, index);
        if (next is null || next != heading || next.Time < next.Definition.TransitionTime)
            return;

        var left = current;
        (current, next) = (next, null);
        left.Behaviour?.OnStateExit(animator, left.Info, index);
    }

    // The first state that the triggers or flags ask for.
    private Playing? Wanted(ReadOnlySpan<string> triggers, HashSet<string>? flags)
    {
        foreach (var state in states)
        {
            bool isWanted = state.Definition.Condition is { } condition
                ? (flags?.Contains(condition.Flag) == true) == condition.Value
                : triggers.Contains(state.Definition.Name);
            if (isWanted)
                return state;
        }

        return null;
    }

    private void Begin(Playing target)
    {
        (current, next) = (Heading, target);
        target.Time = 0;
        Bind();
        target.Behaviour?.OnStateEnter(animator, target.Info, index);
    }

    // A blend starts from whatever is on screen, so an interruption never jumps.
    private void Bind()
    {
        var tracks = Heading.Definition.Clip?.Tracks ?? [];
        if (bindings.Length != tracks.Count)
            bindings = tracks.Count == 0 ? [] : new (object?, Vector4)[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
            bindings[i] = tracks[i].Find(animator.Transform) is { } target ? (target, tracks[i].Get(target)) : (null, Vector4.Zero);
    }

    private void Write()
    {
        if (Heading.Definition.Clip is not { } clip)
            return;

        float left = next is null ? 0 : 1 - Maths.Clamp01(next.Time / Math.Max(next.Definition.TransitionTime, 1e-6f));
        float time = clip.Loops ? Heading.Time % clip.Length : Math.Min(Heading.Time, clip.Length);
        for (int i = 0; i < bindings.Length; i++)
        {
            if (bindings[i] is not ({ } target and not StageObject { IsDestroyed: true }, var start))
                continue;

            var value = clip.Tracks[i].ValueAt(time);
            clip.Tracks[i].Set(target, left == 0 ? value : value + (start - value) * (left * left * left));
        }
    }

    private sealed class Playing(AnimatorState definition, string fullPath, Animator animator)
    {
        public AnimatorState Definition => definition;

        public StateBehaviour? Behaviour { get; } = definition.Behaviour?.Invoke() is { } behaviour ? behaviour.PlayedBy(animator) : null;

        public float Time { get; set; }

        public AnimatorStateInfo Info
        {
            get
            {
                float length = definition.Clip?.Length ?? 1;
                return new(fullPath, Time / length, length, definition.Tag, definition.Clip?.Loops ?? false);
            }
        }
    }
}
