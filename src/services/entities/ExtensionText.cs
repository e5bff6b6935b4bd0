using Newtonsoft.Json;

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

    public static T Read<T>(string? text, JsonSerializerSettings settings) where T : class, new() =>
        JsonConvert.DeserializeObject<T>(text ?? "", settings) ?? new T();

    private static JsonSerializerSettings Settings(DefaultValueHandling defaults) =>
        new() { NullValueHandling = NullValueHandling.Ignore, DefaultValueHandling = defaults };
}
