/*
 * Draws the map picture for a square given by its pixel-to-plan matrix. Paint is the way in: it
 * starts from the bitmap of CountryPainter, sets the canvas to plan metres, and runs the layers
 * from the ground up, each covering the last: blocks, river and railway, buildings, streets. Then
 * it returns the canvas to pixels for the names. Zoom decides which details appear, while
 * metresPerPixel keeps thin lines visible, so the two are passed separately. The caller receives
 * the bitmap and has to finish it.
 */
using System.Numerics;
using Agorion.LocalBackend.Town;
using SkiaSharp;
using static Agorion.LocalBackend.Cartography.Drawing;

namespace Agorion.LocalBackend.Cartography;

/// <summary>Paints a square of the region, quietly, so that the app's markers stand out.</summary>
internal sealed class MapPainter
{
    private const uint Park = 0xCFE6C3;
    private const uint Water = 0xA9D2E5;

    private readonly SKCanvas canvas;
    private readonly int zoom;
    private readonly float metresPerPixel;
    private readonly Extent view;
    private readonly Block[] blocks;

    private MapPainter(SKCanvas canvas, int zoom, float metresPerPixel, Extent view)
    {
        this.canvas = canvas;
        this.zoom = zoom;
        this.metresPerPixel = metresPerPixel;
        this.view = view;
        // Culled once here, as blocks and buildings both draw from this list.
        blocks = Array.FindAll(Region.Blocks, block => block.Extent.Meets(view));
    }

    /// <param name="zoom">Chooses what is shown.</param>
    /// <param name="bare">Leaves out what would stand on the ground: buildings, trees and names.</param>
    public static SKBitmap Paint(Matrix3x2 pixelToPlan, int size, int zoom, bool bare = false)
    {
        Matrix3x2.Invert(pixelToPlan, out var toPixel);
        // The length of one pixel step on the plan, which holds even when the plan is turned
        // against the picture.
        var metresPerPixel = new Vector2(pixelToPlan.M11, pixelToPlan.M12).Length();
        // A turned square covers a slanted patch of plan, so all four corners are needed for its
        // bounds.
        var view = Extent.Of([.. Flat.Rectangle(0, 0, size, size).Select(corner => Vector2.Transform(corner, pixelToPlan))]);
        var bitmap = CountryPainter.Paint(pixelToPlan, size, metresPerPixel);

        using var canvas = new SKCanvas(bitmap);
        // Matrix3x2 multiplies row vectors and SKMatrix column vectors, hence M21 before M12.
        canvas.SetMatrix(new SKMatrix(toPixel.M11, toPixel.M21, toPixel.M31, toPixel.M12, toPixel.M22, toPixel.M32, 0, 0, 1));
        // The view grows by 30 m and 6 pixels, so that things just outside whose strokes or crowns
        // reach in are still drawn. The names get the ungrown view, as they add a reach of their
        // own.
        var painter = new MapPainter(canvas, zoom, metresPerPixel, view.Grown(30 + 6 * metresPerPixel));
        painter.PaintBlocks();
        painter.PaintRiverAndRailway();
        if (!bare)
            painter.PaintBuildings();
        painter.PaintStreets();

        canvas.ResetMatrix();
        if (!bare)
            MapLabels.At(zoom).Paint(canvas, view, toPixel);
        return bitmap;
    }

    /// <summary>A width in metres that never shows thinner than some pixels.</summary>
    private float AtLeast(float pixels, float metres = 0) => Math.Max(metres, pixels * metresPerPixel);

    private void PaintBlocks()
    {
        foreach (var use in blocks.GroupBy(block => block.Use).OrderBy(use => use.Key))
        {
            // The order of the arms matters: parks stay green at every zoom, and below 14 all
            // other uses share one colour.
            var colour = use.Key switch
            {
                BlockUse.Park => Park,
                _ when zoom < 14 => 0xE6E2DAu,
                BlockUse.Terraces => 0xF0EBE2u,
                BlockUse.Works => 0xE9E8ECu,
                BlockUse.Civic => 0xF1E9DBu,
                BlockUse.Square => 0xF7F0DFu,
                BlockUse.Site => 0xE1EBD5u,
                _ => 0xF1EFE9u,
            };
            // The thin stroke closes the seams between neighbours.
            canvas.Draw(use.Select(block => block.Outline), Stroke(colour, AtLeast(1)), close: true);
            canvas.Draw(use.Select(block => block.Outline), Fill(colour));
        }

        foreach (var park in blocks.Where(block => block.Use == BlockUse.Park && zoom >= 14))
            PaintPark(park);
    }

    /// <summary>
    /// Draws one path from the middle of each edge to the nearest point of a ring round the centre,
    /// and a pond if there is room. Edges and centre belong to the draft shape, so Land.Bend has to
    /// carry each point on to the plan.
    /// </summary>
    private void PaintPark(Block park)
    {
        var centre = park.Draft.Centre();
        var ring = Loop(0.5f, roughness: 0.12f);
        var gates = park.Draft.Edges().Select(edge => Land.Bend((edge.From + edge.To) / 2));
        var paths = gates.Select(gate => (Gate: gate, End: ring.MinBy(point => Vector2.Distance(point, gate))))
            .Select(path => Flat.Curve(path.Gate, (path.Gate + path.End) / 2 + (path.End - path.Gate).Left() / 6, path.End));
        if (zoom >= 15)
            canvas.Draw([[.. ring, ring[0]], .. paths], Stroke(0xF3F6EA, AtLeast(1, 2.5f)));
        if (park.Room > 60)
            canvas.Draw([Loop(0.28f, roughness: 0.3f)], Fill(Water));

        // The park's own outline, rounded and drawn in towards its centre.
        Vector2[] Loop(float share, float roughness) =>
        [
            .. Enumerable.Range(0, 60).Select(i => Flat.Heading(6 * i)).Select(way =>
            {
                // Widens the loop by up to 35% along the park's grain, equally both ways. With
                // Room 80, share 0.28 and a grain of length one, the pond reaches about 22 m
                // across the grain and 30 m along it, before the roughness.
                var stretch = 1 + 0.35f * MathF.Pow(Vector2.Dot(way, park.Grain), 2);
                return Land.Bend(centre + way * park.Room * share * stretch * (1 + roughness * Noise.At(centre + way * 1.2f, 7)));
            }),
        ];
    }

    private void PaintRiverAndRailway()
    {
        const float riverWidth = Land.NorthBank - Land.SouthBank;
        // A wider, darker stroke below the water leaves a thin bank showing on both sides.
        if (zoom >= 15)
            canvas.Draw([InView(Region.River)], Stroke(0x98C3D8, riverWidth + AtLeast(1.5f)));
        canvas.Draw([InView(Region.River)], Stroke(Water, AtLeast(zoom < 12 ? 2 : 3.2f, riverWidth)));

        canvas.Draw([InView(Region.Railway)], Stroke(0xB9BEC4, AtLeast(zoom < 14 ? 1 : 3, 3)));
        if (zoom >= 14)
        {
            // Joins each point to the middle of the way to the next, so that white covers half of
            // each segment and the grey line shows between.
            var dashes = InView(Region.Railway).SkipLast(1)
                .Zip(InView(Region.Railway).Skip(1), (a, b) => new[] { a, (a + b) / 2 });
            canvas.Draw(dashes, Stroke(0xFFFFFF, AtLeast(1.4f, 1.4f)));
        }
    }

    /// <summary>
    /// Only X is compared, which suits courses that run mainly along X. The extra 200 m let the
    /// line continue past the edge of the picture.
    /// </summary>
    private Vector2[] InView(Vector2[] course) => Array.FindAll(course, p => p.X > view.Min.X - 200 && p.X < view.Max.X + 200);

    private void PaintBuildings()
    {
        // Zoom 15 and 16 show plain footprints; outlines and trees join from 17.
        if (zoom < 15)
            return;

        var footprints = blocks.SelectMany(block => block.Buildings).Select(building => building.Corners).ToList();
        canvas.Draw(footprints, Fill(zoom == 15 ? 0xE5E0D6u : 0xE1DBD0u));
        if (zoom < 17)
            return;

        canvas.Draw(footprints, Stroke(0xD0C8BB, AtLeast(0.8f)), close: true);
        foreach (var block in blocks)
        {
            using var leaves = Fill(block.Use == BlockUse.Park ? 0xB9D9ABu : 0xDAE7CFu);
            foreach (var tree in block.Trees())
                canvas.DrawCircle(tree.X, tree.Y, 3 + Noise.At(tree, 3), leaves);
        }
    }

    private void PaintStreets()
    {
        var ranks = Region.Streets.Where(street => street.Extent.Meets(view) && (street.Rank != StreetRank.Lane || zoom >= 13))
            .GroupBy(street => street.Rank, street => street.Line).OrderBy(rank => rank.Key).ToList();
        // All casings are drawn before any filling, so that no casing cuts across a junction.
        // Lanes appear at zoom 13 but have a casing only from 15.
        foreach (var rank in ranks.Where(rank => rank.Key != StreetRank.Lane || zoom >= 15))
            canvas.Draw(rank, Stroke(rank.Key == StreetRank.Highway ? 0xE3CF9Eu : 0xD9D5CCu, WidthOf(rank.Key) + AtLeast(1.5f)));
        foreach (var rank in ranks)
            canvas.Draw(rank, Stroke(rank.Key == StreetRank.Highway ? 0xFDF3D2u : 0xFFFFFFu, WidthOf(rank.Key)));
    }

    /// <summary>
    /// The pixel width grows with zoom, stops at 10 and gives way to the real width once that is
    /// larger. A lane has 0.63 pixels at zoom 13 and 3.33 at 16; its formula turns negative below
    /// 12.3, where PaintStreets has already left lanes out.
    /// </summary>
    private float WidthOf(StreetRank rank)
    {
        var pixels = rank switch
        {
            StreetRank.Lane => 0.9f * (zoom - 12.3f),
            StreetRank.Avenue => 0.7f * MathF.Pow(1.38f, zoom - 10),
            _ => 1.4f * MathF.Pow(1.32f, zoom - 10),
        };
        return AtLeast(Math.Min(pixels, 10), Street.WidthOf(rank));
    }
}
