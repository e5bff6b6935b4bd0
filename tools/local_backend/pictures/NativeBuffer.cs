using System.Runtime.InteropServices;

namespace Agorion.LocalBackend.Pictures;

/// <summary>
/// Scratch memory outside the collector's heap. Disposing it gives it back to the system on the disposing thread, where a
/// managed array of the same size would wait for a collection, which stops every thread of the process.
/// </summary>
internal sealed unsafe class NativeBuffer<T> : IDisposable
    where T : unmanaged
{
    private T* items;

    public NativeBuffer(int length)
    {
        items = (T*)NativeMemory.Alloc((nuint)length, (nuint)sizeof(T));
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
        NativeMemory.Free(items);
        items = null;
    }
}
