using Orvelle.States.Private;

namespace Orvelle.States;

/// <summary>Values by name and by type. Each map is null until its first value.</summary>
public class StateParameters
{
    internal Dictionary<string, object?>? typelessParameters;
    internal Dictionary<Type, object?>? typedParameters;

    public static StateParametersWriter Create(string name, object? value) => new StateParametersWriter().Add(name, value);

    public static StateParametersWriter Create<T>(T value) => new StateParametersWriter().Add(value);

    /// <summary>Copies received parameters, to pass them on to another change.</summary>
    public static StateParametersWriter Create(StateParametersReader reader) => new()
    {
        typelessParameters = reader.typelessParameters?.ToDictionary(),
        typedParameters = reader.typedParameters?.ToDictionary(),
    };
}
