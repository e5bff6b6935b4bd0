using Agorion.Model;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Agorion.Client;

/// <summary>
/// Reads a reference from its IRI text, or from an object that names it by "@id" (as a linked-data server writes it) or by
/// "id" (as <see cref="SchemaModel{TSelf}.ToJson"/> writes it); a null or blank IRI is no reference. Any other form fails, so
/// that the record that holds it cannot be read: taken for no reference, it would have its record look unlinked. The id that
/// a reference names is read from it by <see cref="IriReference.IdOf"/> alone.
/// </summary>
internal sealed class IriReader : JsonConverter
{
    private static readonly string[] Names = ["@id", "id"];

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(IriReference);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        switch (reader.TokenType)
        {
            case JsonToken.Null:
                return null;
            case JsonToken.String:
                return Naming((string?)reader.Value, reader);
            case JsonToken.StartObject:
                var path = reader.Path;
                var found = JObject.Load(reader);
                var name = Names.FirstOrDefault(name => found.ContainsKey(name));
                return name is not null && found[name] is JValue { Type: JTokenType.String } iri
                    ? Naming((string?)iri, reader, path)
                    : throw new JsonSerializationException(
                        $"The reference at '{path}' is an object without a text \"@id\" or \"id\" to name what it refers to.");
            default:
                throw new JsonSerializationException($"The reference at '{reader.Path}' is {reader.TokenType}, not an IRI.");
        }
    }

    /// <summary>
    /// A text whose last segment is empty ("/api/media_objects/42/") names no record that the server could serve, and
    /// fails as "{}" does: taken for no reference, or for the record before the slash, it would misname what is used.
    /// </summary>
    /// <param name="path">Where the reader no longer is at the reference; else its path is built for a failure alone, since that
    /// costs a text at each reading.</param>
    private static IriReference? Naming(string? iri, JsonReader reader, string? path = null) => IriReference.NamesNoRecord(iri)
        ? throw new JsonSerializationException(
            $"The reference at '{path ?? reader.Path}' is \"{iri}\", whose last segment is empty: it names no record.")
        : iri;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("This converter only reads.");
}
