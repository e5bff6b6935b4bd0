using Orvelle.States;
using Services;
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

    private static Texture2D? LoadTexture(string id)
    {
        using var cache = CacheUtility.FileCache;
        var path = cache.HasEntry(id) ? cache.GetEntry(id).Filepath : null;
        return File.Exists(path) && ImageCodec.Decode(File.ReadAllBytes(path)) is { } image ? new Texture2D(image) : null;
    }

    private async Task LoadAsync()
    {
        var sharedThumbnails = GetSharedData<SharedThumbnails>();
        foreach (var id in Parameters.Get<List<string>>(ThumbnailsStateInstance.IdsParameter).ToArray())
        {
            if (!sharedThumbnails.RegisterTexture(id, LoadTexture(id)))
                Log.Info($"Can't load texture with id [{id}] from cache!");

            await Wait.NextFrame();
            if (Disposables.IsDisposed)
                return;
        }

        ChangeState(SceneData.NextState);
        SendMessage(new LoadComplete());
    }
}
