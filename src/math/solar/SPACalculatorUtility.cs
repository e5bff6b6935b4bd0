using Stage;
using static SPACalculator.SPACalculator;

namespace SPACalculator;

/// <summary>The sun for a date and a place, at sea level and without refraction.</summary>
public static class SPACalculatorUtility
{
    public static void SetDate(this ref SPAData spa, DateTimeOffset date)
    {
        (spa.Year, spa.Month, spa.Day, spa.Hour, spa.Minute) = (date.Year, date.Month, date.Day, date.Hour, date.Minute);
        spa.Second = date.Second + date.Millisecond / 1000.0;
        spa.Timezone = date.Offset.TotalHours;
    }

    /// <exception cref="ArgumentOutOfRangeException">An input is invalid; the actual value is the calculator's code.</exception>
    public static SPAData GetSPAData(DateTimeOffset date, double latitude, double longitude, CalculationMode function)
    {
        var spa = new SPAData { Latitude = latitude, Longitude = longitude, Function = function };
        spa.SetDate(date);
        int code = SPACalculate(ref spa);
        return code == 0 ? spa : throw new ArgumentOutOfRangeException(null, code, $"Invalid date or place: error code {code}.");
    }

    /// <summary>The rotation whose forward axis points along the sunlight.</summary>
    public static Quaternion GetOrientation(this SPAData spa) =>
        Quaternion.Euler(90 - (float)spa.Zenith, (float)spa.AzimuthAstro, 0);

    /// <inheritdoc cref="GetOrientation(SPAData)"/>
    public static Quaternion GetOrientation(DateTimeOffset date, double latitude, double longitude) =>
        GetSPAData(date, latitude, longitude, CalculationMode.SPA_ZA).GetOrientation();

    /// <summary>Fractional hours in the date's offset, or <see cref="NoRiseOrSet"/>.</summary>
    public static double GetSunrise(DateTimeOffset date, double latitude, double longitude) =>
        GetSPAData(date, latitude, longitude, CalculationMode.SPA_ZA_RTS).Sunrise;

    /// <inheritdoc cref="GetSunrise"/>
    public static double GetSunset(DateTimeOffset date, double latitude, double longitude) =>
        GetSPAData(date, latitude, longitude, CalculationMode.SPA_ZA_RTS).Sunset;
}
