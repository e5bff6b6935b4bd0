/*
 * Builds the map branch of the main machine, and a separate small machine for thumbnails.
 * MainMachine places ReferenceLists beside "Gps" and the states from Declare beneath "Menu", so
 * "RefData" runs before the map's parents are entered. Declare takes a map from NewMap and passes
 * its camera to Projects, which ties the markers to that same map. From the map, a project's card
 * leads to "ProjectDetail" here or to "Discover" in ReviewStates.
 */
using Agorion.App.Screens;
using Agorion.App.Theme;
using Explore.States;
using General;
using Orvelle.States;
using Stage;
using Stage.Maps;
using Thumbnails.States;

namespace Agorion.App.Machines;

/// <summary>The map, and what is opened from it.</summary>
public static class ExploreStates
{
    /// <summary>
    /// These come before any card: a project takes its questions from the lists when it becomes the active one.
    /// </summary>
    public static SceneObject[] ReferenceLists(StateTree t) =>
    [
        t.State<DownloadProjectDataStateInstance>("RefData",
            new DownloadProjectDataState { NextState = t.Link("Explore"), ErrorState = t.Link("RefDataError"), CancelState = t.Link("Explore") }),
        t.State<DownloadErrorStateInstance>("RefDataError", new DownloadErrorState { NextState = t.Link("Explore") }),
    ];

    /// <summary>
    /// "ProjectDetail" and "Consultations" are siblings of "Explore", not children, so opening one
    /// leaves the map's states, and going back enters "Explore" from its start.
    /// </summary>
    public static SceneObject[] Declare(StateTree t)
    {
        // The map is made before the tree because its camera is needed further down, in Projects.
        // NewMap sets no service error screen, so it is added here.
        var map = NewMap();
        map.serviceErrorUi = MapScreens.ServiceError().SceneObject;
        var start = new LoadExploreMapState
        {
            MapLogo = new Sprite(Artwork.Placeholder(IconKind.MapOutline, aspect: 2)),
            NextState = t.Link("MapButtons"),
        };
        // "MapStart" stands before "Map", so entering "Explore" goes through "TileMap" to
        // "MapStart" first. Its link then jumps to "MapButtons", which lies under "Map", "MapLoad"
        // and "Markers", so those parents are entered on the way.
        return
        [
            t.State<ExploreStateInstance>("Explore", new ExploreState(),
                t.State<RegisterTileMapStateInstance>("TileMap", map,
                    t.State<LoadExploreMapStateInstance>("MapStart", start),
                    t.State<DisplayMapStateInstance>(
                        "Map", new DisplayMapState { MainUi = MapScreens.Empty() }, Projects(t, map.mapCam)))),
            t.State<ProjectDetailStateInstance>("ProjectDetail", new ProjectDetailState
            {
                MainUi = ProjectDetailScreen.Build(),
                PDFSprite = new Sprite(Artwork.Placeholder(IconKind.FileDocumentOutline)),
                VideoSprite = new Sprite(Artwork.Placeholder(IconKind.PlayCircleOutline)),
                LinkSprite = new Sprite(Artwork.Placeholder(IconKind.Link)),
                AudioSprite = new Sprite(Artwork.Placeholder(IconKind.Headphones)),
                DiscoverState = t.Link("Discover"),
                CloseState = t.Link("Explore"),
            }),
            t.State<ProjectConsultationsStateInstance>("Consultations",
                new ProjectConsultationsState { ExploreState = t.Link("Explore") }),
        ];
    }

    /// <summary>A hidden map with its camera, for a state that registers it.</summary>
    public static RegisterTileMapState NewMap()
    {
        // Each call makes a new root, map and camera, so two callers never share one. The root is
        // hidden before the map is added, and the state that registers the map receives the root
        // along with it.
        var root = new SceneObject("TileMapRoot").Hidden();
        var map = root.AddTileMap(Layers.Map, attributionOrder: Stacking.Map + 2);
        return new RegisterTileMapState { mapRoot = root, Map = map, mapCam = map.Camera };
    }

    /// <summary>A machine of its own, so that a download moves no screen.</summary>
    public static void Thumbnails() => StateTree.Build(t =>
        t.State<ThumbnailsStateInstance>("Thumbnails",
            new ThumbnailsState { DownloadState = t.Link("Fetch"), ClearState = t.Link("Clear"), IdleState = t.Link("Idle") },
            t.State<EmptyStateInstance>("Idle"),
            t.State<DownloadThumbnailsStateInstance>("Fetch", new DownloadThumbnailsState { NextState = t.Link("Idle") }),
            t.State<ClearMemoryStateInstance>("Clear", new ClearMemoryState { NextState = t.Link("Idle") })));

    /// <summary>
    /// The project markers belong to the parent "Markers", so they stay while the user moves
    /// between buttons, help, list and card. "MapButtons" is the first child and the way back from
    /// the other three: a card opened from "List" also closes to "MapButtons", not to the list. The
    /// camera passed in must be that of the map registered above, as both kinds of marker are built
    /// with it.
    /// </summary>
    private static SceneObject Projects(StateTree t, Camera mapCamera) =>
        t.State<LoadProjectsStateInstance>("MapLoad",
            new LoadProjectsState
            {
                loadProjectsUi = MapScreens.Loading().SceneObject,
                loadProjectsErrorUi = MapScreens.LoadingError().SceneObject,
            },
            t.State<DisplayProjectsStateInstance>("Markers",
                new DisplayProjectsState
                {
                    MainUi = MapMarkers.Projects(mapCamera),
                    ProjectPresentationState = t.Link("Card"),
                    ProjectListState = t.Link("List"),
                },
                t.State<MapUiAccessStateInstance>("MapButtons", new MapUiAccessState
                {
                    MainUi = MapScreens.Buttons(),
                    HelpState = t.Link("MapHelp"),
                    UserLocation = MapMarkers.User(mapCamera),
                }),
                t.State<ExploreHelpStateInstance>("MapHelp",
                    new ExploreHelpState { MainUi = MapScreens.Help(), BackState = t.Link("MapButtons") }),
                t.State<ProjectListStateInstance>("List", new ProjectListState
                {
                    MainUi = ProjectScreens.List(),
                    BackState = t.Link("MapButtons"),
                    ProjectPresentationState = t.Link("Card"),
                }),
                t.State<ProjectPresentationStateInstance>("Card", new ProjectPresentationState
                {
                    MainUi = ProjectScreens.Card(),
                    BackState = t.Link("MapButtons"),
                    DiscoverState = t.Link("Discover"),
                    ProjectState = t.Link("ProjectDetail"),
                })));
}
