/*
 * Answers requests for map tiles, elevation tiles, place searches, geoid heights and declination
 * from the town's own model and a few constants. Map binds each path to a handler, and TileOf or
 * PositionOf turns the numbers of a request into a checked value, throwing an HttpError before any
 * drawing starts. The class keeps no state between requests, and the clock reaches only the
 * declination reply.
 */
using System.Buffers.Binary;
using System.Numerics;
using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Town;

namespace Agorion.LocalBackend.Cartography;

/// <summary>Stand-ins for the outside services: tiles, elevation, geocoder, geoid and magnetic declination.</summary>
internal static class GeographyRoutes
{
    private const double Declination = 2;
    private const string GeoidHeight = "47.5";

    public static void Map(Router router, TimeProvider clock)
    {
        router.Map("GET", "/tiles/{z}/{x}/{y}.png", request => MapTile(TileOf(request)));
        router.Map("GET", "/elevation/{z}/{x}/{y}.png", request => ElevationTile(TileOf(request)));
        // Clamping comes before the cast, so a huge limit cannot overflow the int: no limit gives
        // 10 results, 0 gives 1 and 500 gives 40.
        router.Map("GET", "/geocoder/search", request =>
            Reply.List(
                Gazetteer.Search(request.Query("q") ?? "").Take((int)Math.Clamp(request.QueryNumber("limit") ?? 10, 1, 40))));
        router.Map("GET", "/geocoder/reverse", request => Reply.Json(
            Gazetteer.Reverse(Land.ToPlan(PositionOf(request, "lat", "lon")))
            ?? new JsonObject { ["error"] = "Unable to geocode" }));
        router.Map("GET", "/cgi-bin/GeoidEval", _ => Geoid());
        router.Map("GET", "/geomag-web/calculators/calculateDeclination", request => Magnetism(request, clock.GetUtcNow()));
    }

    /// <summary>
    /// Exists admits zooms 10 to 18 and columns and rows inside the grid, so the painters never see
    /// a tile beyond them.
    /// </summary>
    private static Tile TileOf(Request request) =>
        new Tile(request.PathNumber("z"), request.PathNumber("x"), request.PathNumber("y")) is { Exists: true } tile
            ? tile
            : throw HttpError.NotFound();

    /// <summary>
    /// The pattern tests for null, not for zero, so a position on the equator or the prime meridian
    /// passes.
    /// </summary>
    private static GeoPoint PositionOf(Request request, string latitude, string longitude) =>
        (request.QueryNumber(latitude), request.QueryNumber(longitude)) is ({ } north, { } east)
            ? new GeoPoint(north, east)
            : throw HttpError.BadRequest($"\"{latitude}\" and \"{longitude}\" are needed.");

    private static Reply MapTile(Tile tile) =>
        new(MapPainter.Paint(tile.PixelToPlan, Tile.Size, tile.Zoom).Finish(), "image/png");

    // Terrarium encoding: metres = red × 256 + green + blue / 256 − 32768.
    private static Reply ElevationTile(Tile tile)
    {
        var toPlan = tile.PixelToPlan;
        var bitmap = Drawing.NewBitmap(Tile.Size, Tile.Size);
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < Tile.Size * Tile.Size; i++)
        {
            // The added half samples the middle of the pixel; i % Size is its column and i / Size
            // its row.
            var metres = Sites.Elevation(Vector2.Transform(new Vector2(i % Tile.Size + 0.5f, i / Tile.Size + 0.5f), toPlan));
            // Counts 1/256 metre steps above −32768. For 47.5 m this is 8400768, or 0x802F80: red
            // 128, green 47, blue 128. The shift below makes room for an opaque alpha, and the
            // big-endian write puts red first.
            var code = (uint)Math.Round((metres + 32768.0) * 256);
            BinaryPrimitives.WriteUInt32BigEndian(pixels[(4 * i)..], code << 8 | byte.MaxValue);
        }

        return new Reply(bitmap.Finish(), "image/png");
    }

    private static Reply Geoid()
    {
        var lines = new[] { "EGM2008", "EGM96", "EGM84" }
            .Select(model => $"""<a href="#">{model}</a> = <font color="blue">{GeoidHeight}</font>""");
        return Reply.Text(
            $"<!DOCTYPE html>\n<title>Geoid height</title>\n<pre>\n{string.Join('\n', lines)}\n</pre>\n", "text/html");
    }

    private static Reply Magnetism(Request request, DateTimeOffset now)
    {
        var position = PositionOf(request, "lat1", "lon1");
        // The date is a decimal year: day 183 gives 182 / 365.25, so .4983. Even day 366 stays
        // below the next whole year, at .9993.
        var result = new JsonObject
        {
            ["date"] = Math.Round(now.Year + (now.DayOfYear - 1) / 365.25, 4),
            ["latitude"] = position.Latitude,
            ["longitude"] = position.Longitude,
            ["elevation"] = 0,
            ["declination"] = Declination,
            ["declination_sv"] = 0.1,
            ["declination_uncertainty"] = 0.4,
        };
        var units = new JsonObject { ["elevation"] = "km" };
        foreach (var angle in new[] { "declination", "declination_sv", "declination_uncertainty", "latitude", "longitude" })
            units[angle] = "Degree";
        return Reply.Json(new JsonObject
        {
            ["result"] = new JsonArray(result),
            ["model"] = request.Query("model") ?? "WMM",
            ["units"] = units,
            ["version"] = "1",
        });
    }
}
