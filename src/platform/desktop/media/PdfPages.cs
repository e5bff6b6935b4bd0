using PDFtoImage;
using SkiaSharp;

namespace Stage.Desktop;

#pragma warning disable CA1416 // The library lists every desktop system as supported.
internal sealed class PdfPages(byte[] bytes, IReadOnlyList<Vector2> pageSizes) : IPdfPages
{
    public IReadOnlyList<Vector2> PageSizes => pageSizes;

    public static PdfPages? Open(byte[] bytes)
    {
        try
        {
            Vector2[] sizes = [.. Conversion.GetPageSizes(bytes).Select(size => new Vector2(size.Width, size.Height))];
            return sizes.All(size => size is { x: > 0, y: > 0 }) ? new PdfPages(bytes, sizes) : null;
        }
        catch (Exception error) when (error is PDFtoImage.Exceptions.PdfException or ArgumentException or IOException)
        {
            return null;
        }
    }

    public SKImage Render(int page, int width, int height)
    {
        using var bitmap = Conversion.ToImage(bytes, page, options: new RenderOptions(Width: width, Height: height, WithAnnotations: true));
        return SKImage.FromBitmap(bitmap);
    }
}
