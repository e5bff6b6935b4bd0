namespace Stage;

/// <summary>Runs a callback and logs what it throws, so that one fault does not stop the frame.</summary>
public static class Guard
{
    public static void Run(Action callback) => Run(callback, static action => action());

    public static void Run<T>(T state, Action<T> callback, StageObject? context = null)
    {
        try
        {
            callback(state);
        }
        catch (Exception error)
        {
            Log.Exception(error, context ?? state as StageObject);
        }
    }

    /// <summary>Raises an event so that a listener that throws does not keep it from the others.</summary>
    public static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Run(listener);
    }

    /// <inheritdoc cref="Raise(Action)"/>
    public static void Raise<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Run(argument, listener);
    }
}
