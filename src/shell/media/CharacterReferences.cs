using System.Globalization;
using System.Text;

namespace General;

/// <summary>Reads the character references of a text outside tags, as a browser reads them in a title.</summary>
internal static class CharacterReferences
{
    private const int MaxCodePoint = 0x10FFFF;

    /// <summary>
    /// Each reference as the text it stands for: a name, with its semicolon, or one of the older names without it, the longest
    /// that stands there ("&amp;notit;" is "¬it;"); a number, in decimal or hexadecimal, with or without its semicolon. A
    /// number that is no character, or none at all, is the replacement character; one of 128 to 159, which are control
    /// characters, is the windows-1252 character of that byte, as the pages that use them mean it. What is no reference stays
    /// as it is.
    /// </summary>
    public static string Decode(string text)
    {
        if (!text.Contains('&'))
            return text;

        var decoded = new StringBuilder(text.Length);
        var at = 0;
        while (at < text.Length)
        {
            var next = text.IndexOf('&', at);
            if (next < 0)
            {
                decoded.Append(text, at, text.Length - at);
                break;
            }

            decoded.Append(text, at, next - at);
            var after = text.AsSpan(next + 1);
            at = next + 1 + (Numeric(after, decoded) ?? Named(after, decoded) ?? Ampersand(decoded));
        }

        return decoded.ToString();
    }

    private static int Ampersand(StringBuilder decoded)
    {
        decoded.Append('&');
        return 0;
    }

    /// <returns>How many characters after the ampersand the reference took; null for none.</returns>
    private static int? Named(ReadOnlySpan<char> after, StringBuilder decoded)
    {
        if (after.Length == 0 || !char.IsAsciiLetterOrDigit(after[0]))
            return null;

        for (var length = Math.Min(after.Length, NamedReferences.LongestName); length > 0; length--)
        {
            if (NamedReferences.Find(after[..length]) is { } found)
            {
                decoded.Append(found);
                return length;
            }
        }

        return null;
    }

    /// <inheritdoc cref="Named"/>
    private static int? Numeric(ReadOnlySpan<char> after, StringBuilder decoded)
    {
        if (after.Length < 2 || after[0] != '#')
            return null;

        var isHex = after[1] is 'x' or 'X';
        var start = isHex ? 2 : 1;
        var end = start;
        while (end < after.Length && (isHex ? char.IsAsciiHexDigit(after[end]) : char.IsAsciiDigit(after[end])))
            end++;
        if (end == start)
            return null;

        // Past the last code point every number is the same fault, however long.
        var code = 0L;
        foreach (var digit in after[start..end])
        {
            code = code * (isHex ? 16 : 10) + int.Parse(digit.ToString(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            code = Math.Min(code, MaxCodePoint + 1);
        }

        decoded.Append(Character((int)code));
        return end < after.Length && after[end] == ';' ? end + 1 : end;
    }

    private static string Character(int code)
    {
        if (code is 0 or > MaxCodePoint || (code is >= 0xD800 and <= 0xDFFF))
            return "\uFFFD";
        if (code is >= 0x80 and <= 0x9F && CodePagesEncodingProvider.Instance.GetEncoding(1252) is { } windows1252)
            return windows1252.GetString([(byte)code]);
        return char.ConvertFromUtf32(code);
    }
}
