using System.Reactive.Linq;
using Explore;
using Orvelle.States;
using Services;
using Services.Datas;
using Stage;
using Thumbnails.Messages;
using Thumbnails.SharedData;

namespace Thumbnails.States;

public class DownloadThumbnailsState : AbstractStateSceneData
{
    public required SceneObject NextState;
}

/// <summary>Brings the pictures of "Ids" into the registry, from the disk where it has them.</summary>
public class DownloadThumbnailsStateInstance : AbstractStateInstanceWithSceneData<DownloadThumbnailsState>
{
    private const int MaxSimultaneous = 3;

    /// <summary>
    /// A picture is decoration: one that has not come by then must not hold the map's loading screen. Wall-clock time, handed
    /// to the request, which it ends.
    /// </summary>
    private static readonly TimeSpan PictureWait = TimeSpan.FromSeconds(30);

    private readonly Service service = GetSharedData<SharedUrls>().service;
    private readonly SharedThumbnails sharedThumbnails = GetSharedData<SharedThumbnails>();

    public DownloadThumbnailsStateInstance()
    {
        var ids = Parameters.Get<List<string>>(ThumbnailsStateInstance.IdsParameter);
        Disposables.Add(ids.Select(Load).Merge(MaxSimultaneous).LogErrors(this).Subscribe(_ => { }, _ => Finish(), Finish));
    }

    private IObservable<Texture2D> Load(string id) => Observable
        .Using(() => new CancellationTokenSource(PictureWait), deadline => service.DownloadMedia(id, cancellation: deadline.Token))
        .Catch((Exception error) =>
        {
            Log.Warning($"Missing media {id}: {error}");
            return Observable.Empty<Stream>();
        })
        .TryRegisterPicture(sharedThumbnails, id);

    private void Finish()
    {
        ChangeState(SceneData.NextState);
        SendMessage(new DownloadComplete());
    }
}
