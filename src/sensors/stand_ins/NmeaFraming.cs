using System.Text;

namespace Orvelle.Sensors.StandIns;

internal static class NmeaFraming
{
    // The standard allows 82 characters, but proprietary sentences are longer.
    private const int MaxLength = 1024;

    /// <summary>
    /// The whole sentences in a receiver's output, from "$" to the two checksum digits. Line ends, noise, binary messages and
    /// sentences that were cut short are skipped. The checksum's value is left to the parser.
    /// </summary>
    public static IEnumerable<string> ReadSentences(Stream input)
    {
        var sentence = new StringBuilder();
        while (input.ReadByte() is >= 0 and var next)
        {
            if (next == '$' || next is < ' ' or > '~' || sentence.Length == MaxLength)
                sentence.Clear();
            if (next == '$' || sentence.Length > 0)
                sentence.Append((char)next);

            if (sentence.Length > 3 && sentence[^3] == '*')
            {
                string text = sentence.ToString();
                sentence.Clear();
                if (text.IndexOf(',') > 3 && char.IsAsciiHexDigit(text[^2]) && char.IsAsciiHexDigit(text[^1]))
                    yield return text;
            }
        }
    }
}
