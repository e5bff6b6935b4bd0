using System.Diagnostics;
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

    /// <summary>Sends the mesh to the device now rather than at its first draw.</summary>
    void Prepare(Mesh mesh);

    /// <summary>Sends the picture to the device now rather than at its first draw.</summary>
    void Prepare(Texture texture);
}

public static class Graphics
{
    private static readonly TimeSpan PreparingSlice = TimeSpan.FromMilliseconds(8);

    static Graphics() => ProcessState.OnReset(() => Device = null);

    /// <summary>Null without a window: cameras then convert and cull, but draw nothing.</summary>
    public static IGraphicsDevice? Device { get; set; }

    /// <summary>Copies a texture over the whole target, scaled to fit.</summary>
    public static void Blit(Texture source, RenderTexture target) => Device?.Blit(source, target);

    /// <summary>
    /// Sends the meshes and pictures of the renderers below the roots to the device ahead of their first draw, a few in each
    /// frame, so that the frame that first shows them does not stand still. Without a device it does nothing.
    /// </summary>
    public static async Task PrepareAsync(IEnumerable<SceneObject> roots, CancellationToken cancellation = default)
    {
        var meshes = new HashSet<Mesh>();
        var textures = new HashSet<Texture>();
        foreach (var renderer in roots.SelectMany(root => root.GetComponentsInChildren<Renderer>(includeInactive: true)))
        {
            if (renderer.CurrentMesh(null) is { } mesh)
                meshes.Add(mesh);
            foreach (var material in renderer.Slots)
            {
                foreach (var property in (ShaderProperty[])[ShaderProperty.MainTexture, ShaderProperty.EmissionMap])
                {
                    if (material?.GetTexture(property) is Texture2D texture)
                        textures.Add(texture);
                }
            }
        }

        var clock = Stopwatch.StartNew();
        var work = meshes.Select(mesh => (Action<IGraphicsDevice>)(device => device.Prepare(mesh)))
            .Concat(textures.Select(texture => (Action<IGraphicsDevice>)(device => device.Prepare(texture))));
        foreach (var prepare in work)
        {
            if (clock.Elapsed > PreparingSlice)
            {
                await Wait.NextFrame(cancellation);
                clock.Restart();
            }

            if (Device is not { } device)
                return;
            prepare(device);
        }
    }

    /// <summary>Copies a material's main texture over the whole target.</summary>
    public static void Blit(Material material, RenderTexture target)
    {
        if (material.MainTexture is { } source)
            Blit(source, target);
    }
}
