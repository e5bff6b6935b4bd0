using System.Reactive.Linq;
using System.Xml.Serialization;
using Stage;

namespace Orvelle.Sensors.Utilities;

public static partial class Geodesy
{
    /// <summary>Elevations and geoid offsets in whole metres. A position has the latitude in x and the longitude in y.</summary>
    public static class BingMap
    {
        private static readonly string[] namespaceDeclarations =
        [
            "xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\"",
            "xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\"",
            "xmlns=\"http://schemas.microsoft.com/search/local/ws/rest/v1\"",
        ];

        public static string key => Settings.Get(LookupSettings.BingMapKey) ?? "";

        public static IObservable<int> GetElevations(string key, params Vector2[] locations) =>
            Ask("List", key, locations).SelectMany(resources => resources.ElevationData.Elevations.Select(entry => entry.@int));

        public static IObservable<int> GetElevation(string key, Vector2 location) => GetElevations(key, location).SingleAsync();

        public static IObservable<int> GetGeoids(string key, params Vector2[] locations) =>
            Ask("SeaLevel", key, locations).SelectMany(resources => resources.SeaLevelData.Offsets.Select(entry => entry.@int));

        public static IObservable<int> GetGeoid(string key, Vector2 location) => GetGeoids(key, location).SingleAsync();

        private static IObservable<BaseBingResources> Ask(string operation, string key, Vector2[] locations) => Lookup
            .Get(
                LookupSettings.BingMapServer,
                $"/REST/v1/Elevation/{operation}?points={Lookup.Positions(locations, ',')}" +
                $"&key={Uri.EscapeDataString(key)}&output=xml")
            .Select(text => namespaceDeclarations.Aggregate(text, (xml, declaration) => xml.Replace(declaration, "")))
            .Select(xml => Lookup.ReadXml<BaseBingResponses>(xml).ResourceSets.ResourceSet.Single().Resources);

        [XmlRoot("Response")]
        public class BaseBingResponses
        {
            public string? Copyright, BrandLogoUri;
            public int StatusCode;
            public string? StatusDescription, AuthenticationResultCode, TraceId;
            public BaseBingResourceSets ResourceSets = new();
        }

        public class BaseBingResourceSets
        {
            [XmlElement] public List<BaseBingResourceSet> ResourceSet = [];
        }

        public class BaseBingResourceSet
        {
            public int EstimatedTotal;
            public BaseBingResources Resources = new();
        }

        public class BaseBingResources
        {
            public int EstimatedTotal;
            public BaseBingElevationData ElevationData = new();
            public BaseBingSeaLevelData SeaLevelData = new();
        }

        public class BaseBingElevationData
        {
            public int ZoomLevel;
            [XmlElement] public List<BaseBingIntValue> Elevations = [];
        }

        public class BaseBingSeaLevelData
        {
            public int ZoomLevel;
            [XmlElement] public List<BaseBingIntValue> Offsets = [];
        }

        public class BaseBingIntValue
        {
            public int @int;
        }
    }
}
