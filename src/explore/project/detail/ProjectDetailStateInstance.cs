/*
 * Fills the project page in two steps. The constructor opens the wait popup, shows what is already
 * known and attaches the handlers; ConstructAsync then loads the media one at a time, sorts them
 * into four collections, hands these to the page and closes the popup. Failures are gathered in
 * failedMedia and unkeptMedia on the way and reported at the end. The token of leaving runs
 * through the whole loading, and link titles arrive on their own and replace rows in place.
 */
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Explore.UI;
using General;
using General.States;
using General.UI;
using Medias;
using Notifications;
using Orvelle.MediasViewer.Standard;
using Orvelle.States;
using Orvelle.UI;
using Services;
using Services.Datas;
using Stage;
using Thumbnails.SharedData;

namespace Explore.States;

/// <summary>The sprites are the pictures of the rows.</summary>
public class ProjectDetailState : AbstractUserInterfaceStateSceneData<IProjectDetailUI>
{
    public Sprite? PDFSprite;
    public Sprite? VideoSprite;
    public Sprite? LinkSprite;
    public Sprite? AudioSprite;
    public required SceneObject DiscoverState;
    public required SceneObject CloseState;
}

/// <summary>
/// Shows the active project's page, and fetches all of its media behind the wait popup, each into the response cache, from
/// which its player reads it. One that fails is left out, and the user is told once. Its links are listed at once, each by its
/// address until the title of its page has come.
/// </summary>
public class ProjectDetailStateInstance
    : AbstractUserInterfaceStateInstance<IProjectDetailUI, ProjectDetailState>, IConstructableTask
{
    private readonly SessionData sessionData = GetSharedData<SessionData>();
    private readonly SharedThumbnails sharedThumbnails = GetSharedData<SharedThumbnails>();
    private readonly SharedPopups sharedPopups = GetSharedData<SharedPopups>();
    private readonly Service service = GetSharedData<SharedUrls>().service;
    private readonly MediaViewer mediaViewer = new();
    private readonly MediaCollection videoCollection = new();
    private readonly MediaCollection imageCollection = new();
    private readonly MediaCollection documentCollection = new();
    private readonly MediaCollection linkCollection = new();
    /// <summary>
    /// Holds the record of each medium that the server described, even if its file then failed or
    /// its type fits no collection, so it can be longer than the collections together.
    /// </summary>
    private readonly List<Media> records = [];
    private int failedMedia;
    /// <summary>
    /// The first such error is kept, since the user gets one message however many media are
    /// concerned.
    /// </summary>
    private UnkeptFileException? unkeptMedia;

    // A change waits for the construction, so leaving during the loading has to end it first.
    private readonly CancellationTokenSource leaving = new();

    public ProjectDetailStateInstance()
    {
        // ConstructAsync makes the same test, so that without a project nothing is loaded while
        // the state changes.
        if (sessionData.Project is not { } project)
        {
            Log.Error("There isn't any active project", Component);
            OnAskBack();
            return;
        }

        if (sharedPopups.WaitUI is { } waitUI)
        {
            waitUI.OpenWithoutDelay();
            waitUI.SetTitle("Loading/Default", localized: true);
            waitUI.SetLogo((Texture?)null);
            AtExit(waitUI.Close);
            this.OfferCancel(waitUI, OnAskBack);
        }

        mainUI.SetProject(sharedThumbnails, project, project.GetDisplayedProjectStatus(sessionData.Account));
        mainUI.SetHasModel(project.Has3dBundleAvailable());
        mainUI.AskBack += OnAskBack;
        AtExit(() => mainUI.AskBack -= OnAskBack);
        mainUI.AskDiscover += OnAskDiscover;
        AtExit(() => mainUI.AskDiscover -= OnAskDiscover);
        mainUI.OnMedia += MainUI_OnMedia;
        AtExit(() => mainUI.OnMedia -= MainUI_OnMedia);
        mediaViewer.ErrorOcurred += OnViewerError;
        AtExit(mediaViewer.Close);
        // Covers the ways out that do not pass through OnAskBack, such as going on to the model.
        AtExit(leaving.Cancel);
    }

    /// <summary>
    /// Returns quietly if the user left. The filter below lets a cancellation with another cause
    /// through.
    /// </summary>
    public async Task ConstructAsync()
    {
        if (sessionData.Project is not { } project)
            return;

        try
        {
            await LoadAsync(project, leaving.Token);
        }
        catch (OperationCanceledException) when (leaving.IsCancellationRequested)
        {
            // The user has left; what came is stored whole, and the rest is not asked for.
            return;
        }

        // The page is filled before the popup closes, so the user does not see it without its
        // media. The link collection passed here is the one whose titles are still being replaced.
        mainUI.SetAvailableMedia(null, videoCollection, documentCollection, linkCollection, imageCollection, records);
        sharedPopups.WaitUI?.CloseWithoutDelay();
        // Both messages can appear, as a failed medium and one that could not be kept are counted
        // apart.
        if (failedMedia > 0)
            NotificationUtility.SendNotification(NotificationType.Error, "ProjectDetail/SomeMediaFailed");
        if (unkeptMedia is not null)
        {
            NotificationUtility.SendNotification(NotificationType.Warning, UnkeptFiles.Term("ProjectDetail/MediaNotKept", unkeptMedia));
        }
    }

    /// <summary>
    /// An error after the loading is logged without telling the user; one during it gets a message,
    /// with its own wording for a protected document.
    /// </summary>
    private static void OnViewerError(Exception error, bool whileLoading)
    {
        Log.Exception(error);
        if (whileLoading)
        {
            NotificationUtility.SendNotification(
                NotificationType.Error, error is ProtectedDocumentException ? "ProjectDetail/MediaProtected" : "ProjectDetail/MediaError");
        }
    }

    private static void Add(MediaCollection collection, AbstractMedia descriptor, Sprite? picture)
    {
        descriptor.Thumbnail = picture;
        collection.Contents.Add(descriptor);
    }

    private async Task LoadAsync(Project project, CancellationToken leave)
    {
        // DefaultIfEmpty is needed because ToTask throws on a sequence that ends without a value,
        // which would break off the whole loading.
        if (project.TopViewImageId?.Id is { } topView)
        {
            await service.DownloadMedia(topView, cancellation: leave).TryRegisterPicture(sharedThumbnails, topView)
                .DefaultIfEmpty().ToTask(leave);
        }

        // A missing list, empty entries and entries without an id are passed over. Awaiting each
        // medium in turn keeps the collections in the project's order.
        foreach (var id in (project.Medias ?? []).Select(media => media?.Id).OfType<string>())
            await TryLoadMediaAsync(id, leave);
        // Catches a departure after the last medium, or in a project without media, before any
        // page title is asked for.
        leave.ThrowIfCancellationRequested();
        CreateMediaCollectionLinks([.. project.ExternalRessources ?? [], .. project.ExternalVideos ?? []], leave);
    }

    /// <summary>
    /// Loads one medium and keeps its failure from stopping the others. Once the user has left, the
    /// filters on the catch blocks no longer apply, and the exception travels up to ConstructAsync
    /// and ends the loop.
    /// </summary>
    private async Task TryLoadMediaAsync(string id, CancellationToken leave)
    {
        try
        {
            var model = await service.CallRx(() => service.MediaObject.GetMediaObjectItemAsync(id, leave)).ToTask(leave);
            // An answer without a record is thrown here and counted by the last catch as a failed
            // medium.
            var record = model.Retrive() ?? throw new InvalidDataException("The answer holds no record.");
            records.Add(record);
            // Stays null when a picture could not be kept as a file; its bytes are then fetched
            // into memory below. A video or document in the same case goes to the outer catch and
            // is left out.
            string? path = null;
            try
            {
                path = await service.DownloadMediaFile(id, cancellation: leave).ToTask(leave);
            }
            catch (UnkeptFileException) when (IsPicture(record) && !leave.IsCancellationRequested)
            {
                // A picture needs no file: it is shown from the server's answer, as a cover is, only not kept for use offline.
            }

            leave.ThrowIfCancellationRequested();
            if (path is null)
                await AddPictureAsync(record, await ReadAllAsync(service.DownloadMedia(id, cancellation: leave), leave));
            else
                await AddMediaOnCollectionAsync(record, path);
        }
        catch (UnkeptFileException error) when (!leave.IsCancellationRequested)
        {
            // Already warned of; what the user is told is the device's lack of room, not a failure of the medium.
            unkeptMedia ??= error;
        }
        catch (Exception error) when (!leave.IsCancellationRequested)
        {
            failedMedia++;
            Log.Error($"Can't load the medium {id}: {error.Message}", Component);
        }
    }

    /// <summary>
    /// Has to agree with the order of tests in AddMediaOnCollectionAsync, PDF before video before
    /// image: "image/png" is a picture, while a type containing both "video" and "image" is a
    /// video. A missing type is no picture.
    /// </summary>
    private static bool IsPicture(Media media) =>
        media.Metadata?.MimeType is { } type && type != "application/pdf" && !type.Contains("video") && type.Contains("image");

    /// <summary>
    /// Copies the whole answer into memory and disposes its stream, so the picture no longer
    /// depends on the download.
    /// </summary>
    private static async Task<byte[]> ReadAllAsync(IObservable<Stream> download, CancellationToken leave)
    {
        await using var stream = await download.ToTask(leave);
        using var bytes = new MemoryStream();
        await stream.CopyToAsync(bytes, leave);
        return bytes.ToArray();
    }

    private async Task AddPictureAsync(Media media, byte[] picture)
    {
        imageCollection.Contents.Add(MediasUtility.CreateFlatImageMedia(media, picture));
        await MediasUtility.SaveThumbnailAsync(media.Id!, sharedThumbnails, picture);
    }

    /// <summary>
    /// Picks the collection by MIME type. A missing or other type, such as "text/plain", adds
    /// nothing and is not counted as a failure.
    /// </summary>
    private async Task AddMediaOnCollectionAsync(Media media, string path)
    {
        var type = media.Metadata?.MimeType ?? "";
        if (type == "application/pdf")
        {
            Add(documentCollection, MediasUtility.CreatePdfMedia(media, path), SceneData.PDFSprite);
        }
        else if (type.Contains("video"))
        {
            Add(videoCollection, MediasUtility.CreateFlatVideoMedia(media, path), SceneData.VideoSprite);
        }
        else if (type.Contains("image"))
        {
            imageCollection.Contents.Add(MediasUtility.CreateFlatImageMedia(media, path));
            // An image gets its thumbnail through sharedThumbnails under the medium's id, where
            // the other types carry a sprite on the descriptor.
            await MediasUtility.SaveThumbnailAsync(media.Id!, sharedThumbnails, path);
        }
    }

    /// <summary>A title that comes after the page has been left is dropped.</summary>
    private void CreateMediaCollectionLinks(List<string> links, CancellationToken leave)
    {
        foreach (var url in links)
        {
            // Taken before the row is added, so it is that row's own position: 0 for the first
            // link, 2 for the third. It stays right because rows are appended or replaced, not
            // removed.
            var index = linkCollection.Contents.Count;
            linkCollection.Contents.Add(new URLMedia { Title = "", url = url, Thumbnail = SceneData.LinkSprite });
            // Not awaited, so a slow page holds up neither the other links nor the closing of the
            // popup.
            _ = ShowTitleAsync(url, index);
        }

        async Task ShowTitleAsync(string url, int index)
        {
            var link = await MediasUtility.CreateLinkMediaAsync(url, SceneData.LinkSprite);
            if (leave.IsCancellationRequested)
                return;

            linkCollection.Contents[index] = link;
            mainUI.RefreshMedia(linkCollection, index);
        }
    }

    private void MainUI_OnMedia(MediaCollection collection, int index)
    {
        // The viewer gets a copy of the list and the position to start from. Links are not played:
        // they open outside the application once the user confirms, and without a confirmation
        // popup nothing opens.
        if (collection != linkCollection)
        {
            mediaViewer.OpenMedia([.. collection.Contents], index);
            return;
        }

        var urlToOpen = ((URLMedia)collection.Contents[index]).url;
        if (sharedPopups.ConfirmUI is { } popup)
        {
            popup.WithTerms("ProjectDetail/OpenLinkTitle", "ProjectDetail/OpenLinkMessage");
            this.Ask(popup, onValid: () => Application.OpenAddress(urlToOpen), onDecline: () => { });
        }
    }

    private void OnAskBack()
    {
        // The exit handler cancels again later, which has no further effect.
        leaving.Cancel();
        ChangeState(SceneData.CloseState);
    }

    private void OnAskDiscover()
    {
        // The project is already the active one here, so unlike on the card there is no need to
        // send it; this mark brings the user back to the detail if they give up.
        GetSharedData<CachedExploreDatas>().setOutFrom = ProjectPage.Detail;
        ChangeState(SceneData.DiscoverState);
    }
}
