using Newtonsoft.Json;

namespace Orvelle.Services;

/// <summary>Reads seconds since the Unix epoch as a local time.</summary>
public sealed class JwtTimestampConverter : JsonConverter
{
    // The seconds that a date can hold, from the year 1 to the end of 9999; a long-lived token may reach past 2038.
    private static readonly long earliest = (long)(DateTime.MinValue - DateTime.UnixEpoch).TotalSeconds;
    private static readonly long latest = (long)(DateTime.MaxValue - DateTime.UnixEpoch).TotalSeconds;

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(int);

    /// <exception cref="JsonSerializationException">The value is no whole number of seconds that a date can hold.</exception>
    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader.Value is long seconds && seconds >= earliest && seconds <= latest
            ? DateTime.UnixEpoch.AddSeconds(seconds).ToLocalTime()
            : throw new JsonSerializationException($"The claim '{reader.Path}' is not a date in whole seconds.");

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotImplementedException("This API supports only reading");
}
