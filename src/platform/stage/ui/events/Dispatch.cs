/*
 * Resolves an object to its enabled handlers of an interface and calls them under a guard. Send
 * reaches the handlers on one object, while Nearest and Offer climb through the ancestors. A null
 * or dead target yields no handlers, so callers need no check of their own.
 */
namespace Stage.UI;

/// <summary>Finds handlers and calls them. A handler that throws is logged and stops nothing.</summary>
internal static class Dispatch
{
    public static IEnumerable<SceneObject> SelfAndAncestors(SceneObject? start)
    {
        for (var next = start.IsAlive() ? start.Transform : null; next != null; next = next.Parent)
            yield return next.SceneObject;
    }

    public static IEnumerable<T> Handlers<T>(SceneObject? target) =>
        target.IsAlive() ? target.Components.Where(component => component is T && component.EnabledInHierarchy).Cast<T>() : [];

    public static SceneObject? Nearest<T>(SceneObject? start, Func<T, bool>? accepts = null) =>
        SelfAndAncestors(start).FirstOrDefault(candidate => Handlers<T>(candidate).Any(accepts ?? (_ => true)));

    public static void Send<T>(SceneObject? target, Action<T> call)
    {
        // Copied first, as a handler may add or remove components.
        foreach (var handler in Handlers<T>(target).ToArray())
            Guard.Run(handler, call, target);
    }

    /// <summary>Offers an event upwards until a handler uses it.</summary>
    public static bool Offer<T>(SceneObject? start, Func<T, bool> call)
    {
        var used = false;
        // The climb goes on after a use, but the flag skips the remaining calls. A handler that
        // throws leaves it unset, so the next one is asked.
        foreach (var target in SelfAndAncestors(start).ToArray())
            Send<T>(target, handler => used = used || call(handler));
        return used;
    }
}
