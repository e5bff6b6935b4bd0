using System.Text.Json.Nodes;

namespace Stage;

/// <summary>
/// The keys of a node's "extras" that mean something. All others are ignored, so a file can never name a class.
/// </summary>
public static class ModelExtras
{
    private static readonly Dictionary<string, Action<SceneObject, JsonNode>> readers = [];

    static ModelExtras() => ProcessState.OnReset(readers.Clear);

    /// <summary>The reader gets the node's object, with its children and before it wakes, and the key's value.</summary>
    public static void Allow(string key, Action<SceneObject, JsonNode> reader) => readers[key] = reader;

    internal static void Apply(SceneObject target, JsonObject extras)
    {
        foreach (var (key, reader) in readers)
        {
            if (extras[key] is { } value)
                reader(target, value);
        }
    }
}
