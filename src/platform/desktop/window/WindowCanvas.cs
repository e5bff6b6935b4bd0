using System.Diagnostics;
using SkiaSharp;

namespace Stage.Desktop;

/// <summary>Skia on the window's own OpenGL context and back buffer.</summary>
public sealed class WindowCanvas : IDisposable
{
    private const uint Rgba8 = 0x8058;
    private const string Unusable = "This display's OpenGL driver lacks functions that painting needs.";

    private readonly GlWindow window;
    private readonly GRGlInterface functions;
    private GRBackendRenderTarget? backBuffer;
    private SKSurface? surface;

    /// <exception cref="HostException">Skia cannot work with this driver.</exception>
    public WindowCanvas(GlWindow window)
    {
        this.window = window;
        functions = GRGlInterface.CreateOpenGl(GlWindow.FindFunction) ?? throw new HostException(Unusable);
        Context = GRContext.CreateGl(functions) ?? throw new HostException(Unusable);
    }

    public GRContext Context { get; }

    /// <summary>Follows the window's size. Its units are device pixels from the top left.</summary>
    public SKSurface Surface
    {
        get
        {
            var (width, height) = window.PixelSize;
            if (surface is not null && backBuffer!.Size == new SKSizeI(width, height))
                return surface;

            ReleaseSurface();
            backBuffer = new GRBackendRenderTarget(width, height, 0, GlWindow.StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            return surface = SKSurface.Create(Context, backBuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
    }

    /// <summary>
    /// Of all showings so far, the time that the window's thread spent waiting rather than working: on a software rasteriser,
    /// for the threads that draw, which the machine's other work can hold up; never a collection's pause. Zero where the
    /// thread's own time is unknown.
    /// </summary>
    internal TimeSpan Waited { get; private set; }

    public void Show()
    {
        var start = ThreadClock.Start();
        Context.Flush(submit: true);
        window.Swap();
        Waited += ThreadClock.WaitedSince(start);
    }

    public void Dispose()
    {
        ReleaseSurface();

        // Images that outlive the window must not call into a context that is gone.
        Context.AbandonContext(releaseResources: true);
        Context.Dispose();
        functions.Dispose();
    }

    private void ReleaseSurface()
    {
        surface?.Dispose();
        backBuffer?.Dispose();
    }
}
