using Newtonsoft.Json;

namespace Orvelle.Services;

/// <summary>Reads seconds since the Unix epoch as a local time.</summary>
public sealed class JwtTimestampConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(int);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader.Value is long seconds and >= int.MinValue and <= int.MaxValue
            ? DateTime.UnixEpoch.AddSeconds(seconds).ToLocalTime()
            : throw new JsonSerializationException($"The claim '{reader.Path}' is not a 32-bit integer.");

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotImplementedException("This API supports only reading");
}
