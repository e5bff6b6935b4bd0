using System.Collections.Concurrent;

namespace Stage.Java;

/// <summary>
/// Where Java classes come from. A host registers a C# stand-in for each class that it offers, and the bridge dispatches to it by
/// member name, in any case. Any thread may call across the bridge without attaching first.
/// </summary>
/// <remarks>
/// Stand-ins see each other as plain objects and the application's listeners as <see cref="JavaProxy"/>; the application sees
/// stand-ins only through <see cref="JavaObject"/>. Numbers, texts and arrays cross as they are.
/// </remarks>
public static class JavaBridge
{
    /// <summary>The class whose static field "currentActivity" holds the application's activity.</summary>
    public const string PlayerClass = "stage.player.StagePlayer";

    private static readonly ConcurrentDictionary<string, object> classes = new();

    static JavaBridge() => ProcessState.OnReset(classes.Clear);

    /// <summary>
    /// The members of <paramref name="standIn"/> are the class's static ones; its methods named New are the constructors.
    /// </summary>
    public static void Register(string className, object standIn) => classes[className] = standIn;

    public static void RegisterActivity(object activity) => Register(PlayerClass, new Player(activity));

    public static bool IsRegistered(string className) => classes.ContainsKey(className);

    internal static object Find(string className) =>
        classes.GetValueOrDefault(className) ?? throw new JavaException($"java.lang.ClassNotFoundException: {className}");

    private sealed record Player(object CurrentActivity);
}

public sealed class JavaException(string message) : Exception(message);
