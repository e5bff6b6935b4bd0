using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stage.Desktop;

/// <summary>
/// One document, opened with PDFium and held open until it is disposed, so that a page costs only its own drawing even where
/// the file's index had to be rebuilt. The file is read a block at a time as the pages need, never held whole. The library
/// keeps what it has read of every page drawn for as long as the document is open, so once the pages drawn since it was
/// opened have read more than <see cref="ReadBudget"/>, the document is opened again on the same file, which lets all of that
/// go. PDFium takes one call at a time in a process, and reads the file only within a call.
/// </summary>
internal sealed unsafe partial class PdfPages : IPdfPages
{
    /// <summary>In bytes: a scan's page may be some megabytes, and a long report's text a few kilobytes.</summary>
    internal const long ReadBudget = 32 << 20;

    private const string Library = "pdfium";
    private const int Annotations = 0x01;
    private const int RedFirst = 0x10;
    private const int Bgra = 4;
    private const uint White = 0xFFFFFFFF;
    private const uint PasswordError = 4;

    private static readonly Lock native = new();
    private static bool isStarted;

    private readonly Vector2[] sizes;
    private readonly long readBudget;
    private nint document;
    private FileReader* access;

    /// <summary>What the file had given when the document was last opened.</summary>
    private long readAtOpening;

    private PdfPages(nint document, FileReader* access, Vector2[] sizes, long readBudget)
    {
        this.document = document;
        this.access = access;
        this.sizes = sizes;
        this.readBudget = readBudget;
        readAtOpening = SourceOf(access).Read;
    }

    public IReadOnlyList<Vector2> PageSizes => sizes;

    /// <param name="file">Seekable. Read a block at a time, as the pages need, for as long as the document is open, and
    /// disposed with it: at once when this gives null or throws.</param>
    /// <returns>Null for a file that is no readable document.</returns>
    /// <exception cref="ProtectedDocumentException">The document needs a password to be opened.</exception>
    public static PdfPages? Open(Stream file) => Open(file, ReadBudget);

    /// <inheritdoc cref="Open(Stream)"/>
    /// <param name="readBudget">In bytes: how much the pages drawn may read before the document is opened again.</param>
    internal static PdfPages? Open(Stream file, long readBudget)
    {
        FileReader* access = null;
        try
        {
            lock (native)
            {
                if (!isStarted)
                {
                    FPDF_InitLibrary();
                    isStarted = true;
                }

                // The document reads through this for as long as it is open.
                var length = new CULong(checked((nuint)file.Length));
                var reader = (FileReader*)NativeMemory.Alloc((nuint)sizeof(FileReader));
                *reader = new FileReader
                {
                    Length = length,
                    GetBlock = &ReadBlock,
                    Source = GCHandle.ToIntPtr(GCHandle.Alloc(new Source(file))),
                };
                access = reader;
                var opened = FPDF_LoadCustomDocument(access, null);
                if (opened == 0 && FPDF_GetLastError() == PasswordError)
                    throw new ProtectedDocumentException("The document needs a password.");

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
                    return new PdfPages(opened, access, sizes, readBudget);

                if (opened != 0)
                    FPDF_CloseDocument(opened);
                Release(access);
                return null;
            }
        }
        catch
        {
            if (access is not null)
                Release(access);
            else
                file.Dispose();
            throw;
        }
    }

    public SKImage Render(int page, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(page);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(page, sizes.Length);
        var picture = new SKBitmap(ImageCodec.Layout(width, height, opaque: true));
        lock (native)
        {
            ObjectDisposedException.ThrowIf(access is null, this);
            if (document == 0 || SourceOf(access).Read - readAtOpening > readBudget)
                OpenAgain();

            var loaded = document == 0 ? 0 : FPDF_LoadPage(document, page);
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
            if (access is null)
                return;

            if (document != 0)
                FPDF_CloseDocument(document);
            Release(access);
            document = 0;
            access = null;
        }
    }

    private static Source SourceOf(FileReader* access) => (Source)GCHandle.FromIntPtr(access->Source).Target!;

    private static void Release(FileReader* access)
    {
        var source = GCHandle.FromIntPtr(access->Source);
        ((Source)source.Target!).File.Dispose();
        source.Free();
        NativeMemory.Free(access);
    }

    /// <summary>
    /// Under the lock. A file that no longer opens, as one cut short while it is shown, leaves no document: each page drawn
    /// then fails, and tries the file again.
    /// </summary>
    private void OpenAgain()
    {
        if (document != 0)
            FPDF_CloseDocument(document);
        document = FPDF_LoadCustomDocument(access, null);
        readAtOpening = SourceOf(access).Read;
    }

    /// <summary>
    /// A block that cannot be read, as of a file cut short while it is shown, is given as zeros: the library takes that for
    /// a damaged object, where a read that it is told failed ends the process.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int ReadBlock(nint source, CULong position, byte* buffer, CULong size)
    {
        nuint done = 0;
        try
        {
            var reader = (Source)GCHandle.FromIntPtr(source).Target!;
            reader.Read += (long)size.Value;
            var file = reader.File;
            file.Position = checked((long)position.Value);
            while (done < size.Value)
            {
                var part = new Span<byte>(buffer + done, (int)Math.Min(size.Value - done, int.MaxValue));
                file.ReadExactly(part);
                done += (nuint)part.Length;
            }
        }
        catch (Exception)
        {
            // Nothing may be thrown back into the library.
            NativeMemory.Clear(buffer + done, size.Value - done);
        }

        return 1;
    }

    [LibraryImport(Library)]
    private static partial void FPDF_InitLibrary();

    [LibraryImport(Library)]
    private static partial nint FPDF_LoadCustomDocument(FileReader* access, byte* password);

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

    /// <summary>The file, and how much the library has asked of it, in bytes.</summary>
    private sealed class Source(Stream file)
    {
        public Stream File { get; } = file;

        public long Read { get; set; }
    }

    /// <summary>The library's reader of a file: its length, and a function that copies a block of it into a buffer.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct FileReader
    {
        public CULong Length;
        public delegate* unmanaged<nint, CULong, byte*, CULong, int> GetBlock;
        public nint Source;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FsSize
    {
        public float Width;
        public float Height;
    }
}
