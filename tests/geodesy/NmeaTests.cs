/*
 * Checks the NMEA parser, which turns one sentence of a satellite receiver into a typed object,
 * null or an exception. Corrupt or unknown sentences give null, while sentences cut short or with
 * a malformed field throw. The rows go through the optional parts of GSA and GSV, the fractions of
 * a time and the century of a date. Most tests of single fields use the Parse helper, which leaves
 * the checksum unchecked.
 */
using System.Globalization;
using Orvelle.Sensors.Utilities;
using Stage;

namespace Agorion.Tests;

public class NmeaTests
{
    private const string Gga = "$GPGGA,123519,4807.038,N,01131.000,E,1,08,0.9,545.4,M,46.9,M,,*47";

    [Fact]
    public void AFixIsReadWhateverTheCulture()
    {
        using var stage = new StageDriver();
        Application.Culture = new CultureInfo("fr-FR");
        var gga = Assert.IsType<NMEA.GGA>(NMEA.Parse(Gga + "\r\n", doChecksum: true));

        // 4807.038 is 48 degrees and 7.038 minutes: 48 + 7.038 / 60 = 48.1173. The time 12:35:19
        // is 43200 + 2100 + 19 = 45319 seconds.
        Assert.Equal(48.1173, gga.latitude, 1e-9);
        Assert.Equal(11.5166667, gga.longitude, 1e-7);
        Assert.Equal(
            (45319, 8, 0.9f, 545.4f, 46.9f),
            (gga.timestamp.TotalSeconds, gga.satellitesCount, gga.accuracyH, gga.altitude, gga.geoid));
    }

    /// <summary>
    /// The first row is the sentence above with one digit of the latitude changed and its old
    /// checksum kept.
    /// </summary>
    [Theory]
    [InlineData("$GPGGA,123519,4807.039,N,01131.000,E,1,08,0.9,545.4,M,46.9,M,,*47", true)]
    [InlineData("$GPTXT,01,01,02,ANTSTATUS=OK*3b", true)]
    [InlineData("$PUBX,04,073731.00,091202,113851.00,1196,15D,1930035,-2660.664,43*3C", false)]
    public void CorruptAndUnknownSentencesGiveNothing(string sentence, bool doChecksum) =>
        Assert.Null(NMEA.Parse(sentence, doChecksum));

    /// <summary>
    /// Which exception comes depends on where the parser stops: at a missing checksum, at one of a
    /// single digit, at a missing field, or at a hemisphere in lower case.
    /// </summary>
    [Theory]
    [InlineData("$GPGGA,123519,4807", true, typeof(FormatException))]
    [InlineData("$GPGGA,123519*4", true, typeof(ArgumentOutOfRangeException))]
    [InlineData("$GPGGA,123519,4807", false, typeof(IndexOutOfRangeException))]
    [InlineData("$GPGLL,4916.45,n,12311.12,W,225444,A", false, typeof(FormatException))]
    public void MalformedSentencesThrow(string sentence, bool doChecksum, Type error) =>
        Assert.Throws(error, () => NMEA.Parse(sentence, doChecksum));

    /// <summary>
    /// The last row has hour 24: the parse returns false and leaves the time at zero, which is why
    /// seconds &gt; 0 can stand for the expected result.
    /// </summary>
    [Theory]
    [InlineData("123519", 45319)]
    [InlineData("123519.5", 45319.5)]
    [InlineData("123519.25", 45319.25)]
    [InlineData("123519.125", 45319.125)]
    [InlineData("243519", 0)]
    public void TimesHaveUpToThreeFractionDigits(string token, double seconds) =>
        Assert.Equal((seconds > 0, seconds), (NMEA.TryParseTime(token, out var time), time.TotalSeconds));

    [Theory]
    [InlineData("$GPGSA,A,3,04,05,,09,12,,,24,,,,,2.5,1.3,2.1*39", "")]
    [InlineData("$GNGSA,A,3,04,05,,09,12,,,24,,,,,2.5,1.3,2.1,1*3A", "1")]
    [InlineData("$GNGSA,A,3,04,05,,09,12,,,24,,,,,2.5,1.3,2.1,1", "1")]
    [InlineData("$GNGSA,A,3,04,05,,09,12,24,25,29,31,65,66,72,80,81,2.5,1.3,2.1*2E", "")]
    [InlineData("$GNGSA,A,3,04,05,,09,12,24,25,29,31,65,66,72,80,81,2.5,1.3,2.1,1*33", "1")]
    [InlineData("$GNGSA,A,3,04,05,,09,12,24,25,29,31,65,66,72,80,81,2.5,1.3,2.1", "")]
    public void EveryFormOfGsaGivesItsDilutions(string sentence, string systemId)
    {
        var gsa = Parse<NMEA.GSA>(sentence);
        // The third slot is empty in each row, and the expected ids are the two before it,
        // although later slots are filled.
        Assert.Equal([4, 5], gsa.stelliteIds);
        Assert.Equal((2.5f, 1.3f, 2.1f, systemId), (gsa.accuracyP, gsa.accuracyH, gsa.accuracyV, gsa.tmp));
    }

    /// <summary>
    /// The two-digit year 29 is read as 2029 and 30 as 1930. The 31st of February does not exist,
    /// so the date keeps its default, whose year is 1.
    /// </summary>
    [Theory]
    [InlineData("010129", 2029)]
    [InlineData("010130", 1930)]
    [InlineData("310230", 1)]
    public void RmcPinsTheCenturyAndSignsItsAngles(string date, int year)
    {
        var rmc = Parse<NMEA.RMC>($"$gprmc,123519,A,4830.000,S,01130.000,W,022.4,084.4,{date},003.1,W*6A");
        Assert.Equal((year, -48.5, -11.5, -3.1), (rmc.date.Year, rmc.latitude, rmc.longitude, rmc.declination));
    }

    /// <summary>
    /// The lone 1 after the second satellite must not start a third one, and an empty signal
    /// strength is read as 0.
    /// </summary>
    [Theory]
    [InlineData("$GLGSV,2,2,06,01,40,083,46,02,17,308,,1*7D")]
    [InlineData("$GLGSV,2,2,06,01,40,083,46,02,17,308,,*4C")]
    [InlineData("$GLGSV,2,2,06,01,40,083,46,02,17,308,")]
    public void GsvListsOnlyWholeSatellites(string sentence) =>
        Assert.Equal([new(1, 40, 83, 46), new(2, 17, 308, 0)], Parse<NMEA.GSV>(sentence).satelites);

    /// <summary>
    /// IsType accepts only the exact type and fails on null, so a sentence that was not recognised
    /// ends the test here.
    /// </summary>
    private static T Parse<T>(string sentence) => Assert.IsType<T>(NMEA.Parse(sentence, doChecksum: false));
}
