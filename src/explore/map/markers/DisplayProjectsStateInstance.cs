using System.Reactive.Disposables;
using Appli.DataModel;
using Explore.Messages;
using Explore.UI;
using General.Maps;
using Orvelle.States;
using Orvelle.UI;
using Orvelle.UiBinding;
using Services.Datas;
using Stage;
using Stage.Streams;
using Thumbnails.SharedData;

namespace Explore.States;

public class DisplayProjectsState : AbstractUserInterfaceStateSceneData<IProjectsMapsUI>
{
    public required SceneObject ProjectPresentationState;
    public required SceneObject ProjectListState;
}

/// <summary>
/// Keeps a marker on each cached project, groups those that crowd, and asks for more when the map leaves the loaded area.
/// It asks while it is being entered, so <see cref="LoadProjectsStateInstance"/> must be above it. After the server has failed
/// it waits before it asks again, longer each time while the server keeps failing, but never so long that a user who goes on
/// moving the map is kept from the projects for long once the server is back; moves meanwhile make one query when the pause
/// ends, and the user may ask again at once from the failure's notice.
/// </summary>
public class DisplayProjectsStateInstance
    : AbstractUserInterfaceStateInstance<IProjectsMapsUI, DisplayProjectsState>, IUpdatable
{
    /// <summary>Seconds: the first pause, which doubles at each failure up to the longest.</summary>
    private const float FirstPause = 2;
    private const float LongestPause = 10;

    /// <summary>The clusters made ahead: the first copy of their template is the costly one.</summary>
    private const int PreparedClusters = 2;

    private readonly SessionData sessionData = GetSharedData<SessionData>();
    private readonly CachedExploreDatas cachedExploreData = GetSharedData<CachedExploreDatas>();
    private readonly SharedThumbnails sharedThumbnails = GetSharedData<SharedThumbnails>();
    private readonly SharedMap sharedMap = GetSharedData<SharedMap>();
    private readonly Dictionary<Transform, ProjectOnMap> projectsDict = [];
    private readonly Dictionary<Transform, PoiCluster<Transform>> clustersDict = [];
    private readonly PoiClusterer<Transform> clusterer = new(marker => marker.Position);
    private readonly LoadedArea loadedArea = new();
    private readonly ListAdapter<ProjectOnMap> adapter;
    private readonly ListAdapter<PoiCluster<Transform>> adapterGroup;

    /// <summary>Taken at the entry, so that a later visit of the map does not open the list.</summary>
    private bool isListAsked;

    /// <summary>Taken at the entry as the list is: the project whose card opens once the projects arrive.</summary>
    private string? cardAsked;

    private float pause;
    private float quietUntil = float.NegativeInfinity;
    private bool isAskWaiting;

    public DisplayProjectsStateInstance()
    {
        (isListAsked, cachedExploreData.isListAsked) = (cachedExploreData.isListAsked, false);
        (cardAsked, cachedExploreData.cardAsked) = (cachedExploreData.cardAsked, null);
        adapter = Adapt<ProjectOnMap>(mainUI.GetListView(), BindProject);
        adapterGroup = Adapt<PoiCluster<Transform>>(mainUI.GetGroupListView(), BindCluster);
        Disposables.Add(sharedMap.map.OnUpdatedObservable().Subscribe(_ => Update()));
        ReceiveMessage<ProjectsUpdated>(_ => OnProjectsUpdated());
        ReceiveMessage<ProjectQueryFailed>(OnQueryFailed);
        ReceiveMessage<ProjectQueryAsked>(_ => AskAgainNow());
    }

    void IUpdatable.Update()
    {
        // The markers are made ahead, one in each frame, while the projects' pictures come: made all at once when the last
        // had come, they held the window. Then a few clusters, of which there are never more than half as many.
        if (!adapter.PrepareRow(cachedExploreData.Projects.Count))
            adapterGroup.PrepareRow(Math.Min(cachedExploreData.Projects.Count / 2, PreparedClusters));
        if (isAskWaiting && Time.Now >= quietUntil)
            Update();
    }

    private void OnQueryFailed(ProjectQueryFailed failure)
    {
        loadedArea.Forget();
        if (failure.ByUser)
        {
            // The user gave up waiting: the next move is theirs to ask again, at once.
            (pause, quietUntil) = (0, float.NegativeInfinity);
            return;
        }

        pause = Math.Clamp(pause * 2, FirstPause, LongestPause);
        quietUntil = Time.Now + pause;
    }

    private void AskAgainNow()
    {
        loadedArea.Forget();
        (pause, quietUntil) = (0, float.NegativeInfinity);
        Update();
    }

    private ListAdapter<T> Adapt<T>(ListAdapter view, Func<Transform, T, IDisposable> binder)
    {
        var list = view.Create(binder, new ReactiveCollection<T>());
        Disposables.Add(list);
        return list;
    }

    private IDisposable BindProject(Transform marker, ProjectOnMap project)
    {
        var setter = marker.GetComponent<OneMapProjectSetter>()!;
        setter.Set(project);
        projectsDict[marker] = project;
        clusterer.Add(marker);
        return new CompositeDisposable(setter.OnClick.Subscribe(_ => OpenProject(project)), Disposable.Create(() =>
        {
            projectsDict.Remove(marker);
            clusterer.Remove(marker);
        }));
    }

    private IDisposable BindCluster(Transform marker, PoiCluster<Transform> cluster)
    {
        var setter = marker.GetComponent<CollapseProjectSetter>()!;
        clustersDict[marker] = cluster;
        return new CompositeDisposable(
            setter.Bind(cluster),
            setter.OnClick.Subscribe(_ => OpenCluster(cluster)),
            Disposable.Create(() => clustersDict.Remove(marker)));
    }

    private void OnProjectsUpdated()
    {
        (pause, quietUntil) = (0, float.NegativeInfinity);
        adapter.SetCollection(cachedExploreData.Projects.Values.Select(project => new ProjectOnMap(project)
        {
            state = project.GetDisplayedProjectStatus(sessionData.Account),
            logo = sharedThumbnails.GetTexture(project.ImageId),
        }).ToArray());
        Update();
        if (cardAsked is { } asked && cachedExploreData.Projects.ContainsKey(asked))
        {
            cardAsked = null;
            Open(SceneData.ProjectPresentationState, ProjectPresentationStateInstance.ParametersFor(asked));
        }
        else if (isListAsked)
        {
            isListAsked = false;
            Open(SceneData.ProjectListState, ProjectListStateInstance.ParametersFor(cachedExploreData.Projects.Values
                .OrderBy(project => project.Name, StringComparer.CurrentCultureIgnoreCase)
                .Select(project => project.Id!)));
        }
    }

    private void Update()
    {
        var map = sharedMap.map;
        foreach (var (marker, project) in projectsDict)
            marker.Position = map.GeoToWorldPosition(project.location.ToTileMap());
        foreach (var cluster in clusterer.clusters)
            cluster.Refresh();

        clusterer.Update();
        adapterGroup.SetCollection(clusterer.clusters);
        foreach (var (marker, cluster) in clustersDict)
        {
            marker.Position = cluster.Position;
            marker.SceneObject.SetActive(cluster.Count != 1);
            foreach (var member in cluster)
                member.SceneObject.SetActive(cluster.Count == 1);
        }

        isAskWaiting = Time.Now < quietUntil;
        if (!isAskWaiting && loadedArea.MoveToCover(map.Center.ToLocation(altitude: 0), map.AbsoluteZoom))
            SendMessage(
                new RefreshProjectAtLocation(map.Center.Latitude, map.Center.Longitude, loadedArea.DownloadedRadius / 1000));
    }

    private void OpenProject(ProjectOnMap project)
    {
        sharedMap.map.EnabledSelf = false;
        Open(SceneData.ProjectPresentationState, ProjectPresentationStateInstance.ParametersFor(project.Id));
    }

    private void OpenCluster(PoiCluster<Transform> cluster) =>
        Open(
            SceneData.ProjectListState,
            ProjectListStateInstance.ParametersFor(cluster.Select(marker => projectsDict[marker].Id!)));

    private void Open(SceneObject link, StateChange parameters)
    {
        // A change to the current state does nothing, so a card that is open has to be left for the next marker's to show.
        if (Factory.FindState(link.Name)?.Instance is not null)
            ChangeState(ChangeStatePosition.FirstChild);
        ChangeState(link, parameters);
    }
}
