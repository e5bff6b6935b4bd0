namespace Stage;

public enum AnimatorParameterKind
{
    Trigger,
    Bool,
}

public readonly record struct AnimatorParameter(string Name, AnimatorParameterKind Kind);

/// <summary>The layers and states of an animator. It holds no state of its own, so any number of animators can share one.</summary>
public sealed class AnimatorController(params AnimatorLayer[] layers)
{
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public IReadOnlyList<AnimatorParameter> Parameters { get; } =
    [
        .. layers.SelectMany(layer => layer.States)
            .Select(state => state.Condition is { } condition
                ? new AnimatorParameter(condition.Flag, AnimatorParameterKind.Bool)
                : new AnimatorParameter(state.Name, AnimatorParameterKind.Trigger))
            .Distinct(),
    ];
}

/// <summary>The first state is the default.</summary>
public sealed record AnimatorLayer(string Name, params AnimatorState[] States);

/// <summary>Entered from any state of its layer, at any moment, by the trigger that bears its name.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip = null)
{
    /// <summary>Seconds of the blend into this state. Even the shortest ends outside the call that started it.</summary>
    public float TransitionTime { get; init; } = 0.2f;

    /// <summary>When set, the state is entered while this flag has this value, and has no trigger.</summary>
    public (string Flag, bool Value)? Condition { get; init; }

    /// <summary>Called once for each animator, which therefore never shares a behaviour with another.</summary>
    public Func<StateBehaviour>? Behaviour { get; init; }

    public string Tag { get; init; } = "";
}
