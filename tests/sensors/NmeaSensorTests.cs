using System.Reactive.Subjects;
using Orvelle.Sensors.Orvelle;
using Stage;

namespace Agorion.Tests;

public class NmeaSensorTests
{
    /// <summary>What a receiver sends from its start: a banner, notices without checksums, a proprietary message cut short,
    /// a sentence cut short, and an RMC whose variation has the mode letter where its direction belongs.</summary>
    private static readonly string[] capture =
    [
        "GNSS receiver boot v2.1\r\n",
        "build 2024-11-02\r\n",
        "$GPTXT,01,01,02,ANTSTATUS=INIT\r\n",
        "$GPGGA,123519,4807.038,N,01131.000,E,1,08,0.9,545.4,M,46.9,M,,*47\r\n",
        "$GPTXT,01,01,02,ANTSTATUS=OK\r\n",
        "$PXYZ,1*3\r\n",
        "$GPGGA,123520,4807.0\r\n",
        "$GPRMC,123520,A,4807.038,N,01131.000,E,022.4,084.4,230394,003.1,A*76\r\n",
        "$GPGGA,123521,4807.040,N,01131.000,E,1,08,0.9,545.6,M,46.9,M,,*41\r\n",
    ];

    [Fact]
    public void UnreadableSentencesAreSkippedWithOneWarningForEachKind()
    {
        using var stage = new StageDriver();
        var sentences = new Subject<string>();
        var fixes = new NmeaLocationSensor(sentences).Record();
        var geoid = new NmeaGeoidSensor(sentences).Record();

        foreach (var sentence in capture.Concat(capture))
            sentences.OnNext(sentence);

        Assert.Null(fixes.Error ?? geoid.Error);
        Assert.Equal([45319, 45321, 45319, 45321], fixes.Items.Select(fix => fix.Timestamp));
        Assert.Equal(4, geoid.Items.Length);

        // Per sensor: the text that is no sentence, the notice, the proprietary message, the cut sentence and the RMC.
        var warnings = stage.Entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).ToList();
        Assert.Equal(10, warnings.Count);
        Assert.Equal(2, warnings.Count(warning => warning.Contains("Invalid orientation string: A")));
    }
}
