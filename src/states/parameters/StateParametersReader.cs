using System.Diagnostics.CodeAnalysis;

namespace Orvelle.States.Private;

/// <summary>The parameters of the change that entered a state. All states of one change share the same maps.</summary>
public sealed class StateParametersReader : StateParameters
{
    public StateParametersReader(StateParameters? parameters)
    {
        typelessParameters = parameters?.typelessParameters;
        typedParameters = parameters?.typedParameters;
    }

    public static bool TryGet<TKey, T>(Dictionary<TKey, object?>? map, TKey key, [MaybeNullWhen(false)] out T value)
        where TKey : notnull
    {
        if (map?.GetValueOrDefault(key) is T found)
        {
            value = found;
            return true;
        }

        value = default;
        return false;
    }

    public bool Contains(string name) => typelessParameters?.ContainsKey(name) == true;

    public bool Contains<T>() => typedParameters?.ContainsKey(typeof(T)) == true;

    public T Get<T>(string name) => typelessParameters is null
        ? throw new KeyNotFoundException($"Cannot find any parameter named \"{name}\"")
        : Cast<T>(typelessParameters[name]);

    public T Get<T>(string name, T defaultValue) => Contains(name) ? Get<T>(name) : defaultValue;

    public T Get<T>() => typedParameters is null
        ? throw new KeyNotFoundException($"Cannot find any parameter with type \"{typeof(T).FullName}\"")
        : Cast<T>(typedParameters[typeof(T)]);

    public T Get<T>(T defaultValue) => Contains<T>() ? Get<T>() : defaultValue;

    public bool TryGet<T>(string name, [MaybeNullWhen(false)] out T value) => TryGet(typelessParameters, name, out value);

    public bool TryGet<T>([MaybeNullWhen(false)] out T value) => TryGet(typedParameters, typeof(T), out value);

    // A stored null is a value of no value type, so reading it as one is a wrong type and not a missing object.
    private static T Cast<T>(object? value) => value is null && default(T) is not null
        ? throw new InvalidCastException($"A null parameter cannot be read as {typeof(T).FullName}.")
        : (T)value!;
}
