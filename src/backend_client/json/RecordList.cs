using System.Collections;
using Agorion.Model;
using Newtonsoft.Json;

namespace Agorion.Client;

/// <summary>
/// Refuses a list of records with an empty entry, which no reader of a record expects, so that the record that holds it is
/// left out as unreadable. A list of references keeps its empty entries, which read as null.
/// </summary>
internal sealed class RecordList : JsonConverter
{
    public override bool CanWrite => false;

    /// <summary>The record type of a list of records other than references, else null.</summary>
    public static Type? ItemOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && type.GetGenericArguments()[0] is var item
            && typeof(IModel).IsAssignableFrom(item) && item != typeof(IriReference)
            ? item
            : null;

    public override bool CanConvert(Type objectType) => ItemOf(objectType) is not null;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (reader.TokenType != JsonToken.StartArray)
            throw new JsonSerializationException($"Expected a list at {reader.Path}.");

        var item = ItemOf(objectType)!;
        var list = (IList)Activator.CreateInstance(objectType)!;
        while (reader.Read() && reader.TokenType != JsonToken.EndArray)
        {
            if (reader.TokenType == JsonToken.Null)
                throw new JsonSerializationException($"The list at {reader.Path} has an empty entry.");

            list.Add(serializer.Deserialize(reader, item));
        }

        return list;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("This converter only reads.");
}
