/*
 * Checks the solar position calculator against a worked example, its error codes and the simpler
 * front end. SPACalculate writes its results into the struct passed by ref and returns a code, 0
 * for success, so a test works on its own copy and checks the code as well as the values.
 */
using SPACalculator;
using Stage;
using static SPACalculator.SPACalculator;

namespace Agorion.Tests;

public class SolarTests
{
    private static readonly DateTimeOffset midwinter = new(2024, 12, 21, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Built anew on every read, so results written by one test do not reach another.
    /// </summary>
    private static SPAData PublishedExample
    {
        get
        {
            var spa = new SPAData { Latitude = 39.742476, Longitude = -105.1786, Elevation = 1830.14, DeltaT = 67 };
            (spa.Pressure, spa.Temperature, spa.Slope, spa.AzmRotation, spa.AtmosRefract) = (820, 11, 30, -10, 0.5667);
            spa.SetDate(new(2003, 10, 17, 12, 30, 30, TimeSpan.FromHours(-7)));
            return spa with { Function = CalculationMode.SPA_ALL };
        }
    }

    [Fact]
    public void ThePublishedExampleIsReproduced()
    {
        var spa = PublishedExample;

        Assert.Equal(0, SPACalculate(ref spa));
        Assert.Equal(50.11162, spa.Zenith, 1e-5);
        Assert.Equal(194.34024, spa.Azimuth, 1e-5);
        Assert.Equal(25.18700, spa.Incidence, 1e-5);
        Assert.Equal(14.6415, spa.Eot, 1e-4);
        // Times are fractional hours; the format cuts off the fraction of a second instead of
        // rounding.
        Assert.Equal(
            ["06:12:43", "11:46:04", "17:20:19"],
            new[] { spa.Sunrise, spa.Suntransit, spa.Sunset }.Select(hours => TimeSpan.FromHours(hours).ToString(@"hh\:mm\:ss")));
    }

    [Fact]
    public void TheFirstInvalidInputGivesItsCode()
    {
        var valid = PublishedExample;
        SPAData[] cases =
        [
            valid with { Month = 13, Latitude = 91 }, valid with { Hour = 24 }, valid with { DeltaUt1 = 1 },
            valid with { Latitude = double.NaN }, valid with { Slope = 400 },
            valid with { Slope = 400, Function = CalculationMode.SPA_ZA_RTS },
        ];
        // The month is checked before the latitude, hence 2 and not 10 for the first case. A slope
        // of 400 matters only in a mode that uses it, so the last case passes.
        Assert.Equal([2, 5, 17, 10, 14, 0], cases.Select(spa => SPACalculate(ref spa)));
    }

    [Fact]
    public void TheFrontEndRefusesAnInvalidPlace() =>
        Assert.Equal(
            10, Assert.Throws<ArgumentOutOfRangeException>(() => SPACalculatorUtility.GetSunrise(midwinter, 91, 0)).ActualValue);

    /// <summary>
    /// Without a sunrise the result is -99999 and no exception, so callers have to test for it.
    /// </summary>
    [Fact]
    public void ThePolarNightHasNoSunrise() => Assert.Equal(-99999, SPACalculatorUtility.GetSunrise(midwinter, 80, 0));

    /// <summary>
    /// At latitude 48 the midwinter sun stands 90 - 48 - 23.44 = 18.56 degrees high in the south,
    /// so its light points north and down.
    /// </summary>
    [Fact]
    public void AtNoonTheLightShinesNorthwardsAndDown() =>
        Near.Equal(Quaternion.Euler(18.56f, 0, 0), SPACalculatorUtility.GetOrientation(midwinter, 48, 0), degrees: 0.6f);
}
