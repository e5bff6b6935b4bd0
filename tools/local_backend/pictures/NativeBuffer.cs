using System.Runtime.InteropServices;

namespace Agorion.LocalBackend.Pictures;

/// <summary>
/// Scratch memory outside the collector's heap. Disposing it gives it back to the system on the disposing thread, where a
/// managed array of the same size would wait for a collection, which stops every thread of the process.
/// </summary>
internal sealed unsafe partial class NativeBuffer<T> : IDisposable
    where T : unmanaged
{
    private readonly nuint bytes;
    private T* items;

    public NativeBuffer(int length)
    {
        bytes = (nuint)length * (nuint)sizeof(T);
        items = (T*)Pages.Allocate(bytes);
        Length = length;
    }

    ~NativeBuffer() => Free();

    public int Length { get; }

    /// <summary>Valid until the buffer is disposed; the buffer holds whatever was there.</summary>
    public Span<T> Span => items != null ? new(items, Length) : throw new ObjectDisposedException(nameof(NativeBuffer<>));

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (items != null)
            Pages.Free(items, bytes);
        items = null;
    }
}

/// <summary>Items added in turn to scratch memory outside the collector's heap, which grows as they come.</summary>
internal sealed class NativeList<T> : IDisposable
    where T : unmanaged
{
    private NativeBuffer<T> items = new(4096);

    public int Count { get; private set; }

    /// <summary>Valid until the list grows or is disposed.</summary>
    public Span<T> Span => items.Span[..Count];

    public void Add(ReadOnlySpan<T> more)
    {
        if (Count + more.Length > items.Length)
        {
            var larger = new NativeBuffer<T>(Math.Max(2 * items.Length, Count + more.Length));
            items.Span[..Count].CopyTo(larger.Span);
            items.Dispose();
            items = larger;
        }

        more.CopyTo(items.Span[Count..]);
        Count += more.Length;
    }

    public void Dispose() => items.Dispose();
}

/// <summary>
/// Whole pages from the system, which go back to it when freed. Glibc's allocator would keep a freed block of a few
/// megabytes in the pool of the thread that allocated it, for reuse, once it has seen a larger block freed. Elsewhere the C
/// library maps blocks this large on their own.
/// </summary>
internal static unsafe partial class Pages
{
    private const int Readable = 1, Writable = 2, Private = 2, Anonymous = 0x20;

    public static void* Allocate(nuint bytes)
    {
        if (!OperatingSystem.IsLinux())
            return NativeMemory.Alloc(bytes);

        var start = Map(0, bytes, Readable | Writable, Private | Anonymous, -1, 0);
        return start != -1 ? (void*)start : throw new OutOfMemoryException($"No {bytes} bytes to draw in.");
    }

    public static void Free(void* start, nuint bytes)
    {
        if (OperatingSystem.IsLinux())
            Unmap(start, bytes);
        else
            NativeMemory.Free(start);
    }

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial nint Map(nint address, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(void* start, nuint length);
}
