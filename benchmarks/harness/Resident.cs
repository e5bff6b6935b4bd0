using Microsoft.Win32.SafeHandles;

namespace Agorion.Benchmarks;

/// <summary>
/// The memory that the process holds, cheap enough to read at every frame: on Linux from the second number of
/// /proc/self/statm, read through one open handle into a buffer on the stack, so that a reading opens no file and allocates
/// nothing. The process's own figure opens a file for each of its threads and allocates for each.
/// </summary>
internal static class Resident
{
    private const string Statm = "/proc/self/statm";

    private static readonly SafeFileHandle? statm = OperatingSystem.IsLinux() && File.Exists(Statm)
        ? File.OpenHandle(Statm, FileMode.Open, FileAccess.Read)
        : null;

    private static readonly long pageSize = Environment.SystemPageSize;

    public static double Megabytes() => Bytes() / 1e6;

    public static long Bytes()
    {
        if (statm is null)
            return Environment.WorkingSet;

        Span<byte> text = stackalloc byte[128];
        var length = RandomAccess.Read(statm, text, fileOffset: 0);
        return Pages(text[..length]) * pageSize;
    }

    /// <summary>The second of the numbers that spaces part.</summary>
    private static long Pages(ReadOnlySpan<byte> text)
    {
        var place = text.IndexOf((byte)' ') + 1;
        if (place == 0)
            throw new FormatException($"{Statm} holds no second number.");

        long pages = 0;
        for (; place < text.Length && text[place] is >= (byte)'0' and <= (byte)'9'; place++)
            pages = pages * 10 + (text[place] - '0');
        return pages;
    }
}
