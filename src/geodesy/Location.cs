using System.Globalization;
using Stage;

namespace Orvelle.Sensors;

/// <summary>One geographic fix: degrees on WGS84, metres and seconds. NaN marks an unknown time stamp or accuracy.</summary>
[Serializable]
public struct Location(
    double latitude, double longitude, float altitude, double timestamp, float horizontalAccuracy, float verticalAccuracy)
    : IEquatable<Location>
{
    public const double ORVELLE_LAT = SimulatedDevice.DefaultLatitude;
    public const double ORVELLE_LON = SimulatedDevice.DefaultLongitude;
    public const float ORVELLE_ALT = SimulatedDevice.DefaultAltitude;

    /// <summary>The reference site, used before any fix is known.</summary>
    public static readonly Location ORVELLE = new(ORVELLE_LAT, ORVELLE_LON, ORVELLE_ALT);

    public double Latitude = latitude;
    public double Longitude = longitude;
    public float Altitude = altitude;
    public double Timestamp = timestamp;
    public float HorizontalAccuracy = horizontalAccuracy;
    public float VerticalAccuracy = verticalAccuracy;

    /// <summary>A place that was not measured, so has no time stamp and no accuracy.</summary>
    public Location(double latitude, double longitude, float altitude = 0)
        : this(latitude, longitude, altitude, double.NaN, float.NaN, float.NaN)
    {
    }

    public static Location From(LocationInfo info) =>
        new(info.Latitude, info.Longitude, info.Altitude, info.Timestamp, info.HorizontalAccuracy, info.VerticalAccuracy);

    public static implicit operator Location(LocationInfo info) => From(info);

    public static bool operator ==(Location left, Location right) => left.Equals(right);

    public static bool operator !=(Location left, Location right) => !left.Equals(right);

    /// <summary>
    /// Field by field, NaN equal to NaN, as a struct compares by default; but without reflection, since the latest fix is
    /// compared with the one before in every frame.
    /// </summary>
    public readonly bool Equals(Location other) =>
        Latitude.Equals(other.Latitude) && Longitude.Equals(other.Longitude) && Altitude.Equals(other.Altitude)
        && Timestamp.Equals(other.Timestamp) && HorizontalAccuracy.Equals(other.HorizontalAccuracy)
        && VerticalAccuracy.Equals(other.VerticalAccuracy);

    public override readonly bool Equals(object? obj) => obj is Location other && Equals(other);

    public override readonly int GetHashCode() =>
        HashCode.Combine(Latitude, Longitude, Altitude, Timestamp, HorizontalAccuracy, VerticalAccuracy);

    public override readonly string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"LatLng:({Latitude:F5}, {Longitude:F5}), alt:{Altitude:F2}, H:{HorizontalAccuracy:F1}, V:{VerticalAccuracy:F1}");
}
