using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stage.Desktop;

/// <summary>
/// One document, opened once with PDFium and held open until it is disposed, so that a page costs only its own drawing even
/// where the file's index had to be rebuilt. The file is read a block at a time as the pages need, never held whole. PDFium
/// takes one call at a time in a process, and reads the file only within a call.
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
    private FileReader* access;

    private PdfPages(nint document, FileReader* access, Vector2[] sizes)
    {
        this.document = document;
        this.access = access;
        this.sizes = sizes;
    }

    public IReadOnlyList<Vector2> PageSizes => sizes;

    /// <param name="file">Seekable. Read a block at a time, as the pages need, for as long as the document is open, and
    /// disposed with it: at once when this gives null or throws.</param>
    /// <returns>Null for a file that is no readable document.</returns>
    /// <exception cref="ProtectedDocumentException">The document needs a password to be opened.</exception>
    public static PdfPages? Open(Stream file)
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
                    Source = GCHandle.ToIntPtr(GCHandle.Alloc(file)),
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
                    return new PdfPages(opened, access, sizes);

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
            Release(access);
            document = 0;
            access = null;
        }
    }

    private static void Release(FileReader* access)
    {
        var source = GCHandle.FromIntPtr(access->Source);
        ((Stream)source.Target!).Dispose();
        source.Free();
        NativeMemory.Free(access);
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
            var file = (Stream)GCHandle.FromIntPtr(source).Target!;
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
