using System.Globalization;

namespace Orvelle.Sensors.Utilities;

// The sentences about satellites, course and time.
public abstract partial class NMEA
{
    /// <summary>Dilution of precision and active satellites.</summary>
    public class GSA : NMEA
    {
        private const int FirstSlot = 3;

        // Before version 4.10 no system id stood between the dilutions and the checksum. Receivers that track more satellites
        // send more slots, so past the twelve of the standard the field before the checksum tells: an id is one hexadecimal
        // digit, a dilution has a decimal point or is empty.
        private const int LengthWithoutSystemId = 19;

        public readonly string mode;
        public readonly int type;

        /// <summary>Up to the first empty slot.</summary>
        public readonly int[] stelliteIds;
        public readonly float accuracyP;
        public readonly float accuracyH;
        public readonly float accuracyV;

        /// <summary>The system id, where there is one.</summary>
        public readonly string tmp;

        public GSA(string[] tokens)
        {
            bool hasSystemId = tokens.Length != LengthWithoutSystemId && tokens[^2] is [var id] && char.IsAsciiHexDigit(id);
            int dilutions = tokens.Length - (hasSystemId ? 5 : 4);
            mode = tokens[1];
            type = ReadInt(tokens[2]);
            stelliteIds = [.. tokens.Take(dilutions).Skip(FirstSlot).Select(ReadSlot).TakeWhile(id => id >= 0)];
            accuracyP = ReadFloat(tokens[dilutions]);
            accuracyH = ReadFloat(tokens[dilutions + 1]);
            accuracyV = ReadFloat(tokens[dilutions + 2]);
            tmp = hasSystemId ? tokens[dilutions + 3] : "";
        }

        private static int ReadSlot(string token) => int.TryParse(token, NumberStyles.Integer, invariant, out int id) ? id : -1;
    }

    /// <summary>Satellites in view: one message of a group.</summary>
    public class GSV(string[] tokens) : NMEA
    {
        public readonly int messageCount = ReadInt(tokens[1]);
        public readonly int sequence = ReadInt(tokens[2]);
        public readonly int satelliteCount = ReadInt(tokens[3]);

        public readonly Satellite[] satelites =
        [
            .. tokens.Skip(4).Select(ReadInt).Chunk(4).Take((tokens.Length - 5) / 4)
                .Select(fields => new Satellite(fields[0], fields[1], fields[2], fields[3])),
        ];

        public readonly record struct Satellite(int id, int elevation, int azimuth, int signalNoiseRatio);
    }

    /// <summary>Course and speed.</summary>
    public class VTG(string[] tokens) : NMEA
    {
        public readonly float courseTrue = ReadFloat(tokens[1]);
        public readonly float courseMagnetic = ReadFloat(tokens[3]);
        public readonly float speedKnots = ReadFloat(tokens[5]);
        public readonly float speedkmh = ReadFloat(tokens[7]);
        public readonly string mode = tokens[9];
    }

    /// <summary>Time and date.</summary>
    public class ZDA(string[] tokens) : NMEA
    {
        public readonly TimeSpan time = ReadTime(tokens[1]);
        public readonly int day = ReadInt(tokens[2]);
        public readonly int month = ReadInt(tokens[3]);
        public readonly int year = ReadInt(tokens[4]);
        public readonly int zoneHours = ReadInt(tokens[5]);
        public readonly int zoneMinutes = ReadInt(tokens[6]);
    }
}
