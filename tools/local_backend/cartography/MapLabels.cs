/*
 * Decides where the names of a zoom go and draws those near a tile. At builds one instance per
 * zoom on first use; its constructor offers places, then the river, then streets by falling rank
 * to TryAdd, which refuses a name whose cells are already taken. The order of those offers is
 * therefore the order of importance. Once built, an instance only has its labels read, by Paint,
 * which expects a canvas measured in pixels.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Agorion.LocalBackend.Town;
using SkiaSharp;
using static Agorion.LocalBackend.Cartography.Drawing;

namespace Agorion.LocalBackend.Cartography;

/// <summary>
/// The names of one zoom. They are placed once for the whole region, so that a name runs on from one tile into the next, and
/// the more important one wins where two would touch.
/// </summary>
internal sealed class MapLabels
{
    /// <summary>
    /// Side of a square in the grid that detects collisions, in pixels of the zoom being placed.
    /// </summary>
    private const float CellPixels = 10;

    private static readonly ConcurrentDictionary<int, Lazy<MapLabels>> ByZoom = [];

    private readonly List<Label> labels = [];
    private readonly HashSet<(int, int)> taken = [];
    private readonly float metresPerPixel;

    private MapLabels(int zoom)
    {
        metresPerPixel = Tile.MetresPerPixel(zoom);
        foreach (var place in Region.Places)
        {
            if (StyleOf(place, zoom) is { } style)
                TryAdd(new Label(place.Kind == PlaceKind.Quarter ? Spaced(place.Name) : place.Name, style, place.Point, null));
        }

        // The halo used from zoom 16 is the same blue as MapPainter.Water; change the two
        // together.
        var river = zoom < 16 ? new Style(Italic, 11, 0x34708F) : new Style(Italic, 13, 0x34708F, Halo: 0xA9D2E5);
        if (zoom >= 12)
            AddAlong(Aldermere.RiverName, river, Region.River, 640);
        foreach (var street in Region.Streets.Where(street => street.Name != null).OrderByDescending(street => street.Rank))
        {
            if (zoom >= (street.Rank == StreetRank.Lane ? 16 : 15))
                AddAlong(street.Name!, new Style(Medium, Math.Min(zoom - 5.5f, 12), 0x66707A, 0xFFFFFF), street.Line, 420);
        }

        // Needed only for placing; at the closest zooms it holds some ten megabytes for the life of the process.
        taken.Clear();
        taken.TrimExcess();
    }

    /// <summary>
    /// GetOrAdd may run its factory twice when requests race, but only the stored Lazy is ever
    /// asked for its value, so the costly placing runs once per zoom.
    /// </summary>
    public static MapLabels At(int zoom) => ByZoom.GetOrAdd(zoom, _ => new Lazy<MapLabels>(() => new MapLabels(zoom))).Value;

    public void Paint(SKCanvas canvas, Extent view, Matrix3x2 toPixel)
    {
        // The reach of 120 pixels brings in names centred outside the tile, so that their ends
        // still appear on this side of the edge.
        var near = labels.Where(label => Extent.Around(label.Point, 120 * metresPerPixel).Meets(view));
        foreach (var (text, style, point, direction) in near)
        {
            var at = Vector2.Transform(point, toPixel);
            // TransformNormal leaves out the translation, as a direction needs only the turn and
            // scale.
            var way = direction == null ? Vector2.UnitX : Vector2.TransformNormal(direction.Value, toPixel);
            using var font = Font(style.Face, style.Size);
            using var halo = Stroke(style.Halo, 3);
            using var ink = Fill(style.Ink);
            canvas.Save();
            canvas.Translate(at.X, at.Y);
            // A direction that points left is reversed, or the name would stand upside down: (-1,
            // 0.2) becomes (1, -0.2).
            canvas.RotateDegrees((way.X < 0 ? -way : way).Degrees());
            // The halo goes first so that the ink lies on top. The baseline drops by 0.36 of the
            // size, about 4 pixels at size 11, to centre the letters on the point.
            canvas.DrawText(text, 0, style.Size * 0.36f, SKTextAlign.Center, font, halo);
            canvas.DrawText(text, 0, style.Size * 0.36f, SKTextAlign.Center, font, ink);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Null means that the place has no name at this zoom. At zoom 10 the noise at its position
    /// thins out the villages.
    /// </summary>
    private static Style? StyleOf(Place place, int zoom) => place.Kind switch
    {
        PlaceKind.Town when zoom <= 14 => new Style(SemiBold, 5 + zoom, 0x2F3A45),
        PlaceKind.Village when zoom <= 16 && (zoom > 10 || Noise.At(place.Point, 9) > 0.15f) =>
            new Style(Medium, Math.Min(zoom + 0.5f, 14), 0x55616D),
        PlaceKind.Quarter when zoom is >= 14 and <= 16 => new Style(SemiBold, zoom - 4, 0x76808A),
        PlaceKind.Square when zoom >= 16 => new Style(SemiBold, zoom - 5, 0x76623C),
        PlaceKind.Park when zoom >= 15 => new Style(Italic, zoom < 17 ? 11 : 13, 0x447245, 0xE4F1DC),
        PlaceKind.Landmark when zoom >= 15 => new Style(Medium, zoom < 17 ? 10.5f : 12, 0x76623C),
        _ => null,
    };

    /// <summary>
    /// Puts a hair space between the capitals. It happens before the label is made, so that
    /// measuring and drawing use the same spaced text.
    /// </summary>
    private static string Spaced(string name) => string.Join('\u200A', name.ToUpperInvariant().ToCharArray());

    /// <summary>Repeats a name about every so many pixels, where the line is straight enough to carry it.</summary>
    private void AddAlong(string text, Style style, Vector2[] line, float everyPixels)
    {
        var half = (style.Measure(text) / 2 + 6) * metresPerPixel;
        var length = line.Length();
        // The line is cut into equal stretches with at most one name each. At zoom 16, 420 pixels
        // are about 671 m, so a street of 1000 m gets two stretches of 500 m. The first tries 250
        // m, then 175, 325, 100 and 400, until a spot is accepted.
        var count = (int)MathF.Ceiling(length / (everyPixels * metresPerPixel));
        for (var i = 0; i < count; i++)
        {
            foreach (var share in (ReadOnlySpan<float>)[0.5f, 0.35f, 0.65f, 0.2f, 0.8f])
            {
                var at = (i + share) * length / count;
                // Here the name would run past an end of the line.
                if (at < half || at > length - half)
                    continue;
                var (from, middle, to) = (line.Along(at - half), line.Along(at), line.Along(at + half));
                var isStraight = Vector2.Distance(middle, (from + to) / 2) < 3 * metresPerPixel;
                // The point lies halfway between the line and the chord under the name, which
                // shares out what bend there is.
                if (isStraight && TryAdd(new Label(text, style, (from + 2 * middle + to) / 4, (to - from).Unit())))
                    break;
            }
        }
    }

    private bool TryAdd(Label label)
    {
        // A level name has no direction of its own, so its cells are laid out along the heading of
        // Land.Bearing.
        var way = label.Direction ?? Flat.Heading(Land.Bearing);
        var half = label.Style.Measure(label.Text) / 2 + 4;
        var cells = new HashSet<(int, int)>();
        // Steps of half a cell keep the samples from jumping over one. A name 60 pixels wide is
        // sampled from -34 in steps of 5, with 4 pixels to spare at each end.
        for (var along = -half; along <= half; along += CellPixels / 2)
        {
            for (var side = -1; side <= 1; side++)
            {
                var pixel = label.Point / metresPerPixel + way * along + way.Left() * side * label.Style.Size * 0.6f;
                // Floor, not a plain cast, which would round towards zero and merge the cells on
                // both sides of an axis.
                cells.Add(((int)MathF.Floor(pixel.X / CellPixels), (int)MathF.Floor(pixel.Y / CellPixels)));
            }
        }

        // All cells are tested before any is claimed, so a refused name leaves no trace in the
        // grid.
        if (taken.Overlaps(cells))
            return false;
        taken.UnionWith(cells);
        labels.Add(label);
        return true;
    }

    private sealed record Style(SKTypeface Face, float Size, uint Ink, uint Halo = 0xF8F7F3)
    {
        public float Measure(string text)
        {
            using var font = Font(Face, Size);
            return font.MeasureText(text);
        }
    }

    /// <param name="Direction">Null for a name that stays level.</param>
    private sealed record Label(string Text, Style Style, Vector2 Point, Vector2? Direction);
}
