using System.Globalization;
using System.Reactive.Linq;
using System.Text.RegularExpressions;

namespace Orvelle.Sensors.Utilities;

/// <summary>
/// Values at a point from outside services; see <see cref="LookupSettings"/>. Each stream suits one subscription and delivers on
/// the main thread. A failed request ends it with a WebRequestErrorException, an unreadable answer with the reader's error.
/// </summary>
public static partial class Geodesy
{
    public static IObservable<string> Get(string uri) => Lookup.Get(uri);

    /// <summary>Geoid heights in metres, read off a calculator's result page.</summary>
    public static partial class GeographicLib
    {
        public enum EGM
        {
            EGM2008,
            EGM96,
            EGM84,
        }

        public static IObservable<float> GeoidEval(double lat, double lon, EGM egm) => ResultLines(lat, lon).Select(lines =>
            Height(lines.FirstOrDefault(line => line.Groups["name"].Value == egm.ToString())
                ?? throw new FormatException($"The page gives no height for {egm}.")));

        /// <summary>The height of every model on the page, by name.</summary>
        public static IObservable<Dictionary<string, float>> GeoidsEval(double lat, double lon) =>
            ResultLines(lat, lon).Select(lines => lines.ToDictionary(line => line.Groups["name"].Value, Height));

        private static IObservable<MatchCollection> ResultLines(double lat, double lon) => Lookup
            .Get(LookupSettings.GeoidServer, $"/cgi-bin/GeoidEval?input={Lookup.Degrees(lat)}+{Lookup.Degrees(lon)}")
            .Select(page => ResultLine().Matches(page));

        private static float Height(Match line) => float.Parse(line.Groups["value"].Value, CultureInfo.InvariantCulture);

        [GeneratedRegex(@""">(?<name>\w+)</a>\s+= <font color=""blue"">(?<value>-?\d+(\.\d+)?)</font>", RegexOptions.None, 1000)]
        private static partial Regex ResultLine();
    }
}
