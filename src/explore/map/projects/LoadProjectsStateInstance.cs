using System.Reactive.Disposables;
using System.Reactive.Linq;
using Explore.Messages;
using Explore.UI;
using General.UI;
using Newtonsoft.Json;
using Orvelle.States;
using Orvelle.UI;
using Reactive;
using Services;
using Services.Datas;
using Stage;
using Thumbnails.Messages;
using Thumbnails.SharedData;

namespace Explore.States;

public class LoadProjectsState : AbstractStateSceneData
{
    public required SceneObject loadProjectsUi;

    /// <summary>Stays until the user asks again or the next query starts.</summary>
    public required SceneObject loadProjectsErrorUi;

    /// <summary>The seconds for which the loading screen stays at least, so that it does not flicker.</summary>
    public float MinimalCloseTime = 1.25f;

    public IUserInterface LoadProjectsUi => field ??= loadProjectsUi.GetComponent<IUserInterface>()!;

    public IUserInterface LoadProjectsErrorUi => field ??= loadProjectsErrorUi.GetComponent<IUserInterface>()!;
}

/// <summary>Caches the projects that the user may see around a place, has their pictures fetched, and announces both.</summary>
public class LoadProjectsStateInstance : AbstractStateInstanceWithSceneData<LoadProjectsState>, IUpdatable
{
    private readonly Account? account = GetSharedData<SessionData>().Account;
    private readonly Service service = GetSharedData<SharedUrls>().service;
    private readonly SharedThumbnails sharedThumbnails = GetSharedData<SharedThumbnails>();
    private readonly CachedExploreDatas cachedExploreDatas = GetSharedData<CachedExploreDatas>();
    private readonly SerialDisposable loadingDisposable = new();
    private float openLoadingTime;
    private bool askCloseLoading;

    public LoadProjectsStateInstance()
    {
        Disposables.Add(loadingDisposable);
        ReceiveMessage<ThumbnailsUpdated>(_ => OnThumbnailsUpdated());
        ReceiveMessage<RefreshProjectAtLocation>(Query);
        AtExit(SceneData.LoadProjectsUi.Close);
        AtExit(SceneData.LoadProjectsErrorUi.Close);
        if (SceneData.LoadProjectsUi is IWaitPopupUI banner)
        {
            banner.AskCancel += OnCancel;
            AtExit(() => banner.AskCancel -= OnCancel);
        }

        if (SceneData.LoadProjectsErrorUi is ILoadProjectsErrorUI notice)
        {
            notice.AskRetry += OnRetry;
            AtExit(() => notice.AskRetry -= OnRetry);
        }
    }

    public void Update()
    {
        if (!askCloseLoading || Time.Now - openLoadingTime <= SceneData.MinimalCloseTime)
            return;

        askCloseLoading = false;
        SceneData.LoadProjectsUi.Close();
    }

    private void Query(RefreshProjectAtLocation area)
    {
        var (longitude, latitude, radius) = ((decimal)area.Longitude, (decimal)area.Latitude, (decimal)area.Radius);
        loadingDisposable.Disposable = service
            .CollectRx(page => service.Project.GetProjectCollectionAsync(longitude, latitude, radius, page: page), ReadOrSkip)
            .SelectWhere(project => project)
            .Where(project => project?.IsVisibleTo(account) == true)
            .Subscribe(project => SendMessage(new CacheProject(project)), OnQueryFailed, AskForThumbnails);
        (openLoadingTime, askCloseLoading) = (Time.Now, false);

        // The banner of the new query takes the failure's place, and the failure's notice comes back if it fails too.
        SceneData.LoadProjectsErrorUi.Close();
        SceneData.LoadProjectsUi.Open();
        (SceneData.LoadProjectsUi as IWaitPopupUI)?.OfferCancel(PopupUiUtility.CancelDelaySeconds);
    }

    /// <summary>Abandons the query. The projects that have come stay cached; the next move of the map asks again.</summary>
    private void OnCancel()
    {
        loadingDisposable.Disposable = null;
        askCloseLoading = false;
        SceneData.LoadProjectsUi.Close();
        SendMessage(new ProjectQueryFailed(byUser: true));
    }

    /// <summary>The user asks again from the failure's notice: the map asks at once, whatever the pause after the failure.</summary>
    private void OnRetry()
    {
        SceneData.LoadProjectsErrorUi.Close();
        SendMessage(new ProjectQueryAsked());
    }

    /// <summary>
    /// One project that cannot be read is left out, so that it does not take the others with it. Runs on the worker that
    /// fetched it.
    /// </summary>
    private Project? ReadOrSkip(Agorion.Model.ProjectProjectoutputSurveyoutputIdsOutputProjectprogress model)
    {
        try
        {
            return model.Retrive();
        }
        catch (JsonException error)
        {
            Log.Warning($"Project {model.Id} left out: it cannot be read ({error.Message})", Component);
            return null;
        }
    }

    private void AskForThumbnails()
    {
        var pictures = cachedExploreDatas.Projects.Values.Select(project => project.ImageId?.Id).OfType<string>();
        Broadcast(new AskDownloadAndLoadIds([.. pictures.Where(id => !sharedThumbnails.IsAlreadyLoaded(id))]));
    }

    private void OnQueryFailed(Exception error)
    {
        Log.Exception(error, Component);
        SceneData.LoadProjectsUi.Close();
        SceneData.LoadProjectsErrorUi.Open();
        SendMessage(new ProjectQueryFailed());
    }

    private void OnThumbnailsUpdated()
    {
        askCloseLoading = true;
        SendMessage(new ProjectsUpdated());
    }
}
