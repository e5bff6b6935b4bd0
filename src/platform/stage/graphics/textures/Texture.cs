using SkiaSharp;

namespace Stage;

public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}

public enum TextureWrapMode
{
    Repeat,
    Clamp,
    Mirror,
}

/// <summary>A picture. Pixel rows and texture coordinates count from the bottom left.</summary>
public abstract class Texture : StageObject
{
    public int Width { get; protected set; }

    public int Height { get; protected set; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; }

    /// <summary>Changes whenever the picture does.</summary>
    public int Version { get; private set; }

    /// <summary>What the graphics device holds for this texture.</summary>
    internal IDisposable? DeviceResource { get; set; }

    /// <summary>
    /// The picture upright, or null while there is none. The texture owns the image, which is good until <see cref="Version"/>
    /// changes. Take source rectangles from the image's own size: a render texture's follows the display's density.
    /// </summary>
    public abstract SKImage? GetImage();

    protected internal void MarkChanged() => Version++;

    protected void ReleaseDeviceResource()
    {
        DeviceResource?.Dispose();
        DeviceResource = null;
        MarkChanged();
    }

    protected override void Release() => ReleaseDeviceResource();
}
