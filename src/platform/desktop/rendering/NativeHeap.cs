using System.Runtime.InteropServices;

namespace Stage.Desktop;

/// <summary>
/// A software rasteriser keeps its targets and textures in the C heap. Each time a large block is freed, the C library
/// raises the size from which it maps blocks on their own, up to 32 MB, and from then on keeps freed blocks below it in the
/// heap, where their pages stay with the process. With the size fixed, large blocks go back to the system when freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int MapThresholdParameter = -3;
    private const int LargeBlockBytes = 1 << 20;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            SetOption(MapThresholdParameter, LargeBlockBytes);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the call keeps its own habits.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int parameter, int value);
}
