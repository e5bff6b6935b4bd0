/*
 * Opens the card of the cached project whose id came as a state parameter, and turns the card's
 * events into state changes. The constructor fills the card at once; two streams then complete it,
 * one loading the logos before the credits are listed, the other deciding whether a logged-in user
 * is offered the detail. Both are held in Disposables. Before moving on to the model or the
 * detail, SetProject makes the project the active one.
 */
using System.Globalization;
using System.Reactive.Linq;
using Explore.UI;
using Notifications;
using Orvelle.States;
using Orvelle.UI;
using Services;
using Services.Datas;
using ServicesLocal.Messages;
using Stage;
using Thumbnails.SharedData;

namespace Explore.States;

public class ProjectPresentationState : AbstractUserInterfaceStateSceneData<IProjectPresentationUI>
{
    public required SceneObject BackState;
    public required SceneObject DiscoverState;

    /// <summary>The project's detail.</summary>
    public required SceneObject ProjectState;
}

/// <summary>Presents one cached project, and makes it the active one when the user goes on.</summary>
public class ProjectPresentationStateInstance
    : AbstractUserInterfaceStateInstance<IProjectPresentationUI, ProjectPresentationState>
{
    private const string IdParameter = "ProjectId";
    private const string MinSurveyCountSetting = "MinSurveyCountBeforeDetails";
    /// <summary>
    /// One of these phases is enough to open the detail without counting surveys.
    /// </summary>
    private const PhasingFlags OpenPhases = PhasingFlags.Study | PhasingFlags.Communication | PhasingFlags.Monitoring;

    private readonly SessionData sessionData = GetSharedData<SessionData>();
    private readonly Service service = GetSharedData<SharedUrls>().service;
    private readonly SharedThumbnails sharedThumbnails = GetSharedData<SharedThumbnails>();
    /// <summary>
    /// Null only when the cache lacks the id; the constructor then returns before attaching a
    /// handler, so SetProject can rely on a value.
    /// </summary>
    private readonly Project? project;

    public ProjectPresentationStateInstance()
    {
        this.SuspendMapGestures();
        var id = Parameters.Get<string>(IdParameter);
        project = GetSharedData<CachedExploreDatas>().GetCachedProject(id);
        if (project is null)
        {
            Log.Error($"Can't find any project on cache with this identifier [{id}]");
            OnAskBack();
            return;
        }

        // This must precede SetHasModel, which hides the view modes again when there is no model.
        mainUI.SetModelAvailablePart(project.ViewmodesFlags);
        mainUI.SetHasModel(project.Has3dBundleAvailable());
        mainUI.SetProjectData(new ProjectData(project)
        {
            State = project.GetDisplayedProjectStatus(sessionData.Account),
            Picture = sharedThumbnails.GetTexture(project.ImageId),
        });
        LoadCredits(project.Credits ?? []);
        if (sessionData.Account is { } account)
            Disposables.Add(
                MaySeeDetail(project, account).Subscribe(OnDetailPermission, error => Log.Exception(error, Component)));

        mainUI.AskBack += OnAskBack;
        AtExit(() => mainUI.AskBack -= OnAskBack);
        mainUI.AskFollow += OnAskFollow;
        AtExit(() => mainUI.AskFollow -= OnAskFollow);
        mainUI.AskDiscover += OnAskDiscover;
        AtExit(() => mainUI.AskDiscover -= OnAskDiscover);
    }

    /// <summary>
    /// Builds the parameter that the constructor reads, so callers need not know its key.
    /// </summary>
    public static StateChange ParametersFor(string? projectId) => StateChange.Parameters.Add(IdParameter, projectId);

    private void LoadCredits(List<ProjectCredit> credits)
    {
        var logos = credits
            .Select(credit => credit.Image?.Id)
            .OfType<string>()
            .Select(id => service.DownloadMedia(id).TryRegisterPicture(sharedThumbnails, id));
        // Concat takes up the logos one after another, and the rows are built when the last has
        // finished, because each row looks its texture up only once. With no logos it completes at
        // once.
        Disposables.Add(logos.Concat().Subscribe(_ => { }, () => mainUI.SetCredits(credits, sharedThumbnails)));
    }

    /// <summary>In some phases the detail is kept from those who have not yet given enough opinions of their own.</summary>
    private IObservable<bool> MaySeeDetail(Project shown, Account account)
    {
        if ((shown.Phasing & OpenPhases) != 0)
            return Observable.Return(true);

        var surveys =
            service.CollectRx(page => service.ViewpointSurvey.GetViewpointSurveyCollectionAsync(shown.Id, account.Id, page));
        // With a minimum of 3, two surveys are skipped and the third grants the detail; if the
        // stream ends at two, the answer is false. A value that is no number, or is below 1, opens
        // the detail to all logged-in users.
        return service.CollectRx(() => service.Setting.GetByKeySettingCollectionAsync(MinSurveyCountSetting))
            .LastAsync()
            .SelectMany(setting => int.TryParse(setting.Value, CultureInfo.InvariantCulture, out var minimum) && minimum > 0
                ? surveys.Skip(minimum - 1).Any()
                : Observable.Return(true));
    }

    /// <summary>
    /// The button's handler is attached here rather than in the constructor, so the detail cannot
    /// be asked for without permission.
    /// </summary>
    private void OnDetailPermission(bool isGranted)
    {
        if (!isGranted)
            return;

        mainUI.SetMoreDetail();
        mainUI.AskProjectDetail += OnAskProjectDetail;
        AtExit(() => mainUI.AskProjectDetail -= OnAskProjectDetail);
    }

    private void OnAskBack() => ChangeState(SceneData.BackState);

    private void OnAskFollow(bool isFollowing) =>
        NotificationUtility.SendNotification(NotificationType.Error, "Error/NotImplemented");

    private void OnAskDiscover()
    {
        if (sessionData.Account is null)
        {
            NotificationUtility.SendNotification(NotificationType.Warning, "Error/NotLogged");
            return;
        }

        SetProject();
        // Read and reset by BackToProjectStateInstance, which reopens this card if the user gives
        // up on the way.
        GetSharedData<CachedExploreDatas>().setOutFrom = ProjectPage.Card;
        ChangeState(SceneData.DiscoverState);
    }

    private void OnAskProjectDetail()
    {
        SetProject();
        ChangeState(SceneData.ProjectState);
    }

    private void SetProject()
    {
        // The second message carries just the id, so the project itself is sent first.
        SendMessage(new AddProject(project!));
        SendMessage(new SetActiveProject(project!.Id));
    }
}
