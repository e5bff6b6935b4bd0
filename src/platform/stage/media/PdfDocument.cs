using SkiaSharp;

namespace Stage;

/// <summary>
/// A PDF document, opened once, whose pages are drawn on request, one at a time, off the main thread. Of the pages asked for,
/// those nearest to <see cref="Focus"/> are drawn first, and a request that is cancelled before its turn is never drawn.
/// </summary>
public sealed class PdfDocument : IDisposable
{
    private const int LongestSide = 4096;

    private readonly List<Request> waiting = [];
    private IPdfPages? pages;
    private bool isDrawing;
    private volatile int focus;

    private PdfDocument(IPdfPages? pages) => this.pages = pages;

    /// <summary>False for a damaged file, without a decoder, and once disposed.</summary>
    public bool IsValid => PageCount > 0;

    public int PageCount => pages?.PageSizes.Count ?? 0;

    /// <summary>The page that the reader is at.</summary>
    public int Focus
    {
        get => focus;
        set => focus = value;
    }

    /// <param name="file">
    /// Seekable; read as the pages need, for as long as the document is open, so that it is never held whole. The document
    /// owns it from this call, and disposes it.
    /// </param>
    public static async Task<PdfDocument> OpenAsync(Stream file) => new(await Task.Run(() =>
    {
        if (Decoders.Pdf is { } open)
            return open(file);

        file.Dispose();
        return null;
    }));

    /// <summary>Holds on to the bytes, without a copy, for as long as the document is open.</summary>
    public static Task<PdfDocument> OpenAsync(byte[] bytes) => OpenAsync(new MemoryStream(bytes, writable: false));

    public Vector2 GetPageSize(int page) => pages!.PageSizes[page];

    /// <param name="width">In pixels; less is used where the picture would be huge.</param>
    /// <exception cref="OperationCanceledException">The request was cancelled, or the document disposed, before the page was drawn.</exception>
    public async Task<Texture2D> RenderAsync(int page, float width, CancellationToken cancellation = default)
    {
        var size = GetPageSize(page);
        size *= Math.Min(width / size.x, LongestSide / Math.Max(size.x, size.y));
        var request = new Request(page, Math.Max((int)size.x, 1), Math.Max((int)size.y, 1));
        lock (waiting)
        {
            waiting.Add(request);
            if (!isDrawing)
            {
                isDrawing = true;
                Task.Run(Draw).Forget();
            }
        }

        using (cancellation.Register(() => request.Done.TrySetCanceled(cancellation)))
            return new Texture2D(await request.Done.Task, mipmaps: false);
    }

    public void Dispose()
    {
        IPdfPages? closed;
        lock (waiting)
        {
            (closed, pages) = (pages, null);
            waiting.ForEach(request => request.Done.TrySetCanceled());
            waiting.Clear();
        }

        // Closing waits for a drawing under way.
        if (closed is not null)
            Task.Run(closed.Dispose).Forget();
    }

    private void Draw()
    {
        while (true)
        {
            Request next;
            IPdfPages source;
            lock (waiting)
            {
                waiting.RemoveAll(request => request.Done.Task.IsCompleted);
                if (waiting.Count == 0 || pages is null)
                {
                    isDrawing = false;
                    return;
                }

                (source, next) = (pages, waiting.MinBy(request => Math.Abs(request.Page - focus))!);
                waiting.Remove(next);
            }

            try
            {
                var image = source.Render(next.Page, next.Width, next.Height);
                if (!next.Done.TrySetResult(image))
                    image.Dispose();
            }
            catch (ObjectDisposedException)
            {
                next.Done.TrySetCanceled();
            }
            catch (Exception error)
            {
                next.Done.TrySetException(error);
            }
        }
    }

    private sealed record Request(int Page, int Width, int Height)
    {
        public TaskCompletionSource<SKImage> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
