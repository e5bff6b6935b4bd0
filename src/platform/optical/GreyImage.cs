/*
 * Turns a texture into one brightness byte per pixel, in a new image or in a buffer of the
 * caller's.
 */
namespace Stage.Optical;

/// <summary>One byte for each pixel, top row first.</summary>
public sealed record GreyImage(byte[] Pixels, int Width, int Height)
{
    public static GreyImage From(Texture2D texture)
    {
        var pixels = new byte[texture.Width * texture.Height];
        Convert(texture, pixels);
        return new GreyImage(pixels, texture.Width, texture.Height);
    }

    public static void Convert(Texture2D texture, Span<byte> grey)
    {
        var colors = texture.GetPixels32();
        int width = texture.Width;
        for (int y = 0; y < texture.Height; y++)
        {
            // Texture rows run from the bottom, so they are read in reverse.
            var row = colors.AsSpan((texture.Height - 1 - y) * width, width);
            // The weights add up to 256, so white gives 65280 >> 8 = 255.
            for (int x = 0; x < width; x++)
                grey[y * width + x] = (byte)((77 * row[x].r + 150 * row[x].g + 29 * row[x].b) >> 8);
        }
    }
}
