using Orvelle.States.Private;

namespace Orvelle.States;

/// <summary>What a change carries: parameters for every state it enters, and actions for its end.</summary>
public sealed class StateChange
{
    /// <summary>A new, empty change: the start of a fluent chain.</summary>
    public static StateChange Parameters => new();

    public StateParametersWriter? StateParameters { get; private set; }

    public List<Action>? OnCompletedActions { get; private set; }

    public static implicit operator StateChange(StateParametersWriter parameters) => new() { StateParameters = parameters };

    public StateChange Add(string name, object? value)
    {
        (StateParameters ??= new()).Add(name, value);
        return this;
    }

    /// <summary>Keys the value by its static type.</summary>
    public StateChange Add<T>(T value)
    {
        (StateParameters ??= new()).Add(value);
        return this;
    }

    public StateChange DoOnCompleted(Action action)
    {
        (OnCompletedActions ??= []).Add(action);
        return this;
    }
}
