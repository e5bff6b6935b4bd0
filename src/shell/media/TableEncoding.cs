/*
 * Decodes single-byte character sets from a 128-character string, one character for each byte from
 * 0x80 to 0xFF. The static instances each pair a name with such a string, and GetChars does the
 * lookup. Nothing is remembered between calls, so a page can be decoded in pieces cut at any byte.
 * Encoding is refused.
 */
using System.Text;

namespace General;

/// <summary>
/// A single-byte set that the platform does not carry, for reading only: bytes below 0x80 are ASCII, the others are looked up.
/// </summary>
internal sealed class TableEncoding(string name, string upperHalf) : Encoding
{
    /// <summary>The C1 controls, which the ISO sets keep as they are.</summary>
    private static readonly string Controls = string.Concat(Enumerable.Range(0x80, 0x20).Select(code => (char)code));

    /// <summary>
    /// Controls fills places 0 to 31, and the six rows of sixteen fill 32 to 127, so the string has
    /// exactly 128 characters. Byte 0xA1 is place 33, the second of the first row, U+0104. Static
    /// fields are set in the order they are written, so Controls must stay above the sets that use
    /// it: a null there would join as nothing and shift every character by 32 places.
    /// </summary>
    public static readonly TableEncoding Latin6 = new("iso-8859-10", Controls +
        "\u00A0\u0104\u0112\u0122\u012A\u0128\u0136\u00A7\u013B\u0110\u0160\u0166\u017D\u00AD\u016A\u014A" +
        "\u00B0\u0105\u0113\u0123\u012B\u0129\u0137\u00B7\u013C\u0111\u0161\u0167\u017E\u2015\u016B\u014B" +
        "\u0100\u00C1\u00C2\u00C3\u00C4\u00C5\u00C6\u012E\u010C\u00C9\u0118\u00CB\u0116\u00CD\u00CE\u00CF" +
        "\u00D0\u0145\u014C\u00D3\u00D4\u00D5\u00D6\u0168\u00D8\u0172\u00DA\u00DB\u00DC\u00DD\u00DE\u00DF" +
        "\u0101\u00E1\u00E2\u00E3\u00E4\u00E5\u00E6\u012F\u010D\u00E9\u0119\u00EB\u0117\u00ED\u00EE\u00EF" +
        "\u00F0\u0146\u014D\u00F3\u00F4\u00F5\u00F6\u0169\u00F8\u0173\u00FA\u00FB\u00FC\u00FD\u00FE\u0138");

    public static readonly TableEncoding Latin8 = new("iso-8859-14", Controls +
        "\u00A0\u1E02\u1E03\u00A3\u010A\u010B\u1E0A\u00A7\u1E80\u00A9\u1E82\u1E0B\u1EF2\u00AD\u00AE\u0178" +
        "\u1E1E\u1E1F\u0120\u0121\u1E40\u1E41\u00B6\u1E56\u1E81\u1E57\u1E83\u1E60\u1EF3\u1E84\u1E85\u1E61" +
        "\u00C0\u00C1\u00C2\u00C3\u00C4\u00C5\u00C6\u00C7\u00C8\u00C9\u00CA\u00CB\u00CC\u00CD\u00CE\u00CF" +
        "\u0174\u00D1\u00D2\u00D3\u00D4\u00D5\u00D6\u1E6A\u00D8\u00D9\u00DA\u00DB\u00DC\u00DD\u0176\u00DF" +
        "\u00E0\u00E1\u00E2\u00E3\u00E4\u00E5\u00E6\u00E7\u00E8\u00E9\u00EA\u00EB\u00EC\u00ED\u00EE\u00EF" +
        "\u0175\u00F1\u00F2\u00F3\u00F4\u00F5\u00F6\u1E6B\u00F8\u00F9\u00FA\u00FB\u00FC\u00FD\u0177\u00FF");

    /// <summary>
    /// Same layout: byte 0xA4 is place 36, the fifth of the first row, U+20AC.
    /// </summary>
    public static readonly TableEncoding Latin10 = new("iso-8859-16", Controls +
        "\u00A0\u0104\u0105\u0141\u20AC\u201E\u0160\u00A7\u0161\u00A9\u0218\u00AB\u0179\u00AD\u017A\u017B" +
        "\u00B0\u00B1\u010C\u0142\u017D\u201D\u00B6\u00B7\u017E\u010D\u0219\u00BB\u0152\u0153\u0178\u017C" +
        "\u00C0\u00C1\u00C2\u0102\u00C4\u0106\u00C6\u00C7\u00C8\u00C9\u00CA\u00CB\u00CC\u00CD\u00CE\u00CF" +
        "\u0110\u0143\u00D2\u00D3\u00D4\u0150\u00D6\u015A\u0170\u00D9\u00DA\u00DB\u00DC\u0118\u021A\u00DF" +
        "\u00E0\u00E1\u00E2\u0103\u00E4\u0107\u00E6\u00E7\u00E8\u00E9\u00EA\u00EB\u00EC\u00ED\u00EE\u00EF" +
        "\u0111\u0144\u00F2\u00F3\u00F4\u0151\u00F6\u015B\u0171\u00F9\u00FA\u00FB\u00FC\u0119\u021B\u00FF");

    /// <summary>Each high byte as a character of the private use area, so that no byte is lost or taken for a letter.</summary>
    public static readonly TableEncoding UserDefined =
        new("x-user-defined", string.Concat(Enumerable.Range(0xF780, 0x80).Select(code => (char)code)));

    public override string WebName => name;

    public override int GetByteCount(char[] chars, int index, int count) => throw new NotSupportedException();

    public override int GetBytes(char[] chars, int charIndex, int charCount, byte[] bytes, int byteIndex) =>
        throw new NotSupportedException();

    /// <summary>
    /// One byte gives one character, whatever its value, so the bytes need not be looked at.
    /// </summary>
    public override int GetCharCount(byte[] bytes, int index, int count) => count;

    public override int GetChars(byte[] bytes, int byteIndex, int byteCount, char[] chars, int charIndex)
    {
        for (var i = 0; i < byteCount; i++)
        {
            var value = bytes[byteIndex + i];
            // The high half starts at place 0, hence the subtraction: in UserDefined, byte 0x80
            // reads place 0, U+F780, and byte 0xFF reads place 127, U+F7FF. A string shorter than
            // 128 characters would throw here for the highest bytes.
            chars[charIndex + i] = value < 0x80 ? (char)value : upperHalf[value - 0x80];
        }

        return byteCount;
    }

    public override int GetMaxByteCount(int charCount) => charCount;

    public override int GetMaxCharCount(int byteCount) => byteCount;
}
