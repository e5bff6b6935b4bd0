/*
 * Runs a media viewer as a loop over requests to open a medium or to close. Public calls end in
 * Submit, which stores the request and starts RunRequests unless it is already running. For each
 * request the loop first unloads the medium shown, then either loads the viewer if needed and the
 * new medium's player, or unloads the viewer and raises Closed. The fields currentRequest and
 * currentPlayer say what there is to unload, and are set before loading so that a failed load is
 * cleaned up as well.
 */
using Medias;
using Orvelle.UI;
using Stage;

namespace Orvelle.MediasViewer;

/// <summary>Shows a sequence of media, one at a time, each in the first player that supports it.</summary>
/// <remarks>
/// One operation runs at a time; of the requests made meanwhile only the newest waits. Failures go to
/// <see cref="ErrorOcurred"/>, never to the caller.
/// </remarks>
public abstract class AbstractMediaViewer<TUi>(Scene scene) : AbstractUserInterfaceController<TUi>
    where TUi : class, IMediaViewerUserInterface
{
    private bool isLoaded;
    /// <summary>
    /// True while RunRequests loops. Submit then only leaves its request for the loop to find.
    /// </summary>
    private bool isBusy;
    private IMediaPlayer? currentPlayer;
    /// <summary>
    /// The medium being loaded or shown, from which the next and previous ones are counted. Null
    /// once it is unloaded.
    /// </summary>
    private Request? currentRequest;
    private Request? pendingRequest;

    protected AbstractMediaViewer()
        : this(Scenes.Active)
    {
    }

    /// <summary>The flag is true for a failure while loading, false for one while unloading.</summary>
    public event Action<Exception, bool>? ErrorOcurred;

    public event Action<AbstractMedia>? MediaPlayed;

    public event Action<AbstractMedia>? MediaStopped;

    /// <summary>The user asked for the next or the previous medium; null when there is none.</summary>
    public event Action<AbstractMedia?>? MediaRequested;

    public event Action? CloseRequested;

    public event Action? Closed;

    public abstract IReadOnlyList<IMediaPlayer> Players { get; }

    public void OpenMedia(AbstractMedia? media, AssetBundle? assetBundle = null) => OpenMedia(media is null ? null : [media], 0, assetBundle);

    /// <summary>An index outside the array is ignored.</summary>
    public void OpenMedia(AbstractMedia[]? medias, int index, AssetBundle? assetBundle = null) => Open(medias, index, assetBundle);

    /// <summary>
    /// Without a current request the sum is null and becomes -1, which Open refuses; past the last
    /// medium it returns null as well. It counts from the current request, not the waiting one, so
    /// two calls while index 1 loads both ask for 2.
    /// </summary>
    public AbstractMedia? OpenNextMedia() => OpenMediaByIndex(currentRequest?.MediaIndex + 1 ?? -1);

    public AbstractMedia? OpenPreviousMedia() => OpenMediaByIndex(currentRequest?.MediaIndex - 1 ?? -1);

    public AbstractMedia? OpenMediaByIndex(int index) => Open(currentRequest?.Medias, index, currentRequest?.AssetBundle);

    /// <summary>
    /// Closing waits its turn like an opening, so a later OpenMedia can replace it while it waits.
    /// </summary>
    public void Close() => Submit(new Request(null, -1, null));

    public IMediaPlayer? GetCompatiblePlayer(AbstractMedia media) => Players.FirstOrDefault(player => player.IsMediaSupported(media));

    public T? GetPlayer<T>() where T : class => Players.OfType<T>().FirstOrDefault();

    public List<T> GetPlayers<T>() => [.. Players.OfType<T>()];

    /// <summary>Offers the screen to every player, and says whether any took it.</summary>
    public bool SetMediaPlayerUserInterface(IUserInterface screen) => Players.Count(player => player.SetUserInterface(screen)) > 0;

    /// <summary>
    /// Takes a function, not a task, so that an exception thrown before the first await is caught
    /// too.
    /// </summary>
    private static async Task IgnoringFailure(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception error)
        {
            // Whatever fails here, the viewer has to get out of the user's way.
            Log.Warning($"The media viewer could not clean up: {error.Message}");
        }
    }

    private static Task StopAsync(IUserInterfaceController controller) => IgnoringFailure(() =>
    {
        controller.Stop();
        return Wait.Until(controller.IsStopped);
    });

    /// <summary>
    /// The medium returned means that the request was accepted, not that it has loaded or will
    /// play.
    /// </summary>
    private AbstractMedia? Open(AbstractMedia[]? medias, int index, AssetBundle? assetBundle)
    {
        if (medias is null || index < 0 || index >= medias.Length)
            return null;

        Submit(new Request(medias, index, assetBundle));
        return medias[index];
    }

    private void Submit(Request request)
    {
        pendingRequest = request;
        if (!isBusy)
            RunRequests().Forget();
    }

    private async Task RunRequests()
    {
        // Set before the first await, so that a Submit made during one does not start a second
        // loop.
        isBusy = true;
        try
        {
            while (pendingRequest is { } request)
            {
                // Cleared before the awaits, so that whatever is found here at the next turn was
                // asked for meanwhile.
                pendingRequest = null;
                // A failure here is reported and swallowed, so the new medium is still opened or
                // the viewer still closed.
                await Reporting(UnloadMediaPlayerAsync, whileLoading: false);
                await (request.Medias is null ? CloseAsync() : Reporting(() => OpenMediaAsync(request), whileLoading: true));
            }
        }
        finally
        {
            isBusy = false;
        }
    }

    private async Task Reporting(Func<Task> step, bool whileLoading)
    {
        try
        {
            await step();
        }
        catch (Exception error)
        {
            ErrorOcurred?.Invoke(error, whileLoading);
        }
    }

    private async Task OpenMediaAsync(Request request)
    {
        if (!isLoaded)
            await LoadAsync();

        await LoadMediaPlayerAsync(request);
    }

    private async Task CloseAsync()
    {
        // Closed follows even if the viewer was never loaded or its unloading failed.
        if (isLoaded)
            await Reporting(UnloadAsync, whileLoading: false);

        Closed?.Invoke();
    }

    private async Task LoadAsync()
    {
        isLoaded = true;
        userInterface?.SetWorkingState();
        try
        {
            await Load(scene);
        }
        catch
        {
            userInterface?.SetWaitingState();
            throw;
        }

        // The buttons are wired only once Load has succeeded. UnloadAsync removes the same
        // handlers, so reopening does not double them.
        userInterface?.PreviousMediaWanted += OnPreviousMediaWanted;
        userInterface?.NextMediaWanted += OnNextMediaWanted;
        userInterface?.CloseWanted += OnCloseWanted;
        Start();
    }

    private async Task UnloadAsync()
    {
        isLoaded = false;
        userInterface?.PreviousMediaWanted -= OnPreviousMediaWanted;
        userInterface?.NextMediaWanted -= OnNextMediaWanted;
        userInterface?.CloseWanted -= OnCloseWanted;
        await StopAsync(this);
        userInterface?.SetWorkingState();
        await IgnoringFailure(Unload);
        userInterface?.SetWaitingState();
    }

    private async Task LoadMediaPlayerAsync(Request request)
    {
        currentRequest = request;
        currentPlayer = GetCompatiblePlayer(request.Media);
        userInterface?.SetWorkingState();
        try
        {
            // The missing player is thrown inside the try, so the user still gets the buttons to
            // move on, and the error reaches ErrorOcurred through Reporting.
            await (currentPlayer ?? throw new NotSupportedException($"No player shows a {request.Media.GetType().Name}")).Load(scene);
            await currentPlayer.LoadMedia(request.Media, request.AssetBundle);
        }
        finally
        {
            // After a failure too, so that the user can move on.
            userInterface?.SetPlayingState(request.MediaIndex > 0, request.MediaIndex < request.Medias!.Length - 1);
        }

        // Reached only when both loads succeeded, so MediaPlayed is not raised for a failed
        // medium.
        currentPlayer.Start();
        MediaPlayed?.Invoke(request.Media);
    }

    private async Task UnloadMediaPlayerAsync()
    {
        if (currentRequest is not { } shown)
            return;

        userInterface?.SetWaitingState();
        if (currentPlayer is not null)
            await StopAsync(currentPlayer);

        // Raised once the player has stopped but before its medium is unloaded. It also comes for
        // a medium whose load failed, without a MediaPlayed before it.
        Guard.Raise(MediaStopped, shown.Media);
        userInterface?.SetWorkingState();
        if (currentPlayer is not null)
        {
            // Undoes the loading in reverse order. Each step has its own guard, so a failure in
            // the first does not skip the second.
            await IgnoringFailure(currentPlayer.UnloadMedia);
            await IgnoringFailure(currentPlayer.Unload);
        }

        userInterface?.SetWaitingState();
        (currentPlayer, currentRequest) = (null, null);
    }

    private void OnPreviousMediaWanted() => Announce(OpenPreviousMedia());

    private void OnNextMediaWanted() => Announce(OpenNextMedia());

    private void Announce(AbstractMedia? requested) => MediaRequested?.Invoke(requested);

    private void OnCloseWanted()
    {
        CloseRequested?.Invoke();
        Close();
    }

    /// <summary>One without media stands for closing.</summary>
    private sealed record Request(AbstractMedia[]? Medias, int MediaIndex, AssetBundle? AssetBundle)
    {
        /// <summary>
        /// Only for requests that open something: Open has checked the index, while a closing
        /// request has no array to read.
        /// </summary>
        public AbstractMedia Media => Medias![MediaIndex];
    }
}
