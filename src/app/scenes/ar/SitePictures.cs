/*
 * Paints the paving slab, the marker and the poster as textures of 256 pixels a side. Each picture
 * gives Draw its ground colour and a callback; Draw clears the canvas, scales it to 32 pixels a
 * unit, runs the callback and wraps the snapshot in a texture. Coordinates start at the top left,
 * with y running down.
 */
using SkiaSharp;
using Stage;

namespace Agorion.App.Scenery;

/// <summary>The pictures of the stand-in site. Each is drawn on a square of eight units.</summary>
internal static class SitePictures
{
    /// <summary>The cells of the marker <see cref="StandInSite.MarkerId"/>, from the top; '#' is black.</summary>
    private static readonly string[] MarkerCells = ["######", "#.#..#", "##.#.#", "###..#", "###.##", "######"];

    public static Texture2D Slab() => Draw(0xFFA4A8A6, (canvas, paint) =>
    {
        paint.Color = 0xFFD2D3CF;
        // Leaves 0.06 units of the darker ground on each side, so that neighbouring slabs show a
        // joint of 0.12 units, which is 3 cm on a slab of two metres.
        canvas.DrawRect(0.06f, 0.06f, 7.88f, 7.88f, paint);
    });

    /// <summary>With a white margin of one cell, without which it would not be found.</summary>
    public static Texture2D Marker() => Draw(SKColors.White, (canvas, paint) =>
    {
        // The paint is still its default black. Shifted by one, the six cells cover units 1 to 7,
        // and the first and last unit stay white.
        for (int row = 0; row < MarkerCells.Length; row++)
        {
            for (int column = 0; column < MarkerCells.Length; column++)
            {
                if (MarkerCells[row][column] == '#')
                    canvas.DrawRect(column + 1, row + 1, 1, 1, paint);
            }
        }
    });

    public static Texture2D Poster() => Draw(0xFFE0F1EF, (canvas, paint) =>
    {
        paint.Color = 0xFFE8590C;
        canvas.DrawCircle(6, 1.9f, 0.9f, paint);
        float[] roofs = [3.6f, 2.2f, 4.4f, 3.8f];
        for (int house = 0; house < roofs.Length; house++)
        {
            float left = 0.7f + house * 1.7f;
            paint.Color = house % 2 == 0 ? 0xFF0B6E6E : 0xFF17212B;
            // The height is taken from the roof, so that the houses all stand on y = 7.3 however
            // tall they are.
            canvas.DrawRect(left, roofs[house], 1.5f, 7.3f - roofs[house], paint);
            paint.Color = SKColors.White;
            // A roof at 3.6 gives window rows at 4.0, 4.8, 5.6 and 6.4; the limit keeps the last
            // row above the foot of the house.
            for (float top = roofs[house] + 0.4f; top < 6.6f; top += 0.8f)
            {
                canvas.DrawRect(left + 0.3f, top, 0.3f, 0.4f, paint);
                canvas.DrawRect(left + 0.9f, top, 0.3f, 0.4f, paint);
            }
        }
    });

    private static Texture2D Draw(SKColor ground, Action<SKCanvas, SKPaint> draw)
    {
        const int side = 256;
        using var surface = SKSurface.Create(ImageCodec.Layout(side, side, opaque: true));
        using var paint = new SKPaint { IsAntialias = true };
        surface.Canvas.Clear(ground);
        surface.Canvas.Scale(side / 8f);
        draw(surface.Canvas, paint);
        return new Texture2D(surface.Snapshot());
    }
}
