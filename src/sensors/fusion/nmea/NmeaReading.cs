using System.Reactive.Linq;
using Orvelle.Sensors.Utilities;
using Reactive;
using Stage;

namespace Orvelle.Sensors.Orvelle;

/// <summary>
/// The records of a receiver's sentences. A receiver sends banners, notices without checksum, proprietary messages and lines
/// cut short among its fixes, so a sentence that cannot be read is skipped, with one warning for each kind, and the stream goes
/// on. Sentences of kinds that are not read give nothing either.
/// </summary>
public static class NmeaReading
{
    /// <summary>A kind is the sentence's address field, such as "$GPRMC"; what is no sentence at all is one more kind.</summary>
    private const string NoSentence = "text that is no sentence";

    public static IObservable<NMEA> ReadNmea(this IObservable<string> sentences, bool doChecksum) => Observable.Defer(() =>
    {
        // One subscription delivers one sentence at a time, so the set needs no lock.
        var warned = new HashSet<string>();
        return sentences.SelectWhere(sentence => Read(sentence, doChecksum, warned));
    });

    private static NMEA? Read(string sentence, bool doChecksum, HashSet<string> warned)
    {
        try
        {
            return NMEA.Parse(sentence, doChecksum);
        }
        catch (Exception error) when (error is FormatException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            var kind = KindOf(sentence);
            if (warned.Add(kind))
                Log.Warning($"Skipping an NMEA sentence that cannot be read ({kind}): {error.Message} Others of its kind are skipped silently.");
            return null;
        }
    }

    private static string KindOf(string sentence)
    {
        int end = sentence.IndexOfAny([',', '*']);
        var address = end < 0 ? sentence : sentence[..end];
        return address is ['$', _, ..] && address.Length <= 8 && address.Skip(1).All(char.IsAsciiLetterOrDigit)
            ? address
            : NoSentence;
    }
}
