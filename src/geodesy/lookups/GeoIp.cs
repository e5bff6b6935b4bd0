using System.Net;
using System.Reactive.Linq;
using Stage;

namespace Orvelle.Sensors.Utilities;

/// <summary>A coarse location from an IP address. An answer without coordinates fails the stream.</summary>
public static class GeoIp
{
    static GeoIp() => ProcessState.OnReset(() => DeviceIPv6 = ListedIPv6);

    /// <summary>The device's IPv6 addresses, in the order that its interfaces list them. A test gives its own.</summary>
    public static Func<IEnumerable<IPAddress>> DeviceIPv6 { get; set; } = ListedIPv6;

    /// <summary>
    /// The first IPv6 address that can tell one network from another. The loopback and link-local ones are the same on
    /// every network, so the location cached under them would be served wherever the device goes.
    /// </summary>
    public static string? GetIPv6() => FirstDistinctive(DeviceIPv6());

    public static string? FirstDistinctive(IEnumerable<IPAddress> addresses) => addresses
        .FirstOrDefault(address => !IPAddress.IsLoopback(address) && !address.IsIPv6LinkLocal)?.ToString();

    public static IObservable<string> Get(string uri) => Lookup.Get(uri);

    private static IEnumerable<IPAddress> ListedIPv6() => IpManager.GetIPs(IpManager.Mode.IPv6).Select(unicast => unicast.Address);

    private static Location ToLocation(double? latitude, double? longitude) => (latitude, longitude) is ({ } north, { } east)
        ? new Location(north, east)
        : throw new FormatException("The IP geolocation service gave no coordinates.");

    public static class IpStack
    {
        /// <summary>Without an address the service locates the caller's own public one.</summary>
        public static IObservable<Location> Call(string? ip = null)
        {
            string key = Uri.EscapeDataString(Settings.Get(LookupSettings.IpStackKey) ?? "");
            string subject = Uri.EscapeDataString(ip ?? "check");
            return Lookup.Get(LookupSettings.IpStackServer, $"/{subject}?access_key={key}&fields=main")
                .Select(Lookup.ReadJson<Response>)
                .Select(response => ToLocation(response.latitude, response.longitude));
        }

        public class Response
        {
            public string? ip, hostname, type;
            public string? continent_code, continent_name, country_code, country_name, region_code, region_name, city, zip;
            public double? latitude, longitude;
        }
    }

    public static class Pinvale
    {
        public enum Format
        {
            json,
            csv,
            xml,
        }

        /// <summary>Only an answer in <see cref="Format.xml"/> can be read.</summary>
        public static IObservable<Location> Call(Format format, string hostname) => Lookup
            .Get(LookupSettings.PinvaleServer, $"/{format}/{Uri.EscapeDataString(hostname)}")
            .Select(Lookup.ReadXml<Response>)
            .Select(response => ToLocation(response.Latitude, response.Longitude));

        public class Response
        {
            public string? IP, CountryCode, CountryName, RegionCode, RegionName, City, ZipCode, TimeZone;
            public float? Latitude, Longitude;
            public int MetroCode;
        }
    }
}
