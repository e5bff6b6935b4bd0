using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stage.Desktop;

/// <summary>
/// One document, opened once with PDFium and held open until it is disposed, so that a page costs only its own drawing even
/// where the file's index had to be rebuilt. PDFium takes one call at a time in a process.
/// </summary>
internal sealed unsafe partial class PdfPages : IPdfPages
{
    private const string Library = "pdfium";
    private const int Annotations = 0x01;
    private const int RedFirst = 0x10;
    private const int Bgra = 4;
    private const uint White = 0xFFFFFFFF;
    private const uint PasswordError = 4;

    private static readonly Lock native = new();
    private static bool isStarted;

    private readonly Vector2[] sizes;
    private nint document;
    private void* bytes;

    private PdfPages(nint document, void* bytes, Vector2[] sizes)
    {
        this.document = document;
        this.bytes = bytes;
        this.sizes = sizes;
    }

    public IReadOnlyList<Vector2> PageSizes => sizes;

    /// <returns>Null for bytes that are no readable document.</returns>
    /// <exception cref="ProtectedDocumentException">The document needs a password to be opened.</exception>
    public static PdfPages? Open(byte[] file)
    {
        lock (native)
        {
            if (!isStarted)
            {
                FPDF_InitLibrary();
                isStarted = true;
            }

            // The document reads from the bytes for as long as it is open.
            var copy = NativeMemory.Alloc((nuint)Math.Max(file.Length, 1));
            file.CopyTo(new Span<byte>(copy, file.Length));
            var opened = FPDF_LoadMemDocument64(copy, (nuint)file.Length, null);
            if (opened == 0 && FPDF_GetLastError() == PasswordError)
            {
                NativeMemory.Free(copy);
                throw new ProtectedDocumentException("The document needs a password.");
            }

            var count = opened == 0 ? 0 : FPDF_GetPageCount(opened);
            var sizes = new Vector2[Math.Max(count, 0)];
            for (var page = 0; page < sizes.Length; page++)
            {
                FsSize size;
                if (FPDF_GetPageSizeByIndexF(opened, page, &size) == 0 || size is not { Width: > 0, Height: > 0 })
                {
                    sizes = [];
                    break;
                }

                sizes[page] = new Vector2(size.Width, size.Height);
            }

            if (sizes.Length > 0)
                return new PdfPages(opened, copy, sizes);

            if (opened != 0)
                FPDF_CloseDocument(opened);
            NativeMemory.Free(copy);
            return null;
        }
    }

    public SKImage Render(int page, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(page);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(page, sizes.Length);
        var picture = new SKBitmap(ImageCodec.Layout(width, height, opaque: true));
        lock (native)
        {
            ObjectDisposedException.ThrowIf(document == 0, this);
            var loaded = FPDF_LoadPage(document, page);
            var target = FPDFBitmap_CreateEx(width, height, Bgra, (void*)picture.GetPixels(), picture.RowBytes);
            try
            {
                if (loaded == 0 || target == 0)
                    throw new InvalidDataException($"Page {page + 1} of the document cannot be drawn.");

                FPDFBitmap_FillRect(target, 0, 0, width, height, White);
                FPDF_RenderPageBitmap(target, loaded, 0, 0, width, height, 0, Annotations | RedFirst);
            }
            catch
            {
                picture.Dispose();
                throw;
            }
            finally
            {
                if (target != 0)
                    FPDFBitmap_Destroy(target);
                if (loaded != 0)
                    FPDF_ClosePage(loaded);
            }
        }

        using (picture)
        {
            picture.SetImmutable();
            return SKImage.FromBitmap(picture);
        }
    }

    public void Dispose()
    {
        lock (native)
        {
            if (document == 0)
                return;

            FPDF_CloseDocument(document);
            NativeMemory.Free(bytes);
            document = 0;
            bytes = null;
        }
    }

    [LibraryImport(Library)]
    private static partial void FPDF_InitLibrary();

    [LibraryImport(Library)]
    private static partial nint FPDF_LoadMemDocument64(void* data, nuint size, byte* password);

    [LibraryImport(Library)]
    private static partial uint FPDF_GetLastError();

    [LibraryImport(Library)]
    private static partial int FPDF_GetPageCount(nint document);

    [LibraryImport(Library)]
    private static partial int FPDF_GetPageSizeByIndexF(nint document, int page, FsSize* size);

    [LibraryImport(Library)]
    private static partial nint FPDF_LoadPage(nint document, int page);

    [LibraryImport(Library)]
    private static partial void FPDF_ClosePage(nint page);

    [LibraryImport(Library)]
    private static partial void FPDF_CloseDocument(nint document);

    [LibraryImport(Library)]
    private static partial nint FPDFBitmap_CreateEx(int width, int height, int format, void* firstRow, int rowBytes);

    [LibraryImport(Library)]
    private static partial int FPDFBitmap_FillRect(nint bitmap, int left, int top, int width, int height, uint color);

    [LibraryImport(Library)]
    private static partial void FPDF_RenderPageBitmap(
        nint bitmap, nint page, int left, int top, int width, int height, int rotation, int flags);

    [LibraryImport(Library)]
    private static partial void FPDFBitmap_Destroy(nint bitmap);

    [StructLayout(LayoutKind.Sequential)]
    private struct FsSize
    {
        public float Width;
        public float Height;
    }
}
