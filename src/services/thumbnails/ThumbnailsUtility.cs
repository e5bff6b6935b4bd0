using System.Reactive.Linq;
using Stage;
using Stage.Streams;

namespace Thumbnails.SharedData;

/// <summary>The operations of the picture registry, and resampling. Main thread only.</summary>
public static class ThumbnailsUtility
{
    public static bool IsAlreadyLoaded(this SharedThumbnails registry, string imageId) =>
        registry.GetTexture(imageId) is not null;

    /// <summary>The registered picture, or null. An entry that has gone empty is dropped on the way.</summary>
    public static Texture2D? GetTexture(this SharedThumbnails registry, string? imageId)
    {
        if (string.IsNullOrEmpty(imageId) || !registry.LoadedThumbnails.TryGetValue(imageId, out var texture))
            return null;
        if (HoldsPicture(texture))
            return texture;

        registry.LoadedThumbnails.Remove(imageId);
        Destroy(texture);
        return null;
    }

    /// <returns>False, with nothing stored, for a missing or empty texture.</returns>
    public static bool RegisterTexture(this SharedThumbnails registry, string id, Texture2D? texture)
    {
        if (!HoldsPicture(texture))
            return false;

        // What it replaces is nobody else's: left alone, it would hold its memory for the rest of the run.
        if (registry.LoadedThumbnails.TryGetValue(id, out var replaced) && replaced != texture)
            Destroy(replaced);
        registry.LoadedThumbnails[id] = texture!;
        return true;
    }

    /// <summary>
    /// The one load of the id, made over <paramref name="source"/> when there is none yet. It gives the last texture of the
    /// source. A load that ends without one is forgotten, so that the next request tries again.
    /// </summary>
    public static IObservable<Texture2D> RegisterTexture(this SharedThumbnails registry, string id, IObservable<Texture2D> source)
    {
        if (registry.LoadingThumbnails.TryGetValue(id, out var load))
            return load;

        Texture2D? result = null;
        var shared = source
            .Where(texture => registry.RegisterTexture(id, texture))
            .TakeLast(1)
            .Do(texture => result = texture, _ => ForgetIfFruitless(), ForgetIfFruitless)
            .Share();
        load = Observable.Defer(() => HoldsPicture(result) ? Observable.Return(result!) : shared);
        registry.LoadingThumbnails[id] = load;
        return load;

        void ForgetIfFruitless()
        {
            if (!HoldsPicture(result) && registry.LoadingThumbnails.GetValueOrDefault(id) == load)
                registry.LoadingThumbnails.Remove(id);
        }
    }

    /// <summary>Destroys every picture and forgets every load.</summary>
    public static void ClearCache(this SharedThumbnails registry)
    {
        registry.LoadingThumbnails.Clear();
        foreach (var texture in registry.LoadedThumbnails.Values)
            Destroy(texture);
        registry.LoadedThumbnails.Clear();
        Resources.UnloadUnusedAsync().Forget();
    }

    /// <summary>A copy, enlarged or reduced in proportion so that it just fits a square.</summary>
    public static Texture2D RescaleTexture(Texture2D source, int maxSize)
    {
        var factor = MathF.Min((float)maxSize / source.Width, (float)maxSize / source.Height);
        return ScaleTexture(source, (int)MathF.Round(factor * source.Width), (int)MathF.Round(factor * source.Height));
    }

    public static Texture2D ScaleTexture(Texture2D source, int targetWidth, int targetHeight)
    {
        var pixels = new Color32[targetWidth * targetHeight];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (y, x) = int.DivRem(i, targetWidth);
            pixels[i] = source.GetPixelBilinear((float)x / targetWidth, (float)y / targetHeight);
        }

        var scaled = new Texture2D(targetWidth, targetHeight);
        scaled.SetPixels32(pixels);
        scaled.Apply();
        return scaled;
    }

    private static bool HoldsPicture(Texture2D? texture) => texture.IsAlive() && texture.Width > 0;

    private static void Destroy(Texture2D? texture)
    {
        if (texture.IsAlive())
            texture.Destroy();
    }
}
