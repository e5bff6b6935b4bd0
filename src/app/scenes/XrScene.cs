using Agorion.App.Screens;
using Agorion.App.Widgets;
using General;
using Model.States;
using Orvelle.States;
using Stage;
using Stage.UI;
using TerrainMaps;
using VirtualReality.States;
using XR;
using XR.ArSession;
using XR.UI;
using static Agorion.App.Machines.MainMachine;
using static TerrainMaps.MapManager;

namespace Agorion.App.Scenery;

/// <summary>The cameras of the 3D view and its modes. Its machines run beside the main one, for as long as a model is viewed.</summary>
public static class XrScene
{
    public const string Name = "Xr";

    // In the order in which they start. Their roots are empty, because a root's exit hooks run twice.
    public static void Build()
    {
        var controls = ModelViewScreens.FindControls();
        var view = EffectsCamera(controls);
        var session = Session(view.fxCamera);
        StateTree.Build(t => t.State<EmptyStateInstance>("XrView", t.State<XrBaseStateInstance>("XrBase", view, Modes(t, controls))));
        StateTree.Build(t => t.State<EmptyStateInstance>("Terrain",
            t.State<TerrainMapsRefreshStateInstance>("TerrainRefresh", new TerrainMapsRefreshState())));
        StateTree.Build(t => t.State<EmptyStateInstance>("XrSession",
            t.State<XrCoreStateInstance>("XrCore", new XrCoreState { arSessionScene = t.Link("ArSetup") },
                t.State<EmptyStateInstance>("NoSession"),
                t.State<ArSessionSetupStateInstance>("ArSetup", session))));
    }

    /// <summary>The rig sleeps under one root until a mode needs it.</summary>
    private static ArSessionSetupState Session(Camera effectsCamera)
    {
        var root = new SceneObject("AR").Hidden();
        var others = root.Scene.Roots.ToList();
        var rig = ArRig.Build(effectsCamera);
        return new ArSessionSetupState
        {
            sessionRoot = root.Containing([.. root.Scene.Roots.Except(others)]),
            arSession = rig.Session,
            arSessionOrigin = rig.Origin,
            arRaycastManager = rig.RaycastManager,
            arPointCloudManager = rig.PointCloudManager,
            arPlaneManager = rig.PlaneManager,
            arCameraManager = rig.CameraManager,
            arCamera = rig.Camera,
            defaultNearFar = new Vector2(0.1f, 2000),
            viewPlanes = true,
        };
    }

    private static XrBaseState EffectsCamera(Canvas controls)
    {
        var picture = ModelViewScreens.ViewPicture();
        var camera = new Camera
        {
            // The first mode switches it on. Its clear ground lets the AR camera's picture through.
            EnabledSelf = false,
            BackgroundColor = Color.Clear,
            CullingMask = ~LayerMask.Of(Layers.Hidden_, Layers.Map, MediaTemplates.PanoramaLayer),
        };
        var rig = new SceneObject("Effects camera", camera, new RenderCameraToRawImage { targetImage = picture, depth = 24 })
        {
            Tag = ModelViewStateInstance.FxCameraTag,
        };
        return new XrBaseState
        {
            MainUi = ViewModeScreens.ScanHelp().Hiding(controls),
            fxCamera = camera,
            rawImage = picture,
            postProcessLayer = rig.Add(new PostProcessLayer()),
            postProcessVolume = rig.Add(new PostProcessVolume()),
        };
    }

    private static SceneObject Modes(StateTree t, Canvas controls)
    {
        var menu = ViewModeScreens.ModeMenu().Among(controls);
        return t.State<SelectModeStateInstance>("SelectMode",
            new SelectModeState
            {
                MainUi = menu,
                vrFlyState = t.Link("FlyMode"),
                vrOrbitalState = t.Link("OrbitalMode"),
                vrTopState = t.Link("TopMode"),
                vrPedestrianState = t.Link("WalkMode"),
                arGpsState = t.Link("GpsMode"),
                arGroundState = t.Link("GroundMode"),
                arModelState = t.Link("TableMode"),
            },
            t.State<EmptyStateInstance>("NoMode"),
            VrViews(t, menu, controls),
            t.State<EmptyStateInstance>("WalkMode", Look(t, "Walk", TypeRendering.Textured), Unbuilt(t, "Walk")),
            t.State<EmptyStateInstance>("GpsMode", Look(t, "Gps", TypeRendering.DepthMask), Unbuilt(t, "GpsView")),
            t.State<EmptyStateInstance>("GroundMode", Look(t, "Ground", TypeRendering.Invisible), Unbuilt(t, "Ground")),
            t.State<EmptyStateInstance>("TableMode", Look(t, "Table", TypeRendering.Textured), Unbuilt(t, "Table")));
    }

    private static SceneObject VrViews(StateTree t, SelectModeUI menu, Canvas controls)
    {
        var help = ViewModeScreens.VrHelp();
        return t.State<VrStateInstance>("VrBar",
            new VrState
            {
                MainUi = ViewModeScreens.VrBar(help, menu).Among(controls),
                helpUi = help.SceneObject,
                FlyState = t.Link("FlyMode"),
                OrbitalState = t.Link("OrbitalMode"),
                MaxFrameRate = 60,
            },
            VrView<VrFlyStateInstance>(t, "Fly", new VrFlyState { sensibilityMove = 0.25f }),
            VrView<VrOrbitalStateInstance>(t, "Orbital", new VrOrbitalState()),
            VrView<VrTopStateInstance>(t, "Top", new VrTopState { sensibilityMove = 0.25f }));
    }

    private static SceneObject VrView<T>(StateTree t, string name, AbstractVrViewState data) where T : AbstractStateInstance, new() =>
        t.State<EmptyStateInstance>($"{name}Mode", Look(t, name, TypeRendering.Textured), t.State<T>(name, data, Track(t, name)));

    /// <summary>The first leaf of every mode. Passing through it also makes choosing the current mode enter that mode anew.</summary>
    private static SceneObject Look(StateTree t, string mode, TypeRendering terrain) =>
        t.State<TerrainMapsRenderingStateInstance>($"{mode}Look", new TerrainMapsRenderingState { typeRendering = terrain });

    private static SceneObject Track(StateTree t, string mode) => t.State<TrajectoryStateInstance>($"{mode}Track", new TrajectoryState());
}
