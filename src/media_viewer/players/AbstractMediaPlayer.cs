using Medias;
using Orvelle.UI;
using Stage;

namespace Orvelle.MediasViewer;

/// <summary>Shows one kind of medium. The medium is loaded after the player and unloaded before it.</summary>
public interface IMediaPlayer : IUserInterfaceController
{
    event Action? MediaLoaded;

    event Action? MediaUnloaded;

    Task LoadMedia(AbstractMedia media, AssetBundle? assetBundle);

    Task UnloadMedia();

    bool IsMediaSupported(AbstractMedia? media);
}

public abstract class AbstractMediaPlayer<TMedia, TUi> : AbstractUserInterfaceController<TUi>, IMediaPlayer
    where TMedia : AbstractMedia
    where TUi : class, IUserInterface
{
    /// <summary>Set from the start of its loading to the end of its unloading.</summary>
    protected TMedia media = null!;

    protected AssetBundle? assetBundle;

    private readonly List<SceneObject> loadedSceneObjects = [];
    private bool isMediaLoaded;

    public event Action? MediaLoaded;

    public event Action? MediaUnloaded;

    /// <summary>Templates that are instantiated with the screen.</summary>
    protected virtual string[]? ResourcesNames => null;

    public bool IsMediaSupported(AbstractMedia? media) => media is TMedia;

    public bool IsMediaLoaded() => isMediaLoaded;

    public Type GetSupportedMediaType() => typeof(TMedia);

    public async Task LoadMedia(AbstractMedia media, AssetBundle? assetBundle)
    {
        (this.media, this.assetBundle) = ((TMedia)media, assetBundle);
        await SpecificLoadMedia();
        OnMediaLoaded();
    }

    public async Task UnloadMedia()
    {
        await SpecificUnloadMedia();
        (media, assetBundle) = (null!, null);
        OnMediaUnloaded();
    }

    /// <summary>
    /// Reads the very file at the path, off the main thread: a path is never made an address, which would decode what looks
    /// like an escape in it. The error text starts with <paramref name="failure"/>.
    /// </summary>
    protected static Task<byte[]> ReadFile(string path, string failure) =>
        FromFile(path, failure, path => File.ReadAllBytesAsync(path));

    /// <summary>
    /// As <see cref="ReadFile"/>, but only opens the file, to be read a part at a time: for content that must not be held
    /// whole.
    /// </summary>
    protected static Task<Stream> OpenFile(string path, string failure) => FromFile<Stream>(path, failure, path =>
        Task.FromResult<Stream>(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.RandomAccess)));

    private static async Task<T> FromFile<T>(string path, string failure, Func<string, Task<T>> read)
    {
        try
        {
            return await Task.Run(() => read(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{failure}{path}::{error.Message}", error);
        }
    }

    /// <summary>Fetches a web address. The error text starts with <paramref name="failure"/>.</summary>
    protected static async Task<byte[]> Download(string address, string failure)
    {
        using var request = WebRequest.Get(address);
        await request.Send();
        return request.Error is null ? request.Data : throw new IOException($"{failure}{address}::{request.Error}");
    }

    protected abstract Task SpecificLoadMedia();

    /// <summary>Also runs after a load that failed.</summary>
    protected abstract Task SpecificUnloadMedia();

    protected virtual void OnResourceLoaded(SceneObject sceneObject)
    {
    }

    protected virtual void OnResourcesUnloaded()
    {
    }

    protected virtual void OnMediaLoaded()
    {
        isMediaLoaded = true;
        MediaLoaded?.Invoke();
    }

    protected virtual void OnMediaUnloaded()
    {
        isMediaLoaded = false;
        MediaUnloaded?.Invoke();
    }

    protected override async Task SpecificLoad(Scene scene)
    {
        foreach (string name in ResourcesNames ?? [])
        {
            loadedSceneObjects.Add(await InstantiateResource(name, scene));
            OnResourceLoaded(loadedSceneObjects[^1]);
        }
    }

    protected override async Task SpecificUnload()
    {
        loadedSceneObjects.ForEach(loaded => loaded.Destroy());
        loadedSceneObjects.Clear();
        await Resources.UnloadUnusedAsync();
        OnResourcesUnloaded();
    }
}
