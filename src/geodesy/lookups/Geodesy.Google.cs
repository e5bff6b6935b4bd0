using System.Reactive.Linq;
using System.Xml.Serialization;
using Stage;

namespace Orvelle.Sensors.Utilities;

public static partial class Geodesy
{
    /// <summary>Terrain elevations in metres. A position has the latitude in x and the longitude in y.</summary>
    public static class Google
    {
        public static IObservable<double> GetElevations(params Vector2[] locations) => Lookup
            .Get(LookupSettings.GoogleElevationServer, "/maps/api/elevation/xml?locations=" + Lookup.Positions(locations, '|'))
            .SelectMany(text => Lookup.ReadXml<BaseGoogleElevationResponses>(text).result.Select(entry => entry.elevation));

        public static IObservable<double> GetElevation(Vector2 location) => GetElevations(location).FirstAsync();

        [XmlRoot("ElevationResponse")]
        public class BaseGoogleElevationResponses
        {
            public string? status;
            [XmlElement] public List<BaseGoogleElevationResult> result = [];
        }

        public class BaseGoogleElevationResult
        {
            public BaseGoogleLocation location = new();
            public double elevation, resolution;
        }

        public class BaseGoogleLocation
        {
            public double lat, lng;
        }
    }
}
