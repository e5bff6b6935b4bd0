namespace Stage.Java;

/// <summary>An object that the Java side sees as implementing an interface. Calls arrive on the caller's thread.</summary>
public class JavaProxy(string? javaInterface)
{
    public string? JavaInterface => javaInterface;

    /// <summary>
    /// Calls the public method of that name; objects arrive in its <see cref="JavaObject"/> parameters as handles.
    /// </summary>
    public virtual object? Invoke(string method, params object?[]? arguments) => Dispatch.Call(this, method, arguments);
}
