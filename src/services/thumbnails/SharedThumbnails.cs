using Orvelle.States;
using Stage;

namespace Thumbnails.SharedData;

/// <summary>The decoded pictures of the whole run, by media id. Use it through <see cref="ThumbnailsUtility"/>.</summary>
public class SharedThumbnails : AbstractStateSharedData
{
    /// <summary>The shared load of each id, while it runs and after it has succeeded.</summary>
    public readonly Dictionary<string, IObservable<Texture2D>> LoadingThumbnails = [];

    public readonly Dictionary<string, Texture2D> LoadedThumbnails = [];
}
