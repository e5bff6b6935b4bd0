using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stage.Testing;

/// <summary>An X display of its own, in memory. It has no window manager.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly Lazy<VirtualDisplay> shared = new(StartShared);

    private readonly string folder = Directory.CreateTempSubdirectory("stage-display-").FullName;
    private readonly Process server;

    public VirtualDisplay(int width = 1600, int height = 1000)
    {
        var start = new ProcessStartInfo(
            "Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder, "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        server = Process.Start(start)!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>
    /// Sends the windows of this process, and of those it starts, to one display that lasts as long as it does.
    /// </summary>
    public static void UseInThisProcess() => _ = shared.Value;

    /// <summary>What a part of the display shows, counted from its top left.</summary>
    public SKBitmap Capture(int width, int height, int x = 0, int y = 0)
    {
        // The server keeps its picture as an X window dump: a header, a table of 12-byte colours, then the pixels.
        using var dump = File.OpenHandle(Path.Combine(folder, "Xvfb_screen0"));
        var header = new byte[100];
        RandomAccess.Read(dump, header, 0);
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4 * index));
        var (firstPixel, rowBytes) = (Field(0) + 12 * Field(19), Field(12));

        var picture = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = picture.GetPixelSpan();
        for (var row = 0; row < height; row++)
            RandomAccess.Read(dump, pixels.Slice(4 * width * row, 4 * width), firstPixel + (y + row) * rowBytes + 4 * x);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return picture;
    }

    public SKColor PixelAt(int x, int y)
    {
        using var picture = Capture(1, 1, x, y);
        return picture.GetPixel(0, 0);
    }

    public void Dispose()
    {
        Terminate(server);
        server.WaitForExit();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    internal static void Terminate(Process process) => _ = Kill(process.Id, 15);

    /// <summary>Stops the process, or lets it go on.</summary>
    internal static void Hold(Process process, bool held) => _ = Kill(process.Id, held ? 19 : 18);

    private static VirtualDisplay StartShared()
    {
        var display = new VirtualDisplay();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Dispose();
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);

        // Native libraries do not see the runtime's copy of the environment.
        _ = SetNativeVariable("DISPLAY", display.Name, 1);
        return display;
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);
}
