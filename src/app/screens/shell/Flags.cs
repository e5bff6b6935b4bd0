/*
 * Paints simplified flags with SkiaSharp and returns them as sprites. Of prepares a white, round
 * canvas, strokes the bands that Bands lists for the language code, and adds a thin rim. Bands are
 * painted in list order, so later ones cover earlier ones, and whatever stays uncovered is white.
 */
using SkiaSharp;
using Stage;

namespace Agorion.App.Screens;

/// <summary>A round flag for each language, drawn on a square of 18 units.</summary>
public static class Flags
{
    /// <summary>
    /// With 18 units to a side, 72 pixels make 4 pixels per unit.
    /// </summary>
    private const int Pixels = 72;
    private const float Side = 18;

    private static readonly SKColor red = new(0xFFD0202E), blue = new(0xFF12358A), green = new(0xFF148A4A), yellow = new(0xFFF7C600);

    public static Sprite Of(string languageCode)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Pixels, Pixels));
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        var canvas = surface.Canvas;
        canvas.Scale(Pixels / Side);
        // The clip has to precede the clear and the bands, so that the corners outside the circle
        // stay transparent.
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(0, 0, Side, Side), Side / 2), antialias: true);
        canvas.Clear(SKColors.White);
        foreach (var (color, width, from, to) in Bands(languageCode))
        {
            (paint.Color, paint.StrokeWidth) = (color, width);
            canvas.DrawLine(from, to, paint);
        }

        // White would run into the button.
        (paint.Color, paint.StrokeWidth) = (SKColors.Black.WithAlpha(50), 1);
        // The stroke is centred on the clip's edge, so only its inner half shows: half a unit, or
        // 2 pixels.
        canvas.DrawCircle(Side / 2, Side / 2, Side / 2, paint);
        return new Sprite(new Texture2D(surface.Snapshot()));
    }

    /// <summary>
    /// Positions are the centre lines of bands. For "fr", blue of width 6 at 3 covers 0 to 6 and
    /// red at 15 covers 12 to 18, leaving 6 to 12 white. An unknown code gets the same flag as
    /// "en".
    /// </summary>
    private static Band[] Bands(string languageCode) => languageCode switch
    {
        "fr" => [Down(blue, 6, 3), Down(red, 6, 15)],
        "it" => [Down(green, 6, 3), Down(red, 6, 15)],
        "fi" => [Down(blue, 4, 7), Across(blue, 4, 9)],
        "es" => [Across(red, Side, 9), Across(yellow, 9, 9)],
        "ca" => [Across(yellow, Side, 9), Across(red, 2, 3), Across(red, 2, 7), Across(red, 2, 11), Across(red, 2, 15)],
        _ =>
        [
            Across(blue, Side, 9), .. Saltire(SKColors.White, 3), .. Saltire(red, 1.2f),
            Down(SKColors.White, 5, 9), Across(SKColors.White, 5, 9), Down(red, 3, 9), Across(red, 3, 9),
        ],
    };

    private static Band Down(SKColor color, float width, float x) => new(color, width, new(x, 0), new(x, Side));

    private static Band Across(SKColor color, float width, float y) => new(color, width, new(0, y), new(Side, y));

    /// <summary>
    /// Two diagonals from corner to corner; the round clip trims their ends.
    /// </summary>
    private static Band[] Saltire(SKColor color, float width) =>
        [new(color, width, new(0, 0), new(Side, Side)), new(color, width, new(Side, 0), new(0, Side))];

    private readonly record struct Band(SKColor Color, float Width, SKPoint From, SKPoint To);
}
