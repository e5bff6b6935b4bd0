/*
 * Wraps the Skia calls that drawing code repeats: typefaces, fonts, paints, polygons, bitmaps and
 * encoding. The usual path is NewBitmap, then Draw on a canvas over it, then Finish for the bytes.
 * Ownership moves along that path, since Draw disposes the paint it is given and Finish disposes
 * the bitmap, so neither may be used afterwards.
 */
using System.Numerics;
using SkiaSharp;

namespace Agorion.LocalBackend.Cartography;

/// <summary>Short forms of what the maps, pictures and documents all ask of Skia.</summary>
internal static class Drawing
{
    /// <summary>
    /// The typefaces are shared by all callers and live as long as the process, so no caller should
    /// dispose them.
    /// </summary>
    public static readonly SKTypeface Regular = Face(SKFontStyleWeight.Normal);
    public static readonly SKTypeface Medium = Face(SKFontStyleWeight.Medium);
    public static readonly SKTypeface SemiBold = Face(SKFontStyleWeight.SemiBold);
    public static readonly SKTypeface Italic = Face(SKFontStyleWeight.Medium, SKFontStyleSlant.Italic);

    /// <summary>
    /// Takes 0xRRGGBB and sets the alpha byte, without which the colour would be transparent.
    /// </summary>
    public static SKColor Rgb(uint colour) => new(0xFF000000 | colour);

    /// <summary>
    /// Without hinting and with subpixel positions, glyphs keep their proportions and spacing at
    /// any size.
    /// </summary>
    public static SKFont Font(SKTypeface face, float size) => new(face, size) { Subpixel = true, Hinting = SKFontHinting.None };

    public static SKPaint Fill(uint colour) => new() { Color = Rgb(colour), IsAntialias = true };

    public static SKPaint Stroke(uint colour, float width) => new()
    {
        Color = Rgb(colour),
        IsAntialias = true,
        IsStroke = true,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Draws each shape, then disposes the paint. A stroke leaves them open unless asked to close them.</summary>
    public static void Draw(this SKCanvas canvas, IEnumerable<Vector2[]> shapes, SKPaint paint, bool close = false)
    {
        using (paint)
        {
            // A shape with fewer than two points has no line to draw and is skipped.
            foreach (var shape in shapes.Where(shape => shape.Length > 1))
            {
                using var builder = new SKPathBuilder();
                builder.AddPoly(shape.Select(point => new SKPoint(point.X, point.Y)).ToArray(), close);
                using var path = builder.Detach();
                canvas.DrawPath(path, paint);
            }
        }
    }

    /// <summary>
    /// CountryPainter writes the pixels as bytes, so it depends on this order of red, green, blue
    /// and alpha.
    /// </summary>
    public static SKBitmap NewBitmap(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);

    /// <summary>Encodes the bitmap and disposes it.</summary>
    public static byte[] Finish(this SKBitmap bitmap, SKEncodedImageFormat format = SKEncodedImageFormat.Png)
    {
        using (bitmap)
        {
            // The pixmap points into the bitmap's memory, so it must be disposed first, as the
            // nesting ensures.
            using var pixels = bitmap.PeekPixels();
            // PNG uses one fixed filter and a low compression level, trading size for speed; other
            // formats are encoded at quality 90.
            using var data = format == SKEncodedImageFormat.Png
                ? pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))
                : pixels.Encode(format, 90);
            return data!.ToArray();
        }
    }

    private static SKTypeface Face(SKFontStyleWeight weight, SKFontStyleSlant slant = SKFontStyleSlant.Upright) =>
        SKTypeface.FromFamilyName("Inter", weight, SKFontStyleWidth.Normal, slant);
}
