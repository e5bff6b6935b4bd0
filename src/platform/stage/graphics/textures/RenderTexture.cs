using SkiaSharp;

namespace Stage;

/// <summary>
/// An 8-bit RGBA picture that a camera draws into. It lives on the graphics device, so it stays empty without one.
/// Its size counts logical pixels: on a dense display the picture behind it is <see cref="Screen.Scale"/> times as large.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depthBits = 24)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        DepthBits = depthBits;
        WrapMode = TextureWrapMode.Clamp;
    }

    public int DepthBits { get; }

    /// <summary>Above 1, edges are smoothed even when <see cref="QualitySettings.AntiAliasing"/> is off.</summary>
    public int AntiAliasing { get; set; } = 1;

    /// <summary>Stored only, like <see cref="UseMipMap"/> and <see cref="UseDynamicScale"/>.</summary>
    public int AnisoLevel { get; set; } = 1;

    public bool UseMipMap { get; set; }

    public bool UseDynamicScale { get; set; }

    /// <summary>The image stays on the graphics device: draw it on the window's canvas only.</summary>
    public override SKImage? GetImage() => Graphics.Device?.ImageOf(this);

    /// <summary>Copies the picture into memory, at this texture's own size. Slow: it waits for the device.</summary>
    public Texture2D ReadPixels() =>
        Graphics.Device?.ReadPixels(this) is { } image ? new Texture2D(image) : new Texture2D(Width, Height);

    /// <summary>Frees the picture. Drawing into the texture makes a new one.</summary>
    public void ReleasePicture() => ReleaseDeviceResource();
}
