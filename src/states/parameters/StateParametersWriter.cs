namespace Orvelle.States.Private;

public sealed class StateParametersWriter : StateParameters
{
    public StateParametersWriter Add(string name, object? value)
    {
        (typelessParameters ??= [])[name] = value;
        return this;
    }

    /// <summary>Keys the value by its static type.</summary>
    public StateParametersWriter Add<T>(T value)
    {
        (typedParameters ??= [])[typeof(T)] = value;
        return this;
    }
}
