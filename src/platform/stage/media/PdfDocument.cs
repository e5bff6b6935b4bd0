namespace Stage;

/// <summary>A PDF document whose pages are drawn on request, off the main thread.</summary>
public sealed class PdfDocument : IDisposable
{
    private const int LongestSide = 4096;

    private IPdfPages? pages;

    private PdfDocument(IPdfPages? pages) => this.pages = pages;

    /// <summary>False for a damaged file, without a decoder, and once disposed.</summary>
    public bool IsValid => PageCount > 0;

    public int PageCount => pages?.PageSizes.Count ?? 0;

    public static async Task<PdfDocument> OpenAsync(byte[] bytes) =>
        new(Decoders.Pdf is { } open ? await Task.Run(() => open(bytes)) : null);

    public Vector2 GetPageSize(int page) => pages!.PageSizes[page];

    /// <param name="width">In pixels; less is used where the picture would be huge.</param>
    public async Task<Texture2D> RenderAsync(int page, float width)
    {
        var (source, size) = (pages!, GetPageSize(page));
        size *= Math.Min(width / size.x, LongestSide / Math.Max(size.x, size.y));
        return new Texture2D(await Task.Run(() => source.Render(page, Math.Max((int)size.x, 1), Math.Max((int)size.y, 1))), mipmaps: false);
    }

    public void Dispose() => pages = null;
}
