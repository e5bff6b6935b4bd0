using SkiaSharp;

namespace Stage;

/// <summary>Turns picture files into images, upright as their EXIF orientation says. Safe on any thread.</summary>
public static class ImageCodec
{
    /// <summary>Room for a 16384 x 8192 panorama.</summary>
    public const long MaxPixels = 16384L * 8192;

    /// <summary>
    /// A small file can claim any size, so the claim is checked first. Larger pictures are refused: decoding them, even scaled
    /// down, would take too long.
    /// </summary>
    public const long MaxSourcePixels = 1L << 30;

    /// <summary>What a picture that cannot be scaled while it is decoded, such as a PNG, may have: a gigabyte in memory.</summary>
    private const long MaxWholePixels = 1L << 28;

    /// <returns>Null when the bytes cannot be decoded. See <see cref="Read"/>.</returns>
    public static SKImage? Decode(ReadOnlySpan<byte> file, long maxPixels = MaxPixels, int maxSide = int.MaxValue)
    {
        try
        {
            return Read(file, maxPixels, maxSide);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// Decodes a picture scaled down, keeping its proportions, to at most <paramref name="maxPixels"/> pixels and
    /// <paramref name="maxSide"/> on its longer side. A JPEG or a WebP is scaled while it is decoded, so that the whole never
    /// lies in memory; other formats are decoded whole, then scaled.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are no picture, a damaged one, or one too large; the message says which.</exception>
    public static SKImage Read(ReadOnlySpan<byte> file, long maxPixels = MaxPixels, int maxSide = int.MaxValue)
    {
        if (file.IsEmpty)
            throw new InvalidDataException("The file is empty.");

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The file is no picture of a known format.");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width < 1 || height < 1 || (long)width * height > MaxSourcePixels)
            throw new InvalidDataException($"The picture claims {width} x {height} pixels, more than can be decoded.");

        var factor = Math.Min(
            1, Math.Min(Math.Sqrt((double)Math.Max(maxPixels, 1) / ((long)width * height)), (double)Math.Max(maxSide, 1) / Math.Max(width, height)));
        using var decoded = factor < 1
            ? DecodeReduced(codec, new SKSizeI(Math.Max((int)(width * factor), 1), Math.Max((int)(height * factor), 1)))
            : DecodeWhole(codec, codec.Info.Size);
        return Upright(decoded, codec.EncodedOrigin, codec.Info.IsOpaque);
    }

    /// <summary>How textures keep pixels: red, green, blue and straight alpha bytes, top row first.</summary>
    public static SKImageInfo Layout(int width, int height, bool opaque = false) =>
        new(width, height, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);

    /// <summary>
    /// The levels of a texture's mipmaps below the picture itself, each half the size of the one before, rounded down, to one
    /// pixel: what a device would make at the upload, made here so that it can be done on another thread.
    /// </summary>
    /// <param name="image">An image in memory, in the layout of textures.</param>
    public static SKImage[] Mipmaps(SKImage image)
    {
        var levels = new List<SKImage>();
        var (width, height, opaque) = (image.Width, image.Height, image.AlphaType == SKAlphaType.Opaque);
        var larger = image;
        while (width > 1 || height > 1)
        {
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            using var level = new SKBitmap(Layout(width, height, opaque));
            using (var target = level.PeekPixels())
                larger.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear));
            level.SetImmutable();
            levels.Add(larger = SKImage.FromBitmap(level));
        }

        return [.. levels];
    }

    private static SKBitmap DecodeWhole(SKCodec codec, SKSizeI size)
    {
        var layout = Layout(size.Width, size.Height, codec.Info.IsOpaque);
        var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(layout))
        {
            bitmap.Dispose();
            throw new InvalidDataException($"A picture of {size.Width} x {size.Height} pixels does not fit in memory.");
        }

        var result = codec.GetPixels(layout, bitmap.GetPixels());
        if (result == SKCodecResult.Success)
            return bitmap;

        bitmap.Dispose();
        throw new InvalidDataException(result == SKCodecResult.IncompleteInput ? "The picture is cut short." : "The picture is damaged.");
    }

    /// <param name="target">The largest size wanted.</param>
    private static SKBitmap DecodeReduced(SKCodec codec, SKSizeI target)
    {
        var size = codec.Info.Size;
        var scaled = codec.GetScaledDimensions((float)target.Width / size.Width);
        if ((long)scaled.Width * scaled.Height > MaxWholePixels)
            throw new InvalidDataException($"The picture is {size.Width} x {size.Height} pixels, more than its format lets be decoded.");

        return Fit(DecodeWhole(codec, scaled), target);
    }

    /// <summary>
    /// Halves the picture, two by two pixels into one, while it is twice the size wanted or more, then samples it linearly. The
    /// result is that of sampling its mipmaps, at a fraction of the cost: asked for that, Skia makes the mipmaps of the whole
    /// picture and reads two of them for every pixel, which takes a core seven seconds for a picture of 12,000 pixels a side.
    /// </summary>
    private static SKBitmap Fit(SKBitmap decoded, SKSizeI target)
    {
        if (decoded.Width <= target.Width && decoded.Height <= target.Height)
            return decoded;

        while (decoded.Width / 2 >= target.Width && decoded.Height / 2 >= target.Height)
            decoded = Scaled(decoded, new SKSizeI(decoded.Width / 2, decoded.Height / 2));
        return Scaled(decoded, target);
    }

    /// <summary>Takes the source over.</summary>
    private static SKBitmap Scaled(SKBitmap source, SKSizeI size)
    {
        using (source)
        {
            var scaled = new SKBitmap(Layout(size.Width, size.Height, source.Info.IsOpaque));
            source.ScalePixels(scaled, new SKSamplingOptions(SKFilterMode.Linear));
            return scaled;
        }
    }

    /// <summary>Turns the picture as its orientation says, and gives it in the layout of textures.</summary>
    private static SKImage Upright(SKBitmap decoded, SKEncodedOrigin origin, bool opaque)
    {
        if (origin is not (SKEncodedOrigin.TopRight or SKEncodedOrigin.BottomRight or SKEncodedOrigin.BottomLeft
            or SKEncodedOrigin.LeftTop or SKEncodedOrigin.RightTop or SKEncodedOrigin.RightBottom or SKEncodedOrigin.LeftBottom))
        {
            return InLayout(decoded, opaque);
        }

        var (width, height) = (decoded.Width, decoded.Height);
        var sideways = origin is SKEncodedOrigin.LeftTop or SKEncodedOrigin.RightTop or SKEncodedOrigin.RightBottom
            or SKEncodedOrigin.LeftBottom;
        var (uprightWidth, uprightHeight) = sideways ? (height, width) : (width, height);
        var turn = origin switch
        {
            SKEncodedOrigin.TopRight => new SKMatrix(-1, 0, width, 0, 1, 0, 0, 0, 1),
            SKEncodedOrigin.BottomRight => new SKMatrix(-1, 0, width, 0, -1, height, 0, 0, 1),
            SKEncodedOrigin.BottomLeft => new SKMatrix(1, 0, 0, 0, -1, height, 0, 0, 1),
            SKEncodedOrigin.LeftTop => new SKMatrix(0, 1, 0, 1, 0, 0, 0, 0, 1),
            SKEncodedOrigin.RightTop => new SKMatrix(0, -1, height, 1, 0, 0, 0, 0, 1),
            SKEncodedOrigin.RightBottom => new SKMatrix(0, -1, height, -1, 0, width, 0, 0, 1),
            _ => new SKMatrix(0, 1, 0, -1, 0, width, 0, 0, 1),
        };
        using var turned = new SKBitmap(new SKImageInfo(uprightWidth, uprightHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(turned))
        {
            using var source = SKImage.FromBitmap(decoded);
            canvas.SetMatrix(turn);
            canvas.DrawImage(source, 0, 0, SKSamplingOptions.Default);
        }

        return InLayout(turned, opaque);
    }

    private static SKImage InLayout(SKBitmap bitmap, bool opaque)
    {
        var layout = Layout(bitmap.Width, bitmap.Height, opaque);
        if (bitmap.Info == layout)
        {
            // Shares the pixels, which outlive the bitmap.
            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }

        using var converted = new SKBitmap(layout);
        using (var pixels = bitmap.PeekPixels())
            pixels.ReadPixels(layout, converted.GetPixels(), layout.RowBytes);
        converted.SetImmutable();
        return SKImage.FromBitmap(converted);
    }
}
