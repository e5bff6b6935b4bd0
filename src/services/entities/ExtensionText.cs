using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Services.Datas;

/// <summary>
/// An extension record holds the members that the back end has no field for. It travels as one JSON text, without nulls and
/// default values.
/// </summary>
internal static class ExtensionText
{
    /// <summary>
    /// Resets whatever the text leaves out, in nested records too. A member that is only another view of its neighbours opts out
    /// with <see cref="DefaultValueHandling.Include"/>, or its absence would wipe them.
    /// </summary>
    public static readonly JsonSerializerSettings AbsentIsDefault = Settings(DefaultValueHandling.IgnoreAndPopulate);

    public static readonly JsonSerializerSettings AbsentIsUnchanged = Settings(DefaultValueHandling.Ignore);

    public static string Write(object record, JsonSerializerSettings settings) => JsonConvert.SerializeObject(record, settings);

    /// <summary>
    /// Writes the record over the text it was read from: the members of <paramref name="read"/> that the record's type does
    /// not declare stay as they were, and the record's own replace theirs. A text that is not a JSON object is not kept. Where
    /// nothing was read and the record holds no more than a new one, nothing is written either.
    /// </summary>
    public static string? Write(object record, JsonSerializerSettings settings, string? read)
    {
        var written = Write(record, settings);
        if (Parse(read) is not { } kept)
            return string.IsNullOrEmpty(read) && (written == "{}" || written == Write(Activator.CreateInstance(record.GetType())!, settings))
                ? read
                : written;

        var contract = (JsonObjectContract)(settings.ContractResolver ?? new DefaultContractResolver()).ResolveContract(record.GetType());
        foreach (var property in contract.Properties)
            kept.Remove(property.PropertyName!);
        foreach (var member in JObject.Parse(written).Properties())
            kept[member.Name] = member.Value;
        return kept.ToString(Formatting.None);
    }

    public static T Read<T>(string? text, JsonSerializerSettings settings) where T : class, new() =>
        JsonConvert.DeserializeObject<T>(text ?? "", settings) ?? new T();

    private static JObject? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JToken.Parse(text) as JObject;
        }
        catch (JsonReaderException)
        {
            return null;
        }
    }

    private static JsonSerializerSettings Settings(DefaultValueHandling defaults) =>
        new() { NullValueHandling = NullValueHandling.Ignore, DefaultValueHandling = defaults };
}
