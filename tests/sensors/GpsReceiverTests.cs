using System.Globalization;
using System.Text;
using Orvelle.Sensors.Orvelle;
using Orvelle.Sensors.StandIns;
using Stage;
using Optimal = Orvelle.Sensors.Optimal;

namespace Agorion.Tests;

public class GpsReceiverTests
{
    private const string Fix = "$GPGGA,123519,4807.038,N,01131.000,E,1,08,0.9,545.4,M,46.9,M,,*47\r\n";

    [Fact]
    public void ANoisyLogGivesTheFixesThatItHolds()
    {
        using var stage = new StageDriver();
        // French writes a decimal comma, so numbers parsed or printed by the current culture would
        // come out wrong here.
        Application.Culture = new CultureInfo("fr-FR");
        // Just two entries hold a usable fix: the whole sentence that follows a cut one on the
        // same line, and the last PUBX,00, which counts although its line end is trimmed. The
        // others are cut, fail their checksum (4907 for 4807), report no position, or are of
        // another kind, such as GPRMC.
        Pair(
            stage,
            Fix[30..],
            "$GPGGA,123519,,,,,0,00,,,M,,M,,*6B\r\n",
            Sentence("PUBX,00,081350.00,0000.0,N,00000.0,E,0,NF,5000,3000,0,0,0,,99,99,99,0,0,0"),
            Sentence("GPGGA,123519,,N,,E,1,08,0.9,545.4,M,46.9,M,,"),
            Fix.Replace("4807", "4907"),
            "\u00b5b\u0001$\u0007*\u00ff$*00$A*41\n\n",
            Fix[..25] + "\r\n",
            Fix[..^3] + "\r\n",
            Fix[..40] + Fix,
            Sentence("PUBX,04,073731.00,091202,113851.00,1196,15D,1930035,-2660.664,43"),
            Sentence("GPRMC,123519,A,4807.038,N,01131.000,E,022.4,084.4,230394,003.1,W"),
            Sentence("PUBX,00,081350.00,4730.0,S,00815.0,W,546.5,G3,2.1,2.0,0.007,77.52,0.007,,0.92,1.19,0.77,9,0,0").TrimEnd());
        var fixes = new BluetoothLocationSensor().Record();
        var geoid = new NmeaGeoidSensor(new Optimal.BluetoothObservable()).Record();
        stage.Until(() => fixes.Error is not null && geoid.Error is not null);

        Assert.Equal("Device connection failed", fixes.Error!.Message);
        Assert.Equal(
            ["LatLng:(48.11730, 11.51667), alt:545.40, H:0.9, V:NaN", "LatLng:(-47.50000, -8.25000), alt:546.50, H:2.1, V:2.0"],
            fixes.Items.Select(fix => fix.ToString()));
        // 12:35:19 in seconds of the day: 12 * 3600 + 35 * 60 + 19 = 45319.
        Assert.Equal(45319, fixes.Items[0].Timestamp);
        Assert.Equal([46.9f], geoid.Items);
    }

    [Fact]
    public void AReceiverThatDropsAndReturnsDeliversAgain()
    {
        using var stage = new StageDriver();
        // The settings keep naming the path, but nothing is there to open, so the first attempt
        // fails without a fix.
        File.Delete(Pair(stage));
        var sensor = new BluetoothLocationSensor();
        Assert.Equal(0, CountFixesUntilFailure());

        Pair(stage, Fix);
        Assert.Equal(1, CountFixesUntilFailure());
        // Subscribing again to the same sensor opens the log anew and reads it from its start.
        Assert.Equal(1, CountFixesUntilFailure());

        int CountFixesUntilFailure()
        {
            var fixes = sensor.Record();
            stage.Until(() => fixes.Error is not null);
            return fixes.Items.Length;
        }
    }

    [Fact]
    public void AMissingReceiverIsTheStreamsErrorNotTheConstructors()
    {
        using var stage = new StageDriver();
        AndroidStandIns.Register();
        var receiver = new Optimal.BluetoothObservable();
        // Constructing the receiver must not throw; the error arrives during the subscription, so
        // it can be read at once.
        Assert.Equal("Bluetooth is not available", receiver.Record().Error?.Message);

        Settings.Set(GpsReceiver.DevicesSetting, "Headset=/dev/rfcomm1");
        Assert.Equal("Device not found: CRIUS_BT", receiver.Record().Error?.Message);
        stage.ExpectError("Device: Headset");
    }

    /// <summary>
    /// The checksum is the XOR of the characters between $ and *, as two hex digits: AB gives 41 ^
    /// 42 = 03.
    /// </summary>
    private static string Sentence(string body) => $"${body}*{body.Aggregate(0, (sum, character) => sum ^ character):X2}\r\n";

    private static string Pair(StageDriver stage, params string[] log)
    {
        string path = Path.Combine(stage.StoragePath, "receiver.nmea");
        File.WriteAllText(path, string.Concat(log), Encoding.Latin1);
        Settings.Set(GpsReceiver.DevicesSetting, $"Other=/dev/null; CRIUS_BT={path}");
        Settings.Set(GpsReceiver.BaudRateSetting, "10000000");
        AndroidStandIns.Register();
        return path;
    }
}
