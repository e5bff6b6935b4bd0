using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Stage;

namespace Agorion.Journeys;

public class StaticStateTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // What may outlive a reset: caches that only save work, counters that only ever grow, and what is made once per process.
    private static readonly string[] Kept =
    [
        // caches
        "Agorion.LocalBackend.Demo.DemoFiles.Made", "Agorion.LocalBackend.Cartography.MapLabels.ByZoom",
        "Orvelle.States.StateTypes.known", "Stage.ComponentTicker.overridden", "Stage.SubtreeCopier.fieldsToCopy",
        "Stage.UI.Icons.sprites", "Stage.UI.FontFace.byStyle", "Stage.UI.FontFace.byTypeface",
        "Agorion.Client.RecordList.items", // the record type of each list type, which the type alone decides
        "Stage.Java.Dispatch.methods", "Stage.Java.Dispatch.values", // what a name finds on a class, which the class decides
        "Stage.Preferences.file", "Stage.Settings.file", // read again when the data folder changes

        // counters
        "Stage.SceneBundle.lastNumber", "Stage.Destruction.order", "Stage.StageObject.lastInstanceId",
        "Stage.UI.Localizer.<Revision>k__BackingField",

        // work in flight on the stand-in server's own threads, which a test running beside this one may have started
        "Agorion.LocalBackend.Demo.DemoFiles.making", "Agorion.LocalBackend.Demo.DemoFiles.made",
        "Agorion.LocalBackend.Demo.DemoFiles.returned",

        // the tail of the saved logins' background work, which keeps its order across a reset
        "Login.Data.PersistentDataUtility.queue",

        // the cache index's writes: the tail of the queue, which a reset waits for, and the counts that only ever grow
        "Orvelle.Common.Caching.IndexWrites.last", "Orvelle.Common.Caching.IndexWrites.asked",
        "Orvelle.Common.Caching.IndexWrites.done",

        // made once per process, or anew by the reset itself
        "Orvelle.XR.XrMock.XrMockLoader.s_", "Stage.ProcessState.resets", "Stage.MainThread.scheduler",
        "Agorion.Client.RestClient.Http", // the connections, made at the first request of the process
        "Stage.Testing.FailureUnderWay.isWatching", // the tests' watch on thrown exceptions, started once per process
    ];

    /// <summary>
    /// Everything static that a journey leaves behind is put back by a reset, as a new process would find it: a new static
    /// without its own reset fails here.
    /// </summary>
    [Fact]
    public void A_reset_puts_back_every_static_that_a_journey_changed()
    {
        var fresh = Snapshot();
        using (var app = new AppDriver())
        {
            app.StartSignedIn().OpenCard();
            app.Click("CloseCard");
            app.ViewInVr();
            app.LeaveModel();
        }

        var survivors = Snapshot()
            .Where(entry => fresh.GetValueOrDefault(entry.Key) != entry.Value && !Kept.Any(kept => entry.Key.StartsWith(kept, StringComparison.Ordinal)))
            .Select(entry => $"{entry.Key}: {fresh.GetValueOrDefault(entry.Key)} -> {entry.Value}");

        Assert.True(!survivors.Any(), string.Join('\n', survivors));
    }

    private static Dictionary<string, string> Snapshot()
    {
        ProcessState.Reset();
        var snapshot = new Dictionary<string, string>();
        var types = OwnTypes().ToList();
        foreach (var type in types)
        {
            try
            {
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            }
            catch (TypeInitializationException)
            {
            }
        }

        ProcessState.Reset();
        foreach (var type in types)
        {
            foreach (var field in type.GetFields(Statics).Where(field => !field.IsLiteral))
            {
                string value;
                try
                {
                    value = Describe(field.GetValue(null), depth: 2);
                }
                catch (TargetInvocationException)
                {
                    continue;
                }

                snapshot[$"{type.FullName}.{field.Name}"] = value;
            }
        }

        return snapshot;
    }

    private static IEnumerable<Type> OwnTypes() => Directory.GetFiles(AppContext.BaseDirectory, "*.dll")
        .Select(path => Assembly.Load(AssemblyName.GetAssemblyName(path)))
        .Where(assembly => IsOwn(assembly) && !assembly.GetName().Name!.EndsWith("Tests", StringComparison.Ordinal))
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.Contains('<'));

    private static bool IsOwn(Assembly assembly) =>
        assembly.GetName().Name is { } name && (name.StartsWith("Agorion", StringComparison.Ordinal) || name.StartsWith("Stage", StringComparison.Ordinal));

    // A picture of a value that does not depend on which object holds it, so that a fresh one made by a reset compares equal.
    private static string Describe(object? value, int depth)
    {
        switch (value)
        {
            case null:
                return "null";
            case string or Enum or MemberInfo or Assembly:
                return value.ToString()!;
            case Delegate handler:
                return $"{handler.GetInvocationList().Length} handlers";
        }

        var type = value.GetType();
        if (value is IEnumerable && type.GetProperty("Count")?.GetValue(value) is int count)
            return $"{count} items";
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Lazy<>))
            return $"made {type.GetProperty("IsValueCreated")!.GetValue(value)}";
        if (!IsOwn(type.Assembly))
            return type.IsValueType ? value.ToString()! : type.Name;
        if (depth == 0)
            return type.Name;

        var fields = new List<string>();
        for (var declaring = type; declaring != null && IsOwn(declaring.Assembly); declaring = declaring.BaseType)
        {
            fields.AddRange(declaring
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Select(field => $"{field.Name} = {Describe(field.GetValue(value), depth - 1)}"));
        }

        return $"{type.Name} {{ {string.Join(", ", fields)} }}";
    }
}
