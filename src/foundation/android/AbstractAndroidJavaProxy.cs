using Stage;
using Stage.Java;

namespace Orvelle.Common;

/// <summary>
/// The base of Java listeners. It answers the methods that every Java object has, on whatever thread they are called.
/// Off an Android device it is made without an interface, so that listeners can exist without a Java side.
/// </summary>
public abstract class AbstractAndroidJavaProxy(string javaInterface)
    : JavaProxy(Application.Platform == RuntimePlatform.Android && !Application.IsEditor ? javaInterface : null)
{
    public virtual bool equals(object? obj) => Equals(obj);

    public virtual int hashCode() => GetHashCode();

    public virtual string? toString() => ToString();

    public Type getClass() => GetType();

    // A listener is no monitor: nobody waits on it or wakes it.
    public override object? Invoke(string method, params object?[]? arguments) =>
        method is "notify" or "notifyAll" or "wait" ? null : base.Invoke(method, arguments);
}
