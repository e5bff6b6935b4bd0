using Newtonsoft.Json;

namespace Orvelle.Services;

/// <summary>Reads seconds since the Unix epoch as a local time.</summary>
public sealed class JwtTimestampConverter : JsonConverter
{
    // The seconds that a date can hold, from the year 1 to the end of 9999; a long-lived token may reach past 2038. Counted in
    // whole ticks: through a double, the last second of 9999 rounds up to one past it.
    private static readonly long earliest = (DateTime.MinValue - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
    private static readonly long latest = (DateTime.MaxValue - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(int);

    /// <exception cref="JsonSerializationException">The value is no number of seconds that a date can hold.</exception>
    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        WholeSecondsOf(reader.Value) is { } seconds && seconds >= earliest && seconds <= latest
            ? DateTime.UnixEpoch.AddSeconds(seconds).ToLocalTime()
            : throw new JsonSerializationException($"The claim '{reader.Path}' is not a date in seconds.");

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotImplementedException("This API supports only reading");

    // A date may carry a fraction of a second, which is dropped: the second that it falls in.
    private static double? WholeSecondsOf(object? value) => value switch
    {
        long whole => whole,
        double real when double.IsFinite(real) => System.Math.Floor(real),
        _ => null,
    };
}
