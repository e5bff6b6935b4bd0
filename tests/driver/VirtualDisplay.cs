using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stage.Testing;

/// <summary>
/// An X display of its own, in memory. It has no window manager. It ends with the process that started it, however that
/// process ends, and its folder goes with it.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string FolderPrefix = "stage-display-";

    // Held by the process that uses the display, for as long as it lives.
    private const string OwnerFile = ".owner";

    // The server runs under a shell that ends it, and removes its folder, once the shell's input closes: when the display is
    // disposed, or when its process ends in any way, a kill included. The server dies with the shell where setpriv can ask
    // for that (older ones cannot, and the server then starts without it). The shell's own output goes, so that the reading
    // of the display's number ends if the server fails.
    private const string Watcher = """
        folder=$1; shift
        if setpriv --pdeathsig KILL true >/dev/null 2>&1; then setpriv --pdeathsig KILL "$@" & else "$@" & fi
        server=$!
        exec >/dev/null
        read -r _
        kill "$server" 2>/dev/null; wait "$server"; rm -rf "$folder"
        """;

    private static readonly Lazy<VirtualDisplay> shared = new(StartShared);

    private readonly string folder;
    private readonly FileStream owner;
    private readonly Process server;

    public VirtualDisplay(int width = 1600, int height = 1000)
    {
        RemoveStaleFolders();
        folder = Directory.CreateTempSubdirectory(FolderPrefix).FullName;
        owner = new FileStream(Path.Combine(folder, OwnerFile), FileMode.CreateNew, FileAccess.Write, FileShare.None);
        var start = new ProcessStartInfo("/bin/sh",
            ["-c", Watcher, "display", folder, "Xvfb", "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder,
                "-noreset"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        server = Process.Start(start)!;
        server.BeginErrorReadLine();
        if (server.StandardOutput.ReadLine() is not { } number)
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not start.");
        }

        Name = ":" + number;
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
        server.StandardInput.Close();
        server.WaitForExit();
        server.Dispose();
        owner.Dispose();
        if (Directory.Exists(folder))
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

    /// <summary>
    /// Removes the folders of displays whose process has gone: a process that was killed before this class ended its display
    /// with it may have left one, and so may a display of another kind that keeps no owner, once no server uses its folder.
    /// </summary>
    private static void RemoveStaleFolders()
    {
        string[]? servers = null;
        foreach (var stale in Directory.EnumerateDirectories(Path.GetTempPath(), FolderPrefix + "*"))
        {
            try
            {
                // One just made may not have its owner yet.
                if (Directory.GetLastWriteTimeUtc(stale) > DateTime.UtcNow.AddMinutes(-1))
                    continue;

                var ownerPath = Path.Combine(stale, OwnerFile);
                if (File.Exists(ownerPath))
                {
                    // Its process holds it until it ends.
                    using (new FileStream(ownerPath, FileMode.Open, FileAccess.Write, FileShare.None))
                        Directory.Delete(stale, recursive: true);
                }
                else if (!(servers ??= ServerCommandLines()).Any(line => line.Contains(stale, StringComparison.Ordinal)))
                {
                    Directory.Delete(stale, recursive: true);
                }
            }
            catch (IOException)
            {
                // In use, or removed meanwhile by another.
            }
            catch (UnauthorizedAccessException)
            {
                // Another user's.
            }
        }
    }

    /// <summary>The command lines of the X servers running on the machine.</summary>
    private static string[] ServerCommandLines() =>
    [
        .. Directory.EnumerateDirectories("/proc")
            .Where(process => Path.GetFileName(process).All(char.IsAsciiDigit))
            .Select(process =>
            {
                try
                {
                    return File.ReadAllText(Path.Combine(process, "cmdline")).Replace('\0', ' ');
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    return "";
                }
            })
            .Where(line => line.Contains("Xvfb", StringComparison.Ordinal)),
    ];

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);
}
