using System.Collections;
using Agorion.App.Machines;
using Agorion.App.Screens;
using Agorion.App.Theme;
using Explore.States;
using General;
using General.States;
using General.UI;
using ModelView.States;
using Orvelle.States;
using Stage;
using Stage.UI;
using Stage.Xr;
using TerrainMaps;
using VirtualReality.States;
using XR.ArSession;

namespace Agorion.App.Scenery;

/// <summary>One visit of a model: its loading, the terrain, the action bar and the mini map. It joins the main machine.</summary>
public static class ModelViewScene
{
    public const string Name = "ModelView";

    /// <summary>The object of the mini map's camera, which covers the whole window while the map is open.</summary>
    public const string MiniMapCamera = "Mini map camera";

    /// <summary>The state of the main machine that keeps this scene loaded.</summary>
    public static SceneObject Declare(StateTree t) => t.State<SceneStateInstance>("ModelViewScene",
        new SceneState { SceneName = new(Name), ImportAllStateMachines = false, StateMachineIdsToImport = ["ModelMenu"] });

    /// <summary>In three parts, a frame each: it is built while the project's loading popup turns.</summary>
    public static IEnumerable Build()
    {
        // In the order in which the machine would make them.
        var screens = new VisitScreens(TerrainObjects.Build(), ModelViewScreens.LoadFailed(), ModelViewScreens.NewControls());
        yield return null;

        StateTree.Build(t => Visit(t, screens));
        yield return null;

        // It must have answered before the mode selection exists, which takes that answer for an error.
        var probe = new CheckAvailabilityArSessionState { arSession = new SceneObject("Probe session", new TrackingSession()) };
        StateTree.Build(t => t.State<CheckAvailabilityArSessionStateInstance>("ArProbe", probe));
    }

    private static SceneObject Visit(StateTree t, VisitScreens screens) =>
        t.State<ModelViewMenuAccessStateInstance>("ModelMenu",
            new ModelViewMenuAccessState
            {
                ExploreState = t.OuterLink("Explore"),
                ProjectsState = t.OuterLink("Consultations"),
                UserState = t.OuterLink("UserGate"),
                HomeState = t.OuterLink("Launcher"),
                MediaState = t.OuterLink("ProjectDetail"),
            },
            t.State<ModelViewBaseStateInstance>("ModelBase", new ModelViewBaseState { UnloadState = t.Link("Unload") },
                t.State<TerrainMapsInitStateInstance>("TerrainInit", screens.Terrain),
                t.State<PrepareModelLoadingStateInstance>("Prepare", new PrepareModelLoadingState { NextState = t.Link("Load") }),
                t.State<LoadModelStateInstance>("Load",
                    new LoadModelState { NextState = t.Link("Viewing"), OnErrorState = t.Link("LoadFailed") }),
                t.State<BackableStateInstance>("LoadFailed",
                    new BackableState { MainUi = screens.LoadFailed, backState = t.OuterLink("Explore") }),
                t.State<UnLoadModelStateInstance>("Unload", new UnLoadModelState()),
                Viewing(t, screens.Controls)));

    /// <summary>Leaving "XrScene" ends the view modes, and so posts their trajectory, before the model is unloaded.</summary>
    private static SceneObject Viewing(StateTree t, Canvas controls) =>
        t.State<SceneModelViewStateInstance>("Viewing",
            new SceneModelViewState { SelectionViewModeUi = ModelViewScreens.ArVrSwitch().SceneObject, LoadingTime = 0.5f },
            t.State<SceneStateInstance>("XrScene", new SceneState { SceneName = new(XrScene.Name), ImportAllStateMachines = false },
                t.State<ModelViewControllerStateInstance>("Controller",
                    new ModelViewControllerState { OnChangeState = t.Link("ActionBar"), TakePictureState = t.Link("Picture") },
                    [
                        t.State<ExploreModelStateInstance>("ActionBar", new ExploreModelState
                        {
                            MainUi = ModelViewScreens.ActionBar().Among(controls),
                            MapState = t.Link("MiniMap"),
                            PictureState = t.Link("Picture"),
                        }),
                        MiniMap(t, controls),
                        .. ReviewBranch.Declare(t, controls),
                    ])));

    /// <summary>The top view lies above the opening state, to hear the map's first initialisation.</summary>
    private static SceneObject MiniMap(StateTree t, Canvas controls)
    {
        var map = ExploreStates.NewMap();
        map.Map.InitialZoom = 17;

        // Over the AR camera's picture.
        map.mapCam.Depth = 10;
        map.mapCam.SceneObject.Name = MiniMapCamera;
        return t.State<RegisterTileMapStateInstance>("MiniMap", map,
            t.State<VrCartoSpriteStateInstance>("MapSprite", TopView(map),
                t.State<VrCartoStateInstance>("MapOpen", new VrCartoState(),
                    t.State<VrCartoGestureStateInstance>("MapGesture", new VrCartoGestureState(),
                        t.State<VrCartoYahStateInstance>("MapMarker", new VrCartoYahState { MainUi = MiniMapScreens.Marker() },
                            t.State<BackableStateInstance>("MapClose",
                                new BackableState { MainUi = MiniMapScreens.Close().Hiding(controls), backState = t.Link("ActionBar") }))))));
    }

    private static VrCartoSpriteState TopView(RegisterTileMapState map)
    {
        var topView = map.mapRoot.AddChild("Top view");
        topView.Layer = Layers.Map;
        var loading = Quad("Loading", new Material(Shader.UnlitTransparent)
        {
            MainTexture = Icons.Get(IconKind.Loading).Texture,
            Color = Palette.Primary,
        });
        loading.Transform.LocalScale = Vector3.One * 0.4f;
        return new VrCartoSpriteState
        {
            map = map.Map,
            topView = topView.Transform,
            loadingRenderer = loading,
            topViewRenderer = Quad("Picture", new Material(Shader.UnlitTransparent)),
        };

        Renderer Quad(string name, Material material)
        {
            var quad = topView.AddChild(name).AddOwnMesh(Primitives.Quad(), material);
            (quad.Transform.LocalPosition, quad.Transform.LocalEulerAngles) = (Vector3.Up * 10, new Vector3(90, 0, 0));
            return quad;
        }
    }

    /// <summary>What the visit's machine shows, made in a frame of its own.</summary>
    private sealed record VisitScreens(TerrainMapsInitState Terrain, BackableUI LoadFailed, Canvas Controls);
}
