using SkiaSharp;

namespace Stage.Desktop.Tests;

public class PdfPagesTests
{
    /// <summary>The file is held for as long as its document is open, and no longer, whether or not it opens.</summary>
    [Theory]
    [InlineData("document", false)]
    [InlineData("no document", true)]
    [InlineData("locked", true)]
    public void A_document_lets_go_of_its_file_once_it_is_closed_or_never_opened(string kind, bool isReleasedAtOnce)
    {
        var file = new WatchedStream(kind switch
        {
            "document" => TestDocument.Pdf(pages: 2),
            "locked" => TestDocument.Pdf(locked: true),
            _ => "%PDF-1.4 and nothing after it"u8.ToArray(),
        });

        IPdfPages? pages = null;
        var error = Record.Exception(() => pages = Open(file));

        Assert.Equal(kind == "locked", error is ProtectedDocumentException);
        Assert.Equal(kind == "document", pages is not null);
        Assert.Equal(isReleasedAtOnce, file.IsDisposed);
        pages?.Dispose();
        Assert.True(file.IsDisposed);
    }

    /// <summary>
    /// A page is read when it is drawn. One that can no longer be read, as of a file cut short while it is shown, is drawn
    /// blank or fails with an error; the process and the other pages go on.
    /// </summary>
    [Fact]
    public void A_page_that_cannot_be_read_when_it_is_drawn_spoils_only_itself()
    {
        var folder = Directory.CreateTempSubdirectory("pdf-").FullName;
        TestDocument.Write(Path.Combine(folder, "scans.pdf"), pages: 2, pictureSide: 300);
        var file = new WatchedStream(File.ReadAllBytes(Path.Combine(folder, "scans.pdf")));
        Directory.Delete(folder, recursive: true);
        using var pages = Open(file)!;
        Assert.Equal(2, pages.PageSizes.Count);

        file.IsBroken = true;
        var error = Record.Exception(() => pages.Render(1, 842, 595).Dispose());
        Assert.True(error is null or InvalidDataException, error?.ToString());

        file.IsBroken = false;
        using var drawn = pages.Render(0, 842, 595);
        using var first = SKBitmap.FromImage(drawn);
        Assert.True(first.GetPixel(421, 297).Red < 50);
    }

    private static IPdfPages? Open(Stream file)
    {
        MediaDecoders.Register();
        return Decoders.Pdf!(file);
    }

    private sealed class WatchedStream(byte[] bytes) : MemoryStream(bytes, writable: false)
    {
        public bool IsDisposed { get; private set; }

        public bool IsBroken { get; set; }

        // A stream of a derived class reads spans through this too.
        public override int Read(byte[] buffer, int offset, int count) =>
            IsBroken ? throw new IOException("The disk is gone.") : base.Read(buffer, offset, count);

        protected override void Dispose(bool disposing)
        {
            IsDisposed = true;
            base.Dispose(disposing);
        }
    }
}
