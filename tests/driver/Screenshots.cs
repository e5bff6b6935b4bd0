using SkiaSharp;

namespace Stage.Testing;

/// <summary>Pictures that tests leave in artifacts/screens for people to look at.</summary>
public static class Screenshots
{
    // Programs are built into artifacts/bin/<project>/<configuration>.
    private static readonly string folder = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../screens"));

    public static SKBitmap SaveAs(this SKBitmap picture, string name)
    {
        using var file = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), file.ToArray());
        return picture;
    }
}
