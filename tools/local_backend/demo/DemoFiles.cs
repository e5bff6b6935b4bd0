using SkiaSharp;

namespace Agorion.LocalBackend.Demo;

internal static class DemoFiles
{
    public const string Portrait = "portrait";

    public static byte[] Make(string recipe)
    {
        using var bitmap = new SKBitmap(256, 256);
        bitmap.Erase(SKColors.Teal);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
