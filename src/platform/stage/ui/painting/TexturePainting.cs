using SkiaSharp;

namespace Stage.UI;

/// <summary>Draws textures multiplied by the colour or gradient of a graphic's paint.</summary>
internal static class TexturePainting
{
    public static void DrawSprite(in PaintContext context, Sprite sprite, bool preserveAspect)
    {
        var (texture, box) = (sprite.Texture, context.Box);
        if (!texture.IsAlive() || sprite.Rect.width <= 0 || sprite.Rect.height <= 0)
            return;

        if (preserveAspect || texture is IconTexture)
        {
            var size = sprite.Rect.Size * Math.Min(box.Width / sprite.Rect.width, box.Height / sprite.Rect.height);
            box = SKRect.Create(box.MidX - size.x / 2, box.MidY - size.y / 2, size.x, size.y);
        }

        var whole = new Vector2(texture.Width, texture.Height);
        var part = new Rect(sprite.Rect.Position / whole, sprite.Rect.Size / whole);
        if (texture is IconTexture icon)
            icon.Draw(context.Canvas, box, context.Paint);
        else
            Draw(context, texture, part, box, sprite.Border);
    }

    /// <param name="part">In fractions from the texture's bottom left.</param>
    /// <param name="border">The pixels that are not stretched: left, bottom, right, top.</param>
    public static void Draw(in PaintContext context, Texture texture, Rect part, SKRect box, Vector4 border = default)
    {
        if (texture.GetImage() is not { } image)
            return;

        var (canvas, paint) = (context.Canvas, context.Paint);
        var source = new SKRect(
            part.XMin * image.Width, (1 - part.YMax) * image.Height, part.XMax * image.Width, (1 - part.YMin) * image.Height);
        var tint = paint.Color.WithAlpha(255);
        using var filter = tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        paint.ColorFilter = filter;
        var hasGradient = paint.Shader != null;
        if (hasGradient)
            canvas.SaveLayer(box, null);

        if (border == Vector4.Zero && LevelFor(texture, image, source, canvas.TotalMatrix.MapRect(box)) is { } level)
        {
            var (x, y) = ((float)level.Width / image.Width, (float)level.Height / image.Height);
            var levelSource = new SKRect(source.Left * x, source.Top * y, source.Right * x, source.Bottom * y);
            canvas.DrawImage(level, levelSource, box, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
        else if (border == Vector4.Zero)
        {
            canvas.DrawImage(image, source, box, Sampling(texture, source.Width > 2 * box.Width), paint);
        }
        else
        {
            var lattice = new SKLattice
            {
                Bounds = SKRectI.Round(source),
                XDivs = [(int)(source.Left + border.x), (int)(source.Right - border.z)],
                YDivs = [(int)(source.Top + border.w), (int)(source.Bottom - border.y)],
            };
            canvas.DrawImageLattice(image, lattice, box, SKFilterMode.Linear, paint);
        }

        if (hasGradient)
        {
            using var gradient = new SKPaint { Shader = paint.Shader, BlendMode = SKBlendMode.Modulate };
            canvas.DrawRect(box, gradient);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Of the levels that came with a texture, the smallest that still has a pixel for each pixel of the screen that it covers,
    /// or null when the picture itself is no more than twice that. Drawn linearly, it looks as the picture sampled through its
    /// mipmaps does, without the device making and uploading them all: a cover that a marker shows a few pixels wide costs
    /// the window little more than its thumbnail.
    /// </summary>
    /// <param name="shown">The box on the screen, in device pixels.</param>
    private static SKImage? LevelFor(Texture texture, SKImage image, SKRect source, SKRect shown)
    {
        if (texture is not Texture2D { HasMipmaps: true, Mipmaps: { Count: > 0 } levels } || texture.FilterMode == FilterMode.Point
            || source.Width <= 2 * shown.Width || source.Height <= 2 * shown.Height)
        {
            return null;
        }

        SKImage? chosen = null;
        foreach (var level in levels)
        {
            var (x, y) = ((float)level.Width / image.Width, (float)level.Height / image.Height);
            if (source.Width * x < shown.Width || source.Height * y < shown.Height)
                break;
            chosen = level;
        }

        return chosen;
    }

    private static SKSamplingOptions Sampling(Texture texture, bool isMuchReduced) => texture switch
    {
        { FilterMode: FilterMode.Point } => new(SKFilterMode.Nearest),
        Texture2D { HasMipmaps: true } when isMuchReduced => new(SKFilterMode.Linear, SKMipmapMode.Linear),
        _ => new(SKFilterMode.Linear),
    };
}
