using System.Globalization;
using Reactive.WebRequests;
using Stage;

namespace Orvelle.Sensors.Utilities;

/// <summary>The <see cref="Settings"/> that hold the outside services' base addresses (scheme and host) and keys.</summary>
public static class LookupSettings
{
    public const string GeoidServer = "GeoidServer";
    public const string DeclinationServer = "DeclinationServer";
    public const string GeodeticSurveyServer = "GeodeticSurveyServer";
    public const string GoogleElevationServer = "GoogleElevationServer";
    public const string BingMapServer = "BingMapServer";
    public const string BingMapKey = "BingMapKey";
    public const string IpStackServer = "IpStackServer";
    public const string IpStackKey = "IpStackKey";
    public const string PinvaleServer = "PinvaleServer";
}

internal static class Lookup
{
    /// <summary>One GET, for one subscription. A service without an address fails like one that cannot be reached.</summary>
    public static IObservable<string> Get(string serverSetting, string pathAndQuery)
    {
        if (Uri.TryCreate(Settings.Get(serverSetting), UriKind.Absolute, out var server) && server.Scheme is "http" or "https")
            return Get(server.AbsoluteUri.TrimEnd('/') + pathAndQuery);

        Log.Warning($"The setting {serverSetting} holds no http or https address.");
        return Get("");
    }

    public static IObservable<string> Get(string uri) => WebRequest.Get(uri).ToObservable();

    /// <summary>With a decimal point and never an exponent.</summary>
    public static string Degrees(double value) => value.ToString("0.#########", CultureInfo.InvariantCulture);

    /// <summary>Each position as "latitude,longitude".</summary>
    public static string Positions(Vector2[] locations, char separator)
    {
        if (locations.Length == 0)
            throw new ArgumentException("At least one position is needed.", nameof(locations));

        return string.Join(separator, locations.Select(place => $"{Shortest(place.x)},{Shortest(place.y)}"));

        // Through decimal, which leaves out the digits that single precision does not hold.
        static string Shortest(float value) => Degrees((double)(decimal)value);
    }

    public static T ReadXml<T>(string text) => Required(new Common.Serialization.SerializerXml<T>().Deserialize(text));

    public static T ReadJson<T>(string text) => Required(new Common.Serialization.SerializerJson<T>().Deserialize(text));

    private static T Required<T>(T? answer) => answer ?? throw new FormatException("The service's answer is empty.");
}
