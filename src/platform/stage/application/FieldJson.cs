using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Stage;

/// <summary>
/// JSON of an object's public, writable fields and nothing else, so a vector is its x, y and z without the computed members.
/// Delegates, engine objects and fields marked <c>[NonSerialized]</c> are left out.
/// </summary>
public static class FieldJson
{
    private static readonly JsonSerializerOptions compact = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyFields } },
    };

    private static readonly JsonSerializerOptions indented = new(compact)
    {
        WriteIndented = true,
        IndentSize = 4,
        NewLine = "\n",
    };

    public static string ToJson(object? value, bool prettyPrint = false) =>
        JsonSerializer.Serialize(value, prettyPrint ? indented : compact);

    /// <summary>An empty text gives the default. Fields that the text does not name keep their initial values.</summary>
    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? FromJson<T>(string? json) => (T?)(FromJson(json, typeof(T)) ?? default(T));

    /// <inheritdoc cref="FromJson{T}"/>
    public static object? FromJson(string? json, Type type) =>
        string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize(json, type, compact);

    private static void KeepOnlyFields(JsonTypeInfo type)
    {
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            if (type.Properties[i].AttributeProvider is not FieldInfo field || !IsStored(field))
                type.Properties.RemoveAt(i);
        }
    }

    private static bool IsStored(FieldInfo field) =>
        !field.IsInitOnly
        && !field.IsDefined(typeof(NonSerializedAttribute))
        && !field.FieldType.IsAssignableTo(typeof(Delegate))
        && !field.FieldType.IsAssignableTo(typeof(StageObject));
}
