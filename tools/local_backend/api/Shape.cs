using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Api;

/// <summary>
/// What a JSON value must look like. Reading copies the value without its unknown and null members, and refuses whatever the
/// client could not read back: one such record would fail every list that holds it.
/// </summary>
internal sealed partial class Shape(Func<JsonNode?, string, JsonNode> read)
{
    public static readonly Shape Text = Value("a text", value => value.AsText() != null);
    public static readonly Shape Flag = Value("true or false", value => value.TryGetValue(out bool _));
    public static readonly Shape Integer = Value("a whole number", value => value.TryGetValue(out int _));
    public static readonly Shape Number = Value("a number", value => value.TryGetValue(out decimal _));
    public static readonly Shape Date = Value("a date and time", value => IsDate(value.AsText()));

    public static Shape Reference(string collection)
    {
        var start = Collections.Iri(collection, "");
        return Value(
            $"a reference that starts with {start}", v => v.AsText()?.StartsWith(start, StringComparison.Ordinal) == true);
    }

    public static Shape ListOf(Shape item) => new((node, path) => node is JsonArray items
        ? items.Select((value, index) => item.Read(value, $"{path}[{index}]")).ToJson()
        : throw Wrong(path, "a list"));

    public static Shape Record(params (string Name, Shape Shape)[] members) => new((node, path) =>
    {
        var source = node as JsonObject ?? throw Wrong(path, "an object");
        var copy = new JsonObject();
        foreach (var (name, shape) in members)
        {
            if (source[name] is { } value)
                copy[name] = shape.Read(value, path == "" ? name : $"{path}.{name}");
        }

        return copy;
    });

    /// <summary>The request's body, in which the members named must be present.</summary>
    public JsonObject ReadBody(Request request, params string[] required)
    {
        var body = Read(request.Json(), "").AsObject();
        return required.FirstOrDefault(name => !body.ContainsKey(name)) is { } missing
            ? throw HttpError.BadRequest($"\"{missing}\" is missing.")
            : body;
    }

    private JsonNode Read(JsonNode? node, string path) => read(node, path);

    private static Shape Value(string expected, Func<JsonValue, bool> accepts) => new((node, path) =>
        node is JsonValue value && IsWellFormed(value) && accepts(value) ? value.DeepClone() : throw Wrong(path, expected));

    // The parser lets half a surrogate pair through, and fails only when the text is asked for.
    private static bool IsWellFormed(JsonValue value)
    {
        try
        {
            return value.GetValueKind() != JsonValueKind.String || value.AsText() != null;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static bool IsDate(string? text) =>
        text != null && IsoDate().IsMatch(text) && DateTime.TryParse(text[..19], CultureInfo.InvariantCulture, out _);

    private static HttpError Wrong(string path, string expected) => HttpError.BadRequest($"\"{path}\" must be {expected}.");

    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d(\.\d{1,7})?(Z|[+-](0\d|1[0-4]):[0-5]\d)?\z")]
    private static partial Regex IsoDate();
}
