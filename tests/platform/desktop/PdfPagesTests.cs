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
        var file = Scans(pages: 2);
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

    /// <summary>
    /// The library keeps what it read of each page drawn while the document is open: past its budget, the document lets it go,
    /// so that a page drawn long ago is read from the file again, and is drawn as it was.
    /// </summary>
    [Fact]
    public void A_document_holds_no_more_of_its_pages_than_its_budget_however_far_it_is_read()
    {
        var file = Scans(pages: 8);
        MediaDecoders.Register();
        using var pages = PdfPages.Open(file, readBudget: 200_000)!;

        long Draw(int page)
        {
            var before = file.BytesRead;
            using var drawn = pages.Render(page, 842, 595);
            using var picture = SKBitmap.FromImage(drawn);
            Assert.True(picture.GetPixel(421, 297).Red < 50, $"Page {page + 1} is not drawn.");
            return file.BytesRead - before;
        }

        var first = Draw(0);
        Assert.InRange(first, 300 * 300, 4 * 300 * 300);
        for (int page = 1; page < 8; page++)
            Draw(page);
        Assert.InRange(Draw(0), 300 * 300, 4 * 300 * 300);
    }

    /// <summary>Pages of a dark picture of 300 by 300 bytes each.</summary>
    private static WatchedStream Scans(int pages)
    {
        var folder = Directory.CreateTempSubdirectory("pdf-").FullName;
        TestDocument.Write(Path.Combine(folder, "scans.pdf"), pages, pictureSide: 300);
        var file = new WatchedStream(File.ReadAllBytes(Path.Combine(folder, "scans.pdf")));
        Directory.Delete(folder, recursive: true);
        return file;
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

        public long BytesRead { get; private set; }

        // A stream of a derived class reads spans through this too.
        public override int Read(byte[] buffer, int offset, int count)
        {
            if (IsBroken)
                throw new IOException("The disk is gone.");

            int read = base.Read(buffer, offset, count);
            BytesRead += read;
            return read;
        }

        protected override void Dispose(bool disposing)
        {
            IsDisposed = true;
            base.Dispose(disposing);
        }
    }
}
