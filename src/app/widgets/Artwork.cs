/*
 * Draws placeholder pictures with Skia, in the theme's colours, and returns them as textures.
 */
using Agorion.App.Theme;
using SkiaSharp;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

public static class Artwork
{
    /// <summary>An icon on a tinted ground, for a place that takes a picture where there is none.</summary>
    /// <param name="aspect">Width over height.</param>
    public static Texture2D Placeholder(IconKind icon, float aspect = 1)
    {
        const int height = 192;
        const int side = height / 2;
        var width = (int)(height * aspect);
        using var surface = SKSurface.Create(ImageCodec.Layout(width, height, opaque: true));
        // SrcIn keeps the icon's alpha and replaces its colour, so the shape comes out in Primary
        // whatever colour its texture has.
        using var ink = SKColorFilter.CreateBlendMode(Skia(Palette.Primary), SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = ink };
        surface.Canvas.Clear(Skia(Palette.PrimaryTint));
        // Centres the icon at half the height. With an aspect of 2 the picture is 384 by 192, and
        // the 96-wide square starts at 144, 48.
        var place = SKRect.Create((width - side) / 2f, (height - side) / 2f, side, side);
        surface.Canvas.DrawImage(Icons.Get(icon).Texture.GetImage(), place, new SKSamplingOptions(SKFilterMode.Linear), paint);
        return new Texture2D(surface.Snapshot());
    }

    private static SKColor Skia(Color color) => (SKColor)new SKColorF(color.r, color.g, color.b);
}
