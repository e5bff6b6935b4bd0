using System.Text;
using SDL;
using static SDL.SDL3;

namespace Stage.Desktop;

/// <summary>A resizable window with an OpenGL 3.3 context, current on the thread that made it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const int MinimumSide = 240;

    private readonly SDL_GLContextState* context;

    /// <summary>The size is in logical pixels.</summary>
    /// <exception cref="HostException">There is no display, or no OpenGL 3.3.</exception>
    public GlWindow(string title, int width, int height)
    {
        StartVideo();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        Handle = SDL_CreateWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            var reason = SDL_GetError();
            SDL_Quit();
            throw new HostException($"{title} needs OpenGL 3.3, which this display does not offer ({reason}).");
        }

        SDL_GL_SetSwapInterval(1);
        SDL_SetWindowMinimumSize(Handle, MinimumSide, MinimumSide);
        if (UnitsPerLogicalPixel != 1)
        {
            SDL_SetWindowSize(Handle, (int)(width * UnitsPerLogicalPixel), (int)(height * UnitsPerLogicalPixel));
            SDL_SyncWindow(Handle);
        }

        SDL_ShowWindow(Handle);
    }

    public static int StencilBits => 8;

    /// <summary>
    /// Shows a message in a dialog of the desktop, for what stops the start before the window opens, and waits for its OK.
    /// </summary>
    /// <returns>False when there is no display to show it on.</returns>
    public static bool ShowError(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, WrapLines(message, DialogLineLength), null);

    /// <summary>In characters: some desktops' dialogs show each line whole, however long, so the lines are broken here.</summary>
    internal const int DialogLineLength = 72;

    /// <summary>Breaks the text's lines between words, so that none is longer than the length unless one word is.</summary>
    internal static string WrapLines(string text, int length)
    {
        var wrapped = new StringBuilder();
        foreach (var line in text.Split('\n'))
        {
            int column = 0;
            foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (column > 0 && column + 1 + word.Length > length)
                {
                    wrapped.Append('\n');
                    column = 0;
                }
                else if (column > 0)
                {
                    wrapped.Append(' ');
                    column++;
                }

                wrapped.Append(word);
                column += word.Length;
            }

            wrapped.Append('\n');
        }

        return wrapped.ToString(0, wrapped.Length - 1);
    }

    /// <summary>The drawing area in device pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Device pixels in one logical pixel.</summary>
    public float Scale => SDL_GetWindowDisplayScale(Handle) is > 0 and var scale ? scale : 1;

    internal SDL_Window* Handle { get; }

    /// <summary>SDL's window coordinates are device pixels on some systems and logical ones on others.</summary>
    internal float UnitsPerLogicalPixel => Scale / SDL_GetWindowPixelDensity(Handle);

    // Asked for an EGL function, GLX hands out a pointer that crashes when called.
    public static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    public void Swap() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Touches reach the touch layer as themselves; a mouse made from them would count each twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");

        // With this extension SDL misses a button that is released outside the window, and the drag never ends.
        // The price is that on X11 a touch screen acts as a mouse.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Left to itself, SDL would fall back on a driver that shows nothing.
        if (OperatingSystem.IsLinux())
        {
            var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new HostException($"There is no display to open a window on ({SDL_GetError()}).");
    }
}
