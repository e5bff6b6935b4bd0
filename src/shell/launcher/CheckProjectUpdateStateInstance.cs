/*
 * Decides whether the active project's model has to be downloaded, and changes state accordingly.
 * Without a project or a model id it goes to ErrorState, and with a cached model to SkipState.
 * Otherwise it fetches the media object's data to learn the size, and asks the user to confirm:
 * yes leads to DownloadState, no to CancelState.
 */
using System.Globalization;
using System.Reactive.Linq;
using General.States;
using General.UI;
using Orvelle.States;
using Services;
using Services.Datas;
using Stage;
using Stage.UI;

namespace Launcher.States;

public class CheckProjectUpdateState : AbstractStateSceneData
{
    public required SceneObject DownloadState;
    public required SceneObject SkipState;
    public required SceneObject CancelState;
    public required SceneObject ErrorState;
}

/// <summary>Asks before the active project's model is downloaded, unless it is in the cache already.</summary>
public class CheckProjectUpdateStateInstance : AbstractStateInstanceWithSceneData<CheckProjectUpdateState>
{
    private static readonly string[] units = ["B", "KB", "MB", "GB", "TB"];

    public CheckProjectUpdateStateInstance()
    {
        // The order matters: the cache is asked only with a trimmed id that is not empty. An id of
        // blanks alone counts as no model.
        if (GetSharedData<SessionData>().Project is not { } project)
            OnError(new InvalidOperationException("There isn't any active project"));
        else if (project.GetBundleId()?.Id?.Trim() is not { Length: > 0 } bundleId)
            ChangeState(SceneData.ErrorState, ErrorParameters.Of(null, "Loading/NoModelAvailable"));
        else if (CacheUtility.HasEntry(bundleId))
            LoadUpToDateState();
        else
            DownloadMeta(bundleId);
    }

    /// <summary>A byte count in the largest unit that keeps it at 1 or more.</summary>
    public static string Humanize(double len)
    {
        int unit = 0;
        // Each step divides by 1024: 1536 becomes 1.5 with unit 1, so "1.5 KB". The second
        // condition stops at TB, so larger counts stay in that unit instead of running off the
        // array.
        for (; len >= 1024 && unit < units.Length - 1; unit++)
            len /= 1024;

        return $"{len:0.##} {units[unit]}";
    }

    /// <summary>Behind the wait popup, which may be left with its Cancel once it has lasted a while.</summary>
    private void DownloadMeta(string bundleId)
    {
        var service = GetSharedData<SharedUrls>().service;
        var wait = GetSharedData<SharedPopups>().WaitUI;
        if (wait is not null)
        {
            wait.OpenWithoutDelay();
            wait.SetTitle("Loading/LoadingDefault", localized: true);
            wait.SetLogo((Texture?)null);
            // Covers the ways out that skip the close below, such as a cancel or a failed request.
            AtExit(wait.Close);
            this.OfferCancel(wait, OnAskCancel);
        }

        var leave = ExitToken();
        // The subscription ends with the state, so an answer that comes after a cancel asks
        // nothing. An empty answer is turned into an exception and takes the same path as a failed
        // call.
        Disposables.Add(service.CallRx(() => service.MediaObject.GetMediaObjectItemAsync(bundleId, leave))
            .Select(media => media.Retrive() ?? throw new InvalidDataException($"The media object {bundleId} is empty."))
            .Subscribe(
                media =>
                {
                    // Closed before the question opens, so that the two popups don't overlap.
                    wait?.Close();
                    OnMetaDownloaded(media);
                },
                OnError));
    }

    private void OnMetaDownloaded(Media bundleMeta)
    {
        if (GetSharedData<SharedPopups>().ConfirmUI is not { } popup)
        {
            // With no popup to ask in, the download goes ahead as if confirmed.
            OnAskConfirm();
            return;
        }

        // Without a translation the message is just the size.
        string question = Localizer.Translate("Loading/Bundle/AskMessage") ?? "{0}";
        popup.SetTitle("Loading/Bundle/AskTitle", localized: true);
        popup.SetMessage(string.Format(CultureInfo.CurrentCulture, question, Humanize(bundleMeta.Length)), localized: false);
        popup.SetPicto(null);
        this.Ask(popup, OnAskConfirm, OnAskCancel);
    }

    private void OnAskConfirm() => ChangeState(SceneData.DownloadState);

    private void OnAskCancel() => ChangeState(SceneData.CancelState);

    private void LoadUpToDateState() => ChangeState(SceneData.SkipState);

    private void OnError(Exception exception)
    {
        Screen.StaysAwake = false;
        ChangeState(SceneData.ErrorState, ErrorParameters.Of(exception, "Loading/Model/Error/DlMessage"));
    }
}
