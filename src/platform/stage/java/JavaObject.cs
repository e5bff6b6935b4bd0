namespace Stage.Java;

/// <summary>A handle on a Java object. Ask for a result as <see cref="JavaObject"/> to get a handle on it in turn.</summary>
public class JavaObject : IDisposable
{
    private object? target;

    /// <summary>Constructs an object of the named class.</summary>
    public JavaObject(string className, params object?[] arguments) =>
        target = Dispatch.Call(JavaBridge.Find(className), "New", arguments);

    private protected JavaObject(object target) => this.target = target;

    internal object Target => target ?? throw new ObjectDisposedException(GetType().Name);

    public void Call(string method, params object?[]? arguments) => Dispatch.Call(Target, method, arguments);

    public T Call<T>(string method, params object?[]? arguments) => Dispatch.Call<T>(Target, method, arguments);

    public T Get<T>(string field) => Dispatch.Convert<T>(Dispatch.Read(Target, field));

    /// <summary>Releases this handle; the object and other handles on it live on.</summary>
    public void Dispose() => target = null;

    public override string? ToString() => target?.ToString();

    internal static JavaObject Wrap(object target) => new(target);
}

/// <summary>A handle on a Java class, for its static members.</summary>
public sealed class JavaClass(string className) : JavaObject(JavaBridge.Find(className))
{
    public void CallStatic(string method, params object?[]? arguments) => Call(method, arguments);

    public T CallStatic<T>(string method, params object?[]? arguments) => Call<T>(method, arguments);

    public T GetStatic<T>(string field) => Get<T>(field);
}
