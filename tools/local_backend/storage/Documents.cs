using System.Globalization;
using System.Security.Cryptography;

namespace Agorion.LocalBackend.Storage;

/// <summary>Reads members leniently, since tests load records that no route would accept.</summary>
internal static class Documents
{
    public static string NewId() => RandomNumberGenerator.GetHexString(24, lowercase: true);

    public static string Stamp(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    public static string Id(this JsonObject record) => record.Text("id")!;

    public static string? AsText(this JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    public static double? AsNumber(this JsonNode? node) =>
        double.TryParse(node?.ToJsonString(), CultureInfo.InvariantCulture, out var number) ? number : null;

    public static string? Text(this JsonNode? record, string name) => (record as JsonObject)?[name].AsText();

    public static double? Number(this JsonObject record, string name) => record[name].AsNumber();

    public static bool Flag(this JsonObject record, string name) =>
        record[name] is JsonValue value && value.TryGetValue(out bool flag) && flag;

    public static JsonArray Items(this JsonNode? record, string name) => (record as JsonObject)?[name] as JsonArray ?? [];

    /// <summary>
    /// The bare id of the record that a member refers to, as the routes resolve a path: its last segment, without the query
    /// or the fragment, percent-decoded.
    /// </summary>
    public static string? Reference(this JsonNode? record, string name) =>
        record.Text(name) is { } iri ? Uri.UnescapeDataString(iri.Trim().Split('#')[0].Split('?')[0].Split('/')[^1]) : null;

    /// <summary>Removes a text member and returns it.</summary>
    public static string? Take(this JsonObject record, string name)
    {
        var text = record.Text(name);
        record.Remove(name);
        return text;
    }

    /// <summary>Copies the members of <paramref name="changes"/> over those of the record.</summary>
    public static JsonObject Merge(this JsonObject record, JsonObject changes)
    {
        foreach (var (name, value) in changes)
            record[name] = value?.DeepClone();
        return record;
    }

    public static JsonArray ToJson(this IEnumerable<string> texts) => [.. texts.Select(text => (JsonNode)text)];

    public static JsonArray ToJson(this IEnumerable<JsonNode> nodes) => [.. nodes];
}
