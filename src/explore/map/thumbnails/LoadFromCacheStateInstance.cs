/*
 * Takes the ids one at a time: each cached file becomes a texture, or null, which is handed to the
 * registry before the next id is read. After the last one the machine enters NextState and
 * LoadComplete is sent. A state left midway does neither.
 */
using Orvelle.States;
using Services;
using SkiaSharp;
using Stage;
using Thumbnails.Messages;
using Thumbnails.SharedData;

namespace Thumbnails.States;

public class LoadFromCacheState : AbstractStateSceneData
{
    public required SceneObject NextState;
}

/// <summary>Brings the pictures of "Ids" into the registry from the disk alone, one in each frame.</summary>
public class LoadFromCacheStateInstance : AbstractStateInstanceWithSceneData<LoadFromCacheState>
{
    public LoadFromCacheStateInstance() => LoadAsync().Forget();

    /// <summary>Reads and decodes on a task, and makes the mipmaps there; only the texture is made on the main thread.</summary>
    private static async Task<Texture2D?> LoadTextureAsync(string id)
    {
        string? path;
        using (var cache = CacheUtility.FileCache)
            path = cache.HasEntry(id) ? cache.GetEntry(id).Filepath : null;
        // File.Exists is false for a null path, so an id without an entry and an entry whose file
        // is gone both end as null.
        var picture = await Task.Run(() =>
            File.Exists(path) && ImageCodec.Decode(File.ReadAllBytes(path), maxSide: ServiceUtility.ThumbnailSide) is { } image
                ? ServiceUtility.WithMipmaps(image)
                : ((SKImage Image, SKImage[] Mipmaps)?)null);
        return picture is { } found ? new Texture2D(found.Image, found.Mipmaps, keepReadable: false) : null;
    }

    private async Task LoadAsync()
    {
        var sharedThumbnails = GetSharedData<SharedThumbnails>();
        // A copy, because the loop spans frames and a list changed meanwhile would make its
        // enumerator throw.
        foreach (var id in Parameters.Get<List<string>>(ThumbnailsStateInstance.IdsParameter).ToArray())
        {
            var texture = await LoadTextureAsync(id);
            // The state may have been left during the await; the texture is not registered yet, so
            // it is destroyed here.
            if (Disposables.IsDisposed)
            {
                texture?.Destroy();
                return;
            }

            if (!sharedThumbnails.RegisterTexture(id, texture))
                Log.Info($"Can't load texture with id [{id}] from cache!");

            await Wait.NextFrame();
            if (Disposables.IsDisposed)
                return;
        }

        ChangeState(SceneData.NextState);
        SendMessage(new LoadComplete());
    }
}
