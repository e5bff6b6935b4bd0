using SkiaSharp;

namespace Stage;

/// <summary>Turns picture files into images. Safe on any thread.</summary>
public static class ImageCodec
{
    /// <summary>Room for a 16384 x 8192 panorama. A small file can claim any size, so the claim is checked first.</summary>
    public const long MaxPixels = 16384L * 8192;

    /// <returns>Null when the bytes are not one whole picture.</returns>
    public static SKImage? Decode(ReadOnlySpan<byte> file, long maxPixels = MaxPixels)
    {
        if (file.IsEmpty)
            return null;

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > maxPixels)
            return null;

        var layout = Layout(codec.Info.Width, codec.Info.Height, codec.Info.IsOpaque);
        using var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(layout) || codec.GetPixels(layout, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>How textures keep pixels: red, green, blue and straight alpha bytes, top row first.</summary>
    public static SKImageInfo Layout(int width, int height, bool opaque = false) =>
        new(width, height, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
}
