using System.Reactive.Linq;
using Services;
using Stage;
using Thumbnails.SharedData;

namespace Explore;

/// <summary>The files of the back end's media objects.</summary>
public static class MediaDownloads
{
    /// <summary>Always asks the back end. The subscriber closes the stream.</summary>
    /// <param name="cancellation">Ends the request, for a deadline or when its waiter has gone.</param>
    public static IObservable<Stream> DownloadMedia(
        this Service service, string id, IProgress<float>? progress = null, CancellationToken cancellation = default) =>
        service.CallRx(() => service.MediaObject.DownloadMediaObjectItemAsync(id, cancellation), progress);

    /// <summary>
    /// The file of a medium in the response cache, downloaded into it when it is not there yet. The bytes go from the network
    /// to the file off the main thread, and are never held whole.
    /// </summary>
    public static IObservable<string> DownloadMediaFile(
        this Service service, string id, IProgress<float>? progress = null, CancellationToken cancellation = default) =>
        CacheUtility.WithCachedFile(id, path =>
            service.CallRx(() => service.MediaObject.DownloadMediaObjectItemToFileAsync(id, path, cancellation), progress));

    /// <summary>
    /// Brings a picture into the registry. A failure is logged and ends the stream empty, so that it stops no other.
    /// </summary>
    public static IObservable<Texture2D> TryRegisterPicture(
        this IObservable<Stream> download, SharedThumbnails registry, string id) =>
        download.WithCacheThumbnail(registry, id).Catch((Exception error) =>
        {
            Log.Error($"Can't load the picture {id}: {error.Message}");
            return Observable.Empty<Texture2D>();
        });
}
