namespace Stage.Maps;

/// <summary>Web Mercator, counted in tiles of some zoom: x to the east and y to the south, from the north-west corner.</summary>
public static class Mercator
{
    /// <summary>The latitude at which the square map ends.</summary>
    public const double LatitudeLimit = 85.05112878;

    private const double Equator = 40_075_016.685578;

    public static (double X, double Y) ToTiles(LatLon position, double zoom)
    {
        var latitude = Math.Clamp(position.Latitude, -LatitudeLimit, LatitudeLimit);
        var count = Math.Pow(2, zoom);
        return (count * (position.Longitude / 360 + 0.5), count * (0.5 - Math.Asinh(double.TanPi(latitude / 180)) / Math.Tau));
    }

    public static LatLon FromTiles(double x, double y, double zoom)
    {
        var count = Math.Pow(2, zoom);
        return Normalized(new LatLon(180 * double.AtanPi(Math.Sinh(Math.Tau * (0.5 - y / count))), 360 * (x / count - 0.5)));
    }

    /// <summary>The tiles to the east and to the north from one position to another, the short way round the Earth.</summary>
    public static (double East, double North) Offset(LatLon from, LatLon to, double zoom)
    {
        var (start, end) = (ToTiles(from, zoom), ToTiles(to, zoom));
        return (Math.IEEERemainder(end.X - start.X, Math.Pow(2, zoom)), start.Y - end.Y);
    }

    /// <summary>The metres of ground along one tile's side.</summary>
    public static double TileMetres(double latitude, double zoom) => Equator * double.CosPi(latitude / 180) / Math.Pow(2, zoom);

    /// <summary>With a latitude that is on the map, and a longitude from -180 to 180.</summary>
    public static LatLon Normalized(LatLon position) =>
        new(Math.Clamp(position.Latitude, -LatitudeLimit, LatitudeLimit), Math.IEEERemainder(position.Longitude, 360));
}
