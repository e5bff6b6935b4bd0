using System.Numerics;

namespace Agorion.LocalBackend.Town;

/// <summary>
/// A position in degrees. The town itself is laid out in metres east (x) and north (y) of <see cref="TownCentre"/>.
/// </summary>
public readonly record struct GeoPoint(double Latitude, double Longitude)
{
    public static readonly GeoPoint TownCentre = new(48, 2);

    // On the WGS 84 ellipsoid, at the town's latitude.
    private const double MetresPerDegreeNorth = 111_190.3;
    private const double MetresPerDegreeEast = 74_625.4;
    private const double EarthRadius = 6_371_000;

    public static GeoPoint FromTown(Vector2 point) =>
        new(TownCentre.Latitude + point.Y / MetresPerDegreeNorth, TownCentre.Longitude + point.X / MetresPerDegreeEast);

    public Vector2 ToTown() => new(
        (float)((Longitude - TownCentre.Longitude) * MetresPerDegreeEast),
        (float)((Latitude - TownCentre.Latitude) * MetresPerDegreeNorth));

    /// <summary>Along the great circle.</summary>
    public double MetresTo(GeoPoint other)
    {
        var north = double.SinPi((other.Latitude - Latitude) / 360);
        var east = double.SinPi((other.Longitude - Longitude) / 360);
        var haversine = north * north + double.CosPi(Latitude / 180) * double.CosPi(other.Latitude / 180) * east * east;
        return 2 * EarthRadius * Math.Asin(Math.Sqrt(Math.Clamp(haversine, 0, 1)));
    }
}
