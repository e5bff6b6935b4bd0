/*
 * Hands out one cached sprite per icon kind, backed by a texture that holds vector path data
 * instead of pixels. The path can be drawn straight into any box, or rendered once to an image
 * when pixels are asked for.
 */
extern alias IconSet;

using IconSet::Material.Icons;
using SkiaSharp;

namespace Stage.UI;

/// <summary>The icon set, as white sprites that stay sharp at any size.</summary>
public static class Icons
{
    private static readonly Dictionary<MaterialIconKind, Sprite> sprites = [];

    public static Sprite Get(MaterialIconKind kind)
    {
        // A destroyed sprite or texture counts as missing, so its entry is replaced instead of
        // being returned dead.
        if (!sprites.TryGetValue(kind, out var sprite) || !sprite.IsAlive() || !sprite.Texture.IsAlive())
            sprites[kind] = sprite = new Sprite(new IconTexture(kind)) { Name = kind.ToString() };
        return sprite;
    }
}

/// <summary>Images draw its outline. Whatever needs pixels gets a rendering of it.</summary>
internal sealed class IconTexture : Texture
{
    private const int Side = 24;
    private const int RenderedScale = 8;

    private readonly MaterialIconKind kind;
    private SKPath? path;
    private SKImage? image;

    public IconTexture(MaterialIconKind kind) => (this.kind, Width, Height) = (kind, Side, Side);

    public override SKImage GetImage()
    {
        if (image != null)
            return image;

        // The rendering measures 24 * 8 = 192 pixels a side, though the texture reports 24.
        using var surface = SKSurface.Create(new SKImageInfo(Side * RenderedScale, Side * RenderedScale));
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        Draw(surface.Canvas, SKRect.Create(Side * RenderedScale, Side * RenderedScale), paint);
        return image = surface.Snapshot();
    }

    /// <summary>
    /// Leaves its translation and scale on the canvas, so a caller that draws on must save and
    /// restore around it.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        path ??= SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(kind));
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / Side, box.Height / Side);
        canvas.DrawPath(path, paint);
    }
}
