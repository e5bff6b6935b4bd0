/*
 * Loads a texture from a bundle, from resources, or from bytes that are given, read or downloaded,
 * then passes it to OnTextureLoaded. Subclasses extend that hook and OnTextureUnloaded to fill and
 * clear their screens, and must call the base versions, which keep the reference that unloading
 * needs.
 */
using Medias;
using Orvelle.UI;
using Stage;

namespace Orvelle.MediasViewer;

/// <summary>Reads a picture from its source, and releases it in the way that suits the source.</summary>
public abstract class AbstractImageMediaPlayer<TMedia, TUi> : AbstractMediaPlayer<TMedia, TUi>
    where TMedia : AbstractImageMedia
    where TUi : class, IUserInterface
{
    private Texture2D? loadedTexture;
    /// <summary>
    /// True for bundles as well as resources: it follows IsEmbedAsset and selects the way of
    /// release.
    /// </summary>
    private bool lastMediaLoadedIsFromResources;

    /// <summary>A file's own path, or a web address.</summary>
    protected string FullMediaPath => media.IsEmbedAsset()
        ? media.TexturePath ?? ""
        : media.LocalFile(media.TexturePath) ?? new Uri(media.TexturePath!).AbsoluteUri;

    /// <summary>The longest side, in pixels, that the player can show; a larger picture is decoded scaled down to it.</summary>
    protected virtual int LargestSide => int.MaxValue;

    protected virtual void OnTextureLoaded(Texture2D texture) => loadedTexture = texture;

    protected virtual void OnTextureUnloaded() => loadedTexture = null;

    protected override async Task SpecificLoadMedia()
    {
        // Set before the load, so it already matches this medium if loading fails.
        lastMediaLoadedIsFromResources = media.IsEmbedAsset();
        OnTextureLoaded(await (media.Source switch
        {
            MediaSource.AssetBundles => LoadTextureFromAssetBundle(),
            MediaSource.Resources => LoadTextureFromResources(),
            _ => LoadTextureFromPath(),
        }));
    }

    protected override Task SpecificUnloadMedia()
    {
        // Must precede OnTextureUnloaded, which clears the reference to the texture being
        // released.
        UnloadTexture();
        OnTextureUnloaded();
        return Resources.UnloadUnusedAsync();
    }

    private async Task<Texture2D> LoadTextureFromResources() => await Resources.LoadAsync<Texture2D>(media.TextureResourcePath ?? "")
        ?? throw new InvalidOperationException($"Can't load texture from resources {media.TextureResourcePath}");

    private async Task<Texture2D> LoadTextureFromAssetBundle()
    {
        // Bundles are asked by bare name: "photos/sky.png" becomes "sky". A missing bundle ends in
        // the same exception as a missing asset.
        string name = Path.GetFileNameWithoutExtension(media.TexturePath) ?? "";
        return (assetBundle is null ? null : await assetBundle.LoadAssetAsync<Texture2D>(name))
            ?? throw new InvalidOperationException($"Can't load texture from bundle {name}");
    }

    private async Task<Texture2D> LoadTextureFromPath()
    {
        const string Failure = "Can't load texture from path ";
        // Given bytes win over the path, and the title then stands in for the address in errors.
        // FullMediaPath is not evaluated in that case, as it would throw for a web medium without
        // a path.
        string address = media.TextureBytes is null ? FullMediaPath : media.Title ?? "";
        byte[] file = media.TextureBytes
            ?? (media.LocalFile(media.TexturePath) is not null ? await ReadFile(address, Failure) : await Download(address, Failure));
        // Read before Task.Run, so that an override does not run on the pool thread that decodes.
        int side = LargestSide;
        try
        {
            return new Texture2D(await Task.Run(() => ImageCodec.Read(file, maxSide: side)));
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"{Failure}{address}::{error.Message}", error);
        }
    }

    private void UnloadTexture()
    {
        if (loadedTexture is not null && lastMediaLoadedIsFromResources)
            Resources.Unload(loadedTexture);
        else
            loadedTexture?.Destroy();
    }
}
