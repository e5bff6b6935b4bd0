using System.Reactive.Linq;

namespace Orvelle.Sensors.Utilities;

public static partial class Geodesy
{
    public static class NationalCentersEnvironmentalInformation
    {
        public enum Model
        {
            WMM,
            IGRF,
        }

        /// <summary>Degrees, positive east: the opposite sign to the declination sensors. The date is not sent.</summary>
        public static IObservable<float> DeclinationEval(double lat, double lon, Model model, DateTime? date = null) => Lookup
            .Get(
                LookupSettings.DeclinationServer,
                "/geomag-web/calculators/calculateDeclination" +
                $"?resultFormat=json&lat1={Lookup.Degrees(lat)}&lon1={Lookup.Degrees(lon)}&model={model}")
            .Select(text => Lookup.ReadJson<Declination>(text).result.Single().declination);

        public class Declination
        {
            public Result[] result = [];
            public string? model;
            public Units? units;
            public string? version;

            public class Result
            {
                public float date, latitude, longitude, elevation, declination, declination_sv, declination_uncertainty;
            }

            public class Units
            {
                public string? elevation, declination, declination_sv, latitude, declination_uncertainty, longitude;
            }
        }
    }
}
