using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Services;
using Stage;

namespace Agorion.ApiConsole;

/// <summary>
/// Keeps the console's public fields between runs, as an editor keeps a component's values: the back-end choice, the file
/// paths, the sample records and the arrays, in one JSON file of the data folder. The password is never written.
/// </summary>
public static class ConsoleKeep
{
    public const string FileName = "console.json";

    private static readonly JsonSerializer serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = NullValueHandling.Include,
        ContractResolver = new ExtensionLast(),
    });

    /// <summary>In the data folder of this run.</summary>
    public static string DefaultPath => Path.Combine(Application.PersistentDataPath, FileName);

    /// <summary>The public fields that are kept: all but the password and what the component makes itself.</summary>
    internal static IReadOnlyList<FieldInfo> Kept { get; } =
    [
        .. typeof(TestOpenApi).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field =>
            !field.IsDefined(typeof(NotAuthoredAttribute)) && field.FieldType != typeof(Service)
            && !field.FieldType.IsAssignableTo(typeof(StageObject))),
    ];

    /// <summary>The kept fields as the file holds them; made on the main thread, since the fields live there.</summary>
    public static string Write(TestOpenApi console)
    {
        var kept = new JObject();
        foreach (var field in Kept)
            kept[field.Name] = field.GetValue(console) is { } value ? JToken.FromObject(value, serializer) : JValue.CreateNull();
        return kept.ToString(Formatting.Indented);
    }

    /// <summary>Writes the whole file anew, so that a crash midway leaves the former one.</summary>
    public static void Save(string text, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        AtomicFile.WriteAllText(path, text);
    }

    /// <summary>
    /// Sets the fields that the file names. A field whose value cannot be read keeps its own, with a warning; a file that is
    /// not JSON changes nothing.
    /// </summary>
    /// <returns>Whether there was a file.</returns>
    public static bool Load(TestOpenApi console, string path)
    {
        if (!File.Exists(path))
            return false;

        JObject kept;
        try
        {
            kept = JObject.Parse(File.ReadAllText(path));
        }
        catch (JsonException error)
        {
            Log.Warning($"The kept fields in {path} are no JSON, so none is used: {error.Message}");
            return true;
        }

        foreach (var field in Kept)
        {
            // The arrays are never none: a list that the file lacks starts empty, as in a new console.
            if (!kept.TryGetValue(field.Name, out var value) || (value.Type == JTokenType.Null && field.FieldType.IsArray))
                continue;
            try
            {
                field.SetValue(console, value.ToObject(field.FieldType, serializer));
            }
            catch (Exception error) when (error is JsonException or ArgumentException or InvalidCastException)
            {
                Log.Warning($"The kept {field.Name} cannot be read, so it starts anew: {error.Message}");
            }
        }

        return true;
    }

    /// <summary>The kept choice of back end, read before the console is made, since it decides which back end starts.</summary>
    public static int? KeptServer(string path)
    {
        try
        {
            return File.Exists(path) && JObject.Parse(File.ReadAllText(path))["server"] is { Type: JTokenType.Integer } server
                && (int)server is var index && index >= 0 && index < ConsoleSettings.ServerKeys.Count
                ? index
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes a record's extension text after its other members, so that it is read last too: a member that only shows a part
    /// of the extension (a choice's label, made from its text while none is set) must not turn into a value of its own.
    /// </summary>
    private sealed class ExtensionLast : DefaultContractResolver
    {
        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
            [.. base.CreateProperties(type, memberSerialization).OrderBy(property => property.PropertyName == "extension")];
    }
}
