/*
 * Converts colours to Skia's through Color32, which holds byte channels.
 */
using SkiaSharp;

namespace Stage.UI;

public static class SkiaColors
{
    public static SKColor ToSkia(this Color color)
    {
        Color32 bytes = color;
        return new SKColor(bytes.r, bytes.g, bytes.b, bytes.a);
    }
}
