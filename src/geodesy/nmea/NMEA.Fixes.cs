using System.Globalization;

namespace Orvelle.Sensors.Utilities;

// The sentences that carry a position.
public abstract partial class NMEA
{
    /// <summary>Fix data.</summary>
    public class GGA(string[] tokens) : NMEA
    {
        public readonly TimeSpan timestamp = ReadTime(tokens[1]);
        public readonly double latitude = ReadCoordinate(tokens, 2);
        public readonly double longitude = ReadCoordinate(tokens, 4);

        /// <summary>0 while the receiver has no fix.</summary>
        public readonly int quality = ReadInt(tokens[6]);
        public readonly int satellitesCount = ReadInt(tokens[7]);

        /// <summary>The horizontal dilution of precision.</summary>
        public readonly float accuracyH = ReadFloat(tokens[8]);

        /// <summary>Metres above mean sea level.</summary>
        public readonly float altitude = ReadFloat(tokens[9]);

        /// <summary>Metres from the ellipsoid up to mean sea level.</summary>
        public readonly float geoid = ReadFloat(tokens[11]);

        /// <summary>The age of the differential data, in whole seconds.</summary>
        public readonly long lastTime = ReadLong(tokens[13]);
        public readonly int dgpsId = ReadInt(tokens[14]);
    }

    /// <summary>Geographic position.</summary>
    public class GLL(string[] tokens) : NMEA
    {
        public readonly double latitude = ReadCoordinate(tokens, 1);
        public readonly double longitude = ReadCoordinate(tokens, 3);
        public readonly TimeSpan timestamp = ReadTime(tokens[5]);
        public readonly string status = tokens[6];
    }

    /// <summary>Recommended minimum data.</summary>
    public class RMC(string[] tokens) : NMEA
    {
        private static readonly DateTimeFormatInfo dateFormat =
            new() { Calendar = new GregorianCalendar { TwoDigitYearMax = 2029 } };

        public readonly TimeSpan timestamp = ReadTime(tokens[1]);
        public readonly string status = tokens[2];
        public readonly double latitude = ReadCoordinate(tokens, 3);
        public readonly double longitude = ReadCoordinate(tokens, 5);

        /// <summary>In knots.</summary>
        public readonly float speed = ReadFloat(tokens[7]);
        public readonly float course = ReadFloat(tokens[8]);

        /// <summary>Local midnight of the date, or the minimum date.</summary>
        public readonly DateTimeOffset date = ReadDate(tokens[9]);

        /// <summary>The magnetic variation in degrees, west negative.</summary>
        public readonly double declination = ReadVariation(tokens[10], tokens[11]);
        public readonly string mode = tokens[12];

        private static DateTimeOffset ReadDate(string token) =>
            DateTimeOffset.TryParseExact(token, "ddMMyy", dateFormat, DateTimeStyles.AssumeLocal, out var date) ? date : default;

        private static double ReadVariation(string number, string direction)
        {
            if (direction.Length == 0)
                return 0;

            return double.TryParse(number, NumberStyles.Float, invariant, out double value)
                ? value * SignOf(direction[0])
                : double.NaN;
        }
    }

    /// <summary>The proprietary position message "$PUBX,00".</summary>
    public class PUBX0(string[] tokens) : NMEA
    {
        public readonly TimeSpan timestamp = ReadTime(tokens[2]);
        public readonly double latitude = ReadCoordinate(tokens, 3);
        public readonly double longitude = ReadCoordinate(tokens, 5);

        /// <summary>Metres above the ellipsoid.</summary>
        public readonly float altitude = ReadFloat(tokens[7]);

        /// <summary>"NF" while the receiver has no fix.</summary>
        public readonly string navigationStatus = tokens[8];
        public readonly float horizontalAccuracy = ReadFloat(tokens[9]);
        public readonly float verticalAccuracy = ReadFloat(tokens[10]);

        /// <summary>Speed over ground, in km/h.</summary>
        public readonly float SOG = ReadFloat(tokens[11]);
        public readonly float COG = ReadFloat(tokens[12]);

        /// <summary>Metres a second, positive downwards.</summary>
        public readonly float Vvel = ReadFloat(tokens[13]);
        public readonly string ageC = tokens[14];
        public readonly float HDOP = ReadFloat(tokens[15]);
        public readonly float VDOP = ReadFloat(tokens[16]);
        public readonly float TDOP = ReadFloat(tokens[17]);
        public readonly int GU = ReadInt(tokens[18]);
        public readonly int RU = ReadInt(tokens[19]);
        public readonly int DR = ReadInt(tokens[20]);
    }
}
