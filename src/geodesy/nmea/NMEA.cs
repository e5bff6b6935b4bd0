using System.Globalization;

namespace Orvelle.Sensors.Utilities;

/// <summary>
/// One NMEA-0183 sentence. Fields are read from fixed token positions and keep the units they were sent in; an empty or
/// malformed field gives zero, while a sentence with too few fields throws.
/// </summary>
public abstract partial class NMEA
{
    private static readonly CultureInfo invariant = CultureInfo.InvariantCulture;
    private static readonly string[] timeFormats = ["hhmmss", @"hhmmss\.f", @"hhmmss\.ff", @"hhmmss\.fff"];

    /// <summary>
    /// Null for a kind that is not read, and for a wrong checksum. A checksum that is missing or malformed throws.
    /// </summary>
    public static NMEA? Parse(string trame, bool doChecksum)
    {
        if (doChecksum && !HasCorrectChecksum(trame))
            return null;

        // A sentence sent without checksum gets an empty one, so that the fields counted from the end stay in place.
        var tokens = trame.Split(',', '*');
        return Parse(trame.Contains('*') ? tokens : [.. tokens, ""]);
    }

    public static NMEA? Parse(string[] tokens) => tokens switch
    {
        [] => null,
        ["$PUBX", ..] => tokens is [_, "00", ..] ? new PUBX0(tokens) : null,

        // The start character and the two of the talker are not examined.
        _ => tokens[0].Substring(3).ToUpperInvariant() switch
        {
            "GGA" => new GGA(tokens),
            "GLL" => new GLL(tokens),
            "GSA" => new GSA(tokens),
            "GSV" => new GSV(tokens),
            "RMC" => new RMC(tokens),
            "VTG" => new VTG(tokens),
            "ZDA" => new ZDA(tokens),
            _ => null,
        },
    };

    /// <summary>Without a direction the result is 0.</summary>
    public static bool TryParseCoordinate(string numberString, string? directionChar, out double result)
    {
        result = 0;
        return !string.IsNullOrEmpty(directionChar) && TryParseCoordinate(numberString, directionChar[0], out result);
    }

    /// <summary>Reads degrees and minutes, as in 4807.038, into signed degrees. An unreadable number gives NaN.</summary>
    public static bool TryParseCoordinate(string numberString, char directionChar, out double result)
    {
        result = double.NaN;
        if (!double.TryParse(numberString, NumberStyles.Float, invariant, out double value))
            return false;

        result = (System.Math.Floor(value / 100) + value % 100 / 60) * SignOf(directionChar);
        return true;
    }

    /// <summary>Reads hhmmss with up to three fraction digits.</summary>
    public static bool TryParseTime(string timeString, out TimeSpan result) =>
        TimeSpan.TryParseExact(timeString, timeFormats, invariant, out result);

    private static bool HasCorrectChecksum(string trame)
    {
        int star = trame.LastIndexOf('*');
        byte sent = byte.Parse(trame.AsSpan(star + 1, 2), NumberStyles.AllowHexSpecifier, invariant);
        if (star < 0)
            throw new FormatException("The sentence has no checksum.");

        byte sum = 0;
        for (int i = 1; i < star; i++)
            sum ^= checked((byte)trame[i]);
        return sum == sent;
    }

    private static int SignOf(char direction) => direction switch
    {
        'N' or 'E' => 1,
        'S' or 'W' => -1,
        _ => throw new FormatException("Invalid orientation string: " + direction),
    };

    private static int ReadInt(string token) => int.TryParse(token, NumberStyles.Integer, invariant, out int value) ? value : 0;

    private static long ReadLong(string token) =>
        long.TryParse(token, NumberStyles.Integer, invariant, out long value) ? value : 0;

    private static float ReadFloat(string token) =>
        float.TryParse(token, NumberStyles.Float, invariant, out float value) ? value : 0;

    private static TimeSpan ReadTime(string token) => TryParseTime(token, out var time) ? time : TimeSpan.Zero;

    /// <summary>The number at the index, with the direction that follows it.</summary>
    private static double ReadCoordinate(string[] tokens, int index)
    {
        TryParseCoordinate(tokens[index], tokens[index + 1], out double degrees);
        return degrees;
    }
}
