/*
 * Colours a square bitmap by working out, for each pixel, the point of the plan beneath it. Field
 * gives the farmland colour there, and Paint fades it by scale and lays the woods over it. Colours
 * depend only on the point and the scale, not on neighbouring pixels.
 */
using System.Numerics;
using Agorion.LocalBackend.Town;
using SkiaSharp;

namespace Agorion.LocalBackend.Cartography;

/// <summary>The map's background, pixel by pixel: a patchwork of fields with hedges and copses, and the woods.</summary>
internal static class CountryPainter
{
    private const float RowMetres = 190;

    private static readonly Vector3 Meadow = new(234, 240, 224);
    private static readonly Vector3 Crop = new(243, 243, 229);
    private static readonly Vector3 Wood = new(213, 229, 204);

    public static SKBitmap Paint(Matrix3x2 pixelToPlan, int size, float metresPerPixel)
    {
        var bitmap = Drawing.NewBitmap(size, size);
        var pixels = bitmap.GetPixelSpan();
        // Between 30 and 5 metres per pixel the fields blend with their mean colour, as they would
        // be too small to tell apart further out.
        var detail = Flat.SmoothStep(30, 5, metresPerPixel);
        for (var i = 0; i < size * size; i++)
        {
            var point = Vector2.Transform(new Vector2(i % size + 0.5f, i / size + 0.5f), pixelToPlan);
            var open = Vector3.Lerp((Meadow + Crop) / 2, Field(point, metresPerPixel), detail);
            // Softens the wood's edge over one pixel: at 4 metres per pixel, -2 gives no wood, 0
            // gives half and 2 gives all.
            var colour = Vector3.Lerp(open, Wood, Math.Clamp(0.5f + Land.Woodland(point) / metresPerPixel, 0, 1));
            pixels[4 * i] = (byte)colour.X;
            pixels[4 * i + 1] = (byte)colour.Y;
            pixels[4 * i + 2] = (byte)colour.Z;
            pixels[4 * i + 3] = byte.MaxValue;
        }

        return bitmap;
    }

    // Rows of fields, each row with a width of its own, on a grid that is turned and bent.
    private static Vector3 Field(Vector2 point, float metresPerPixel)
    {
        point = point * 0.9f + point.Left() * 0.44f + 170 * new Vector2(Noise.At(point / 900, 80), Noise.At(point / 900, 81));
        var row = (int)MathF.Floor(point.Y / RowMetres);
        var width = 230 + 90 * Noise.Cell(0, row, 82);
        var along = point.X / width + Noise.Cell(1, row, 82);
        var column = (int)MathF.Floor(along);
        // Distance in metres to the nearest side of the field: 3.25 along with a width of 200 lies
        // a quarter in, so 50.
        var toHedge = Math.Min(
            (0.5f - MathF.Abs(along - column - 0.5f)) * width, (0.5f - MathF.Abs(point.Y / RowMetres - row - 0.5f)) * RowMetres);

        var use = Noise.Cell(column, row, 83);
        var field = use > 0.9f ? Wood : Vector3.Lerp(Meadow, Crop, use / 2 + 0.5f);
        // The hedge is at least 1.5 metres or one pixel wide on each side, so it does not vanish
        // when zoomed out.
        return Vector3.Lerp(field, Wood, 0.45f * Math.Clamp(1 - toHedge / Math.Max(metresPerPixel, 1.5f), 0, 1));
    }
}
