using SkiaSharp;

namespace Stage;

/// <summary>What a host with a window offers. Everything runs on the main thread.</summary>
public interface IGraphicsDevice
{
    /// <summary>The graphics API and the driver, for logs.</summary>
    string Name { get; }

    /// <summary>Draws what the camera sees into its target texture.</summary>
    void Render(Camera camera);

    void Blit(Texture source, RenderTexture target);

    SKImage? ImageOf(RenderTexture texture);

    /// <returns>An image in memory that the caller owns, or null when nothing was ever drawn.</returns>
    SKImage? ReadPixels(RenderTexture texture);

    /// <returns>The window's picture with its UI, in device pixels, as an image in memory that the caller owns.</returns>
    SKImage ReadScreen();
}

public static class Graphics
{
    static Graphics() => ProcessState.OnReset(() => Device = null);

    /// <summary>Null without a window: cameras then convert and cull, but draw nothing.</summary>
    public static IGraphicsDevice? Device { get; set; }

    /// <summary>Copies a texture over the whole target, scaled to fit.</summary>
    public static void Blit(Texture source, RenderTexture target) => Device?.Blit(source, target);

    /// <summary>Copies a material's main texture over the whole target.</summary>
    public static void Blit(Material material, RenderTexture target)
    {
        if (material.MainTexture is { } source)
            Blit(source, target);
    }
}
