using System.Collections;
using Agorion.App.Machines;
using Agorion.App.Screens;
using Agorion.App.Theme;
using General;
using ModelView.States;
using Orvelle.AugmentedReality.ArPipelines;
using Orvelle.Common;
using Model.States;
using Orvelle.States;
using Stage;
using Stage.UI;
using TerrainMaps;
using VirtualReality.States;
using XR;
using XR.ArSession;
using XR.UI;
using static TerrainMaps.MapManager;
using TypeNavigation = Analytics.NavigationTracker.TypeNavigation;

namespace Agorion.App.Scenery;

/// <summary>The cameras of the 3D view and its modes. Its machines run beside the main one, for as long as a model is viewed.</summary>
public static class XrScene
{
    public const string Name = "Xr";

    /// <summary>In three parts, a frame each: it is built while the model's loading popup turns.</summary>
    /// <remarks>The machines in the order in which they start. Their roots are empty, because a root's exit hooks run twice.</remarks>
    public static IEnumerable Build()
    {
        var controls = ModelViewScreens.FindControls();
        var view = EffectsCamera(controls);
        var (session, rig) = Session(view.fxCamera);
        yield return null;

        StateTree.Build(t =>
            t.State<EmptyStateInstance>("XrView", t.State<XrBaseStateInstance>("XrBase", view, Modes(t, controls, view, rig))));
        yield return null;

        StateTree.Build(t => t.State<EmptyStateInstance>("Terrain",
            t.State<TerrainMapsRefreshStateInstance>("TerrainRefresh", new TerrainMapsRefreshState())));
        StateTree.Build(t => t.State<EmptyStateInstance>("XrSession",
            t.State<XrCoreStateInstance>("XrCore", new XrCoreState { MainUi = null, arSessionScene = t.Link("ArSetup") },
                t.State<EmptyStateInstance>("NoSession"),
                t.State<LoadNextSiblingStateInstance>("ArRestart", new LoadNextSiblingState()),
                t.State<ArSessionSetupStateInstance>("ArSetup", session,
                    t.State<ReScanStateInstance>("ReScan",
                        new ReScanState
                        {
                            MainUi = ArScreens.ReScan().Among(controls),
                            nextState = t.Link("ArRestart"),
                            levelSimulatedPhone = true,
                        })))));
    }

    /// <summary>The rig sleeps under one root until a mode needs it.</summary>
    private static (ArSessionSetupState, ArRig) Session(Camera effectsCamera)
    {
        var root = new SceneObject("AR").Hidden();
        var others = root.Scene.Roots.ToList();
        var miniMap = Scenes.AllObjects(includeInactive: true).FirstOrDefault(found => found.Name == ModelViewScene.MiniMapCamera);
        var rig = ArRig.Build(effectsCamera, miniMap?.GetComponent<Camera>());
        var setup = new ArSessionSetupState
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
        return (setup, rig);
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

    private static SceneObject Modes(StateTree t, Canvas controls, XrBaseState view, ArRig rig)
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
            Pedestrian(t, controls, view.fxCamera),
            OnSite(t, controls, rig),
            OnPlane(t, "Ground", TypeNavigation.ArGround, TypeRendering.Invisible, new Vector2(0.001f, 10), delayed: false),
            OnPlane(t, "Table", TypeNavigation.ArModel, TypeRendering.Textured, new Vector2(0.5f, 10), delayed: true));
    }

    /// <summary>
    /// With an AR session the phone's moves come on top of the joystick's; without one a camera of its own walks. Both are the
    /// one mode, timed from its entry, since the router passes through the fallback on its way to the session's view.
    /// </summary>
    private static SceneObject Pedestrian(StateTree t, Canvas controls, Camera effectsCamera) =>
        t.State<EmptyStateInstance>("WalkMode", Trackers.Navigation(t, "Walk", TypeNavigation.VrPedestrian,
            Look(t, "Walk", TypeRendering.Textured),
            t.State<VrSwitchStateInstance>("WalkSwitch", new VrSwitchState { VrPedestrian = t.Link("WalkRouter") }),
            t.State<LaunchArSessionSceneStateInstance>("WalkRouter",
                new LaunchArSessionSceneState { arSessionState = t.Link("Walk") },
                t.State<NoArSessionStateInstance>("Fallback", Fallback(effectsCamera))),
            t.State<VrPedestrianStateInstance>("Walk", new VrPedestrianState(),
                t.State<PedestrianGestureStateInstance>("WalkStick",
                    new PedestrianGestureState { MainUi = ArScreens.Joystick().Among(controls) },
                    Track(t, "Walk")))));

    /// <summary>Its joystick moves by a step for each frame in which it is held.</summary>
    private static NoArSessionState Fallback(Camera effectsCamera)
    {
        var screen = ArScreens.FallbackView(out var picture);
        var template = SceneObject.Template(() =>
        {
            var root = new SceneObject("Fallback camera");
            var eye = root.AddChild("Eye", new Camera
            {
                BackgroundColor = effectsCamera.BackgroundColor,
                ClearMode = CameraClearMode.Skybox,
                CullingMask = effectsCamera.CullingMask,
                NearClipPlane = 0.1f,
                FarClipPlane = 2000,
            }, new RenderCameraToRawImage { targetImage = picture, depth = 24 });
            eye.Transform.LocalPosition = Vector3.Up * 1.6f;
            return root;
        });
        return new NoArSessionState { MainUi = screen, CameraTemplate = template, speed = new Vector2(0.03f, 0.03f) };
    }

    /// <summary>The model at its place over the camera's picture. The site's marker and poster correct the GPS when seen.</summary>
    private static SceneObject OnSite(StateTree t, Canvas controls, ArRig rig)
    {
        var settings = new SceneObject("IMU settings").Add(new ImuPipelineMB
        {
            settings = new ImuPipeline.Settings
            {
                location = new LocationPipelineMB(),
                orientation = new OrientationPipeline.Settings { TrueHeading = false },
            },
        });
        return t.State<ModelDisplayStateInstance>("GpsMode", new ModelDisplayState(),
            Look(t, "Gps", TypeRendering.DepthMask),
            t.State<SiteTrackablesStateInstance>("GpsSite", new SiteTrackablesState { rig = rig },
                t.State<ArGpsStateInstance>("GpsView",
                    new ArGpsState
                    {
                        MainUi = ArScreens.GpsPrecision().Among(controls),
                        imu = true,
                        imuSettings = settings,
                        gesture = new NullableBool(true),
                        snapGround = true,

                        // The fixes carry no altitude, so the pose's own height says nothing: look for the ground from high up.
                        accuracy = 1000,
                        optical = true,
                        xrImage = true,
                        xrReferenceImageLibrary = StandInSite.Images,
                    },
                    Trackers.Navigation(t, "Gps", TypeNavigation.ArGps,
                        t.State<TrajectoryStateInstance>("GpsTrack", new TrajectoryState(),
                            t.State<ArNotificationStateInstance>("StillWatch", new ArNotificationState()),
                            t.State<EmptyStateInstance>("StillDone"))))));
    }

    /// <summary>
    /// The table's entry waits a moment, so that its small scale outlasts the reset of the mode selection; the ground's does
    /// not, and so stands full size.
    /// </summary>
    private static SceneObject OnPlane(
        StateTree t, string name, TypeNavigation navigation, TypeRendering terrain, Vector2 sizes, bool delayed)
    {
        var guide = new SceneObject($"{name} guide");
        guide.Layer = Layers.Hidden_;
        var renderer = guide.AddMesh(Primitives.Plane(), new Material(Shader.UnlitTransparent) { Color = Palette.Primary.WithAlpha(0.5f) });
        renderer.CastsShadows = false;
        var view = t.State<ArModelStateInstance>(name,
            new ArModelState { planeGuide = renderer, minMaxSize = sizes, simulatedPhonePitch = 30 },
            Trackers.Navigation(t, name, navigation, Track(t, name)));
        var look = Look(t, name, terrain);
        return delayed
            ? t.State<EmptyStateInstance>($"{name}Mode", look,
                t.State<LoadNextSiblingStateInstance>($"{name}Delay", new LoadNextSiblingState { DelaySwitchNextState = 0.1f }), view)
            : t.State<EmptyStateInstance>($"{name}Mode", look, view);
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
            VrView<VrFlyStateInstance>(t, "Fly", TypeNavigation.VrFly, new VrFlyState { sensibilityMove = 0.25f }),
            VrView<VrOrbitalStateInstance>(t, "Orbital", TypeNavigation.VrOrbital, new VrOrbitalState()),
            VrView<VrTopStateInstance>(t, "Top", TypeNavigation.VrTop, new VrTopState { sensibilityMove = 0.25f }));
    }

    private static SceneObject VrView<T>(StateTree t, string name, TypeNavigation navigation, AbstractVrViewState data)
        where T : AbstractStateInstance, new() =>
        t.State<EmptyStateInstance>($"{name}Mode", Look(t, name, TypeRendering.Textured),
            t.State<T>(name, data, Trackers.Navigation(t, name, navigation, Track(t, name))));

    /// <summary>The first leaf of every mode. Passing through it also makes choosing the current mode enter that mode anew.</summary>
    private static SceneObject Look(StateTree t, string mode, TypeRendering terrain) =>
        t.State<TerrainMapsRenderingStateInstance>($"{mode}Look", new TerrainMapsRenderingState { typeRendering = terrain });

    private static SceneObject Track(StateTree t, string mode) => t.State<TrajectoryStateInstance>($"{mode}Track", new TrajectoryState());
}
