using System.Collections;
using System.Collections.Concurrent;
using Agorion.Model;
using Newtonsoft.Json;
using Stage;

namespace Agorion.Client;

/// <summary>
/// Reads a list of records, which no reader of a record expects to hold an empty entry. Within the records of a list answer
/// such a list is refused, so that the record that holds it is left out as unreadable; in a record read alone its empty
/// entries are dropped with a warning, and the record is read. A list of references keeps its empty entries, which read as
/// null.
/// </summary>
internal sealed class RecordList(bool dropsEmptyEntries) : JsonConverter
{
    /// <summary>The reader asks of every value that it reads, so each type is looked at once.</summary>
    private static readonly ConcurrentDictionary<Type, Type?> items = new();

    public override bool CanWrite => false;

    /// <summary>The record type of a list of records other than references, else null.</summary>
    public static Type? ItemOf(Type type) => items.GetOrAdd(type, RecordOf);

    private static Type? RecordOf(Type type) =>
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
            if (reader.TokenType != JsonToken.Null)
                list.Add(serializer.Deserialize(reader, item));
            else if (dropsEmptyEntries)
                Log.Warning($"The list at {reader.Path} has an empty entry, which is dropped.");
            else
                throw new JsonSerializationException($"The list at {reader.Path} has an empty entry.");
        }

        return list;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("This converter only reads.");
}
