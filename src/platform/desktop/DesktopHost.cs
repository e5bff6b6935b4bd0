using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;

namespace Stage.Desktop;

/// <summary>
/// Gives Stage a window, a graphics device, input and sound. Make it on the main thread, build scenes, then run it.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private const int DefaultFrameRate = 60;
    private const int PausedPollRate = 10;

    /// <summary>How long the system's opener may take to say that nothing can open an address.</summary>
    private static readonly TimeSpan OpenerPatience = TimeSpan.FromSeconds(5);

    private static DesktopHost? current;

    private readonly GlWindow window;
    private readonly GlDevice device;
    private readonly WindowEvents events;
    private readonly PosixSignalRegistration[] signals;

    static DesktopHost()
    {
        FrameLoop.Register(FramePhase.Render, () => current?.device.RenderCameras(), order: 100);
        FrameLoop.Register(FramePhase.EndOfFrame, () => current?.device.Present(), order: -100);
    }

    /// <summary>The size is in logical pixels.</summary>
    /// <exception cref="HostException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopHost(string title, int width = Screen.DefaultWidth, int height = Screen.DefaultHeight)
    {
        window = new GlWindow(title, width, height);
        device = new GlDevice(window);
        events = new WindowEvents(window, device.Invalidate);
        signals = [QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGINT)];
        current = this;

        MainThread.Claim();
        Graphics.Device = device;
        Audio.Output = new SdlAudioOutput();
        Clipboard.Provider = new SdlClipboard();
        Application.AddressOpener = Open;
        events.ReadSize();
    }

    /// <summary>
    /// Compiles the code that draws the cameras, on the calling thread: call it on a worker at start, so that the window's
    /// first 3D picture does not wait for it. It needs no window.
    /// </summary>
    public static void CompileDrawing() => DrawingWarmUp.Run();

    /// <summary>How often the window has been repainted. A still screen is not.</summary>
    public int PaintCount => device.PaintCount;

    /// <summary>How long the window's thread has waited, in all, for the frames it has shown to be drawn.</summary>
    internal TimeSpan PresentWaited => device.PresentWaited;

    /// <summary>Carries what the window has received into Stage, for a caller that runs the frames itself, as a test does.</summary>
    public void PumpEvents() => events.Pump();

    /// <summary>
    /// Runs frames until the application quits, then shuts it down. No frame runs while the window is minimised.
    /// </summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var lastFrame = clock.Elapsed;
        var due = lastFrame;
        while (!Application.IsQuitRequested)
        {
            events.Pump();
            var now = clock.Elapsed;
            if (!Application.IsPaused)
                FrameLoop.Step((float)(now - lastFrame).TotalSeconds);
            lastFrame = now;

            due += TimeSpan.FromSeconds(1.0 / FrameRate());
            var spare = due - clock.Elapsed;
            if (spare > TimeSpan.Zero)
                SDL3.SDL_DelayNS((ulong)spare.TotalNanoseconds);
            else
                due -= spare;
        }

        Application.ShutDown();
    }

    public void Dispose()
    {
        current = null;
        Graphics.Device = null;
        Audio.Output = null;
        device.Dispose();
        window.Dispose();
        Array.ForEach(signals, signal => signal.Dispose());
    }

    private static int FrameRate() =>
        Application.IsPaused ? PausedPollRate : Application.TargetFrameRate > 0 ? Application.TargetFrameRate : DefaultFrameRate;

    // A second signal is left to end the process, in case the frame loop is stuck.
    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, received =>
    {
        received.Cancel = !Application.IsQuitRequested;
        Application.Quit();
    });

    /// <summary>
    /// The address goes to the system as one argument; no shell sees it. On Linux the desktop's opener is run here rather than
    /// through SDL, which forks it away and so cannot tell whether anything opened the address.
    /// </summary>
    private static Task<bool> Open(Uri address)
    {
        if (!OperatingSystem.IsLinux())
        {
            bool opened = SDL3.SDL_OpenURL(address.AbsoluteUri);
            if (!opened)
                Log.Warning($"Cannot open {address}: {SDL3.SDL_GetError()}");
            return Task.FromResult(opened);
        }

        return Task.Run(() => OpenOnLinux(address));
    }

    /// <summary>An opener still running after a while has handed the address to a program that stays with it.</summary>
    private static bool OpenOnLinux(Uri address)
    {
        var start = new ProcessStartInfo("xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var opener = Process.Start(start);
            if (opener is null)
                return false;

            // Read away, so that a talkative opener never blocks on a full pipe.
            _ = opener.StandardOutput.ReadToEndAsync();
            _ = opener.StandardError.ReadToEndAsync();
            if (!opener.WaitForExit(OpenerPatience) || opener.ExitCode == 0)
                return true;

            Log.Warning($"Cannot open {address}: the system's opener ended with {opener.ExitCode}");
            return false;
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            Log.Warning($"Cannot open {address}: {error.Message}");
            return false;
        }
    }
}
