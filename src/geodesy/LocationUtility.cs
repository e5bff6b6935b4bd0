using System.Reactive.Linq;
using GeographicLib;
using Stage;

namespace Orvelle.Sensors;

/// <summary>
/// Converts between fixes and the local frame of an origin: x east, y up, z north, in metres. The frame is laid out by
/// geodesic distance and azimuth on WGS84, so both are exact from the origin at any range.
/// </summary>
public static class LocationUtility
{
    public static Vector3 ToPosition(this Location location, double originLatitude, double originLongitude, float originAltitude)
    {
        var (distance, azimuth) = Solve(location, originLatitude, originLongitude);
        var (sin, cos) = System.Math.SinCos(azimuth * Maths.Deg2Rad);
        return new((float)(distance * sin), location.Altitude - originAltitude, (float)(distance * cos));
    }

    public static Vector3 ToPosition(this Location location, Location origin) =>
        location.ToPosition(origin.Latitude, origin.Longitude, origin.Altitude);

    public static IObservable<Vector3> ToPosition(this IObservable<Location> locations, Location origin) =>
        locations.Select(location => location.ToPosition(origin));

    /// <summary>Metres along the ellipsoid; altitudes play no part.</summary>
    public static double ToDistance(
        this Location location, double originLatitude, double originLongitude, float originAltitude) =>
        Solve(location, originLatitude, originLongitude).Distance;

    public static double ToDistance(this Location location, Location origin) =>
        location.ToDistance(origin.Latitude, origin.Longitude, origin.Altitude);

    public static IObservable<double> ToDistance(this IObservable<Location> locations, Location origin) =>
        locations.Select(location => location.ToDistance(origin));

    /// <summary>Radians clockwise from north at the origin, from -π to π.</summary>
    public static float ToAzimuth(this Location location, double originLatitude, double originLongitude, float originAltitude) =>
        (float)Solve(location, originLatitude, originLongitude).Azimuth * Maths.Deg2Rad;

    public static float ToAzimuth(this Location location, Location origin) =>
        location.ToAzimuth(origin.Latitude, origin.Longitude, origin.Altitude);

    public static IObservable<float> ToAzimuth(this IObservable<Location> locations, Location origin) =>
        locations.Select(location => location.ToAzimuth(origin));

    /// <summary>The place at a position of this location's frame. It has no time stamp and no accuracy.</summary>
    public static Location Translate(this Location location, Vector3 translation)
    {
        double azimuth = System.Math.Atan2(translation.x, translation.z) * Maths.Rad2Deg;
        float distance = new Vector2(translation.x, translation.z).Magnitude;
        Geodesic.WGS84.Direct(
            location.Latitude, location.Longitude, azimuth, distance, out double latitude, out double longitude);
        return new(latitude, longitude, location.Altitude + translation.y);
    }

    public static Location WithAltitude(this Location location, float altitude) => location with { Altitude = altitude };

    public static IObservable<Location> WithAltitude(this IObservable<Location> locations, float altitude) =>
        locations.Select(location => location.WithAltitude(altitude));

    public static Location SetAltitude(this Location location, float altitude) => location.WithAltitude(altitude);

    public static IObservable<Location> SetAltitude(this IObservable<Location> locations, float altitude) =>
        locations.WithAltitude(altitude);

    private static (double Distance, double Azimuth) Solve(Location location, double originLatitude, double originLongitude)
    {
        Geodesic.WGS84.Inverse(
            originLatitude, originLongitude, location.Latitude, location.Longitude, out double distance, out double azimuth,
            out _);
        return (distance, azimuth);
    }
}
