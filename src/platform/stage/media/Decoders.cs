using SkiaSharp;

namespace Stage;

/// <summary>The decoders that the host offers. Without one, media of its kind fail to load.</summary>
public static class Decoders
{
    static Decoders() => ProcessState.OnReset(() => (Pdf, Video) = (null, null));

    /// <summary>
    /// Opens a document from a seekable file, which it reads as the pages need and disposes with the document, or at once
    /// when it gives null (for a file that is no readable document) or throws. Safe on any thread.
    /// </summary>
    public static Func<Stream, IPdfPages?>? Pdf { get; set; }

    /// <summary>Starts decoding a file path or a web address, and returns at once.</summary>
    public static Func<string, IVideoStream>? Video { get; set; }
}

/// <summary>An open document. Disposing it closes the document; it may wait for a drawing under way.</summary>
public interface IPdfPages : IDisposable
{
    IReadOnlyList<Vector2> PageSizes { get; }

    /// <summary>Safe on any thread.</summary>
    /// <exception cref="ObjectDisposedException">The document has been closed.</exception>
    SKImage Render(int page, int width, int height);
}

/// <summary>A video that is being decoded a little ahead. Its sound plays by itself unless it is paused, as it is at first.</summary>
public interface IVideoStream : IDisposable
{
    float FramesPerSecond { get; }

    /// <summary>Why no frame will ever come.</summary>
    string? Error { get; }

    bool IsSoundPaused { set; }

    /// <summary>The next frame, which the caller then owns, or null when none is ready.</summary>
    SKImage? TakeFrame();
}
