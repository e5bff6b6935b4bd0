using System.Reactive.Linq;

namespace Orvelle.Sensors.Utilities;

public static partial class Geodesy
{
    public static class NationalGeodeticSurvey
    {
        public enum GeoidModel
        {
            GEOID99 = 1,
            G99SSS = 2,
            GEOID03 = 3,
            USGG2003 = 4,
            GEOID06 = 5,
            USGG2009 = 6,
            GEOID09 = 7,
            XUSHG = 9,
            USGG2012 = 11,
            GEOID12A = 12,
            GEOID12B = 13,
        }

        /// <summary>In metres.</summary>
        public static IObservable<float> GeoidHeight(
            double lat, double lon, GeoidModel model = GeoidModel.GEOID12B, string? station = null)
        {
            string query = $"lat={Lookup.Degrees(lat)}&lon={Lookup.Degrees(lon)}";
            if (model != GeoidModel.GEOID12B)
                query += $"&model={model:D}";
            if (station is not null)
                query += $"&station={Uri.EscapeDataString(station)}";

            return Lookup.Get(LookupSettings.GeodeticSurveyServer, "/api/geoid/ght?" + query)
                .Select(text => Lookup.ReadXml<Geoid>(text).geoidHeight);
        }

        public class Geoid
        {
            public GeoidModel geoidModel;
            public string? station, latDms, lonDms;
            public float lat, lon, geoidHeight, error;
        }
    }
}
