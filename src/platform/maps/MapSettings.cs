using System.Globalization;

namespace Stage.Maps;

/// <summary>
/// The <see cref="Settings"/> of the map services. A map reads them when it is initialised, a terrain when it loads.
/// </summary>
public static class MapSettings
{
    /// <summary>The address of a raster tile, with {z}, {x} and {y} in it.</summary>
    public const string TileServer = "TileServer";

    /// <summary>The zooms that the tile server has, such as "0-19". Beyond the last, its tiles are magnified.</summary>
    public const string TileZooms = "TileZooms";

    /// <summary>The credit that the tiles' provider asks for.</summary>
    public const string MapAttribution = "MapAttribution";

    /// <summary>The address of an elevation tile in Terrarium encoding, with {z}, {x} and {y} in it.</summary>
    public const string ElevationServer = "ElevationServer";

    /// <summary>The address under which a geocoder answers /search and /reverse as Nominatim does.</summary>
    public const string GeocoderServer = "GeocoderServer";

    internal static (int Lowest, int Highest) ZoomRange =>
        Settings.Get(TileZooms)?.Split('-').Select(ZoomOf).ToArray() is [{ } lowest, { } highest] && lowest <= highest
            ? (lowest, highest)
            : (0, 18);

    /// <summary>Public services ask to be told who is calling.</summary>
    internal static WebRequest Get(string address)
    {
        var request = WebRequest.Get(address);
        var product = Application.ProductName == "" ? "" : $"{Application.ProductName}/{Application.Version} ";
        request.SetRequestHeader("User-Agent", $"{product}{Application.EngineName}/{Application.EngineVersion}");
        return request.Send();
    }

    private static int? ZoomOf(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var zoom) && zoom <= TileId.HighestZoom ? zoom : null;
}
