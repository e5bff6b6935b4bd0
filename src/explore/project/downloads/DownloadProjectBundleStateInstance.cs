using General.States;
using Services;
using Services.Datas;
using Stage;

namespace Explore.States;

public class DownloadProjectBundleState : AbstractLoadingProjectState
{
    public required SceneObject ErrorState;
    public required SceneObject NextState;

    /// <summary>Where the Cancel of a long download leads.</summary>
    public required SceneObject CancelState;
}

/// <summary>Puts the active project's bundle into the response cache, under its media id, unless it is there.</summary>
public class DownloadProjectBundleStateInstance : AbstractLoadingProjectStateInstance<DownloadProjectBundleState>
{
    public DownloadProjectBundleStateInstance()
    {
        if (sessionData.Project is not { } project)
        {
            OnDownloadError(new InvalidOperationException("There isn't any active project"));
            return;
        }

        if (project.GetBundleId()?.Id is not { Length: > 0 } bundleId)
        {
            ChangeState(SceneData.ErrorState, ErrorParameters.Of(null, "Loading/NoModelAvailable"));
            return;
        }

        // Leaving ends the request too; the cache takes a bundle only once it has come whole, written off the main thread.
        var download = GetSharedData<SharedUrls>().service.DownloadMediaFile(bundleId, progress, ExitToken());
        Disposables.Add(download.Subscribe(_ => { }, OnDownloadError, OnModelDownloaded));
    }

    protected override string WaitMessageTerm => "Loading/3dModel/Download";

    protected override void Leave() => Leave(SceneData.CancelState);

    private void OnDownloadError(Exception error)
    {
        Screen.StaysAwake = false;
        ChangeState(SceneData.ErrorState, ErrorParameters.Of(error, "Loading/Model/Error/DlMessage"));
    }

    private void OnModelDownloaded() => LoadNext();

    private void LoadNext() => Leave(SceneData.NextState);

    private void Leave(SceneObject next)
    {
        Screen.StaysAwake = false;
        ChangeState(next);
    }
}
