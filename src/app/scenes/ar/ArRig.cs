using Agorion.App.Theme;
using General;
using Orvelle.AugmentedReality.ArSession;
using Orvelle.AugmentedReality.Simulation;
using Orvelle.AugmentedReality.Tracking;
using Orvelle.AugmentedReality.Tracking.Trackables;
using Orvelle.Math.Geometry;
using Orvelle.Sensors;
using Orvelle.XR.XrMock;
using Orvelle.XR.XrMock.Subsystems;
using Stage;
using Stage.UI;
using Stage.Xr;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Scenery;

/// <summary>The AR session's objects, with the simulated phone that feeds them and the site that it films.</summary>
public sealed class ArRig
{
    private ArRig(Camera? effectsCamera, Camera? cover)
    {
        var root = XrProvider.BuildSession(new SceneObject("AR Session Root", new XrSceneBinding()));
        Session = root.GetComponentInChildren<TrackingSession>()!;
        Origin = root.GetComponentInChildren<SessionOrigin>()!;
        Camera.CullingMask = 0;
        Camera.Depth = -10;
        effectsCamera?.CullingMask &= ~LayerMask.Of(Layers.XrPlanes, Layers.XrPoints);
        PlaneManager.Layer = Layers.XrPlanes;
        PlaneManager.Material = new Material(Shader.UnlitTransparent) { Color = Palette.Primary.WithAlpha(0.15f) };
        PointCloudManager.Layer = Layers.XrPoints;

        // The session starts turned and shifted from the world, as a real one does, so that the fusion has work to do.
        Site = new StandInSite(new Pose(new Vector3(-2, -1.2f, 3), Quaternion.Euler(0, -35, 0)));
        Phone = BuildPhone();
        _ = new SceneObject("Simulation", new SimulationSwitches
        {
            background = Camera.GetComponent<CameraBackground>()!,
            controller = BuildController(),
            label = BuildLabel(),
            image = Site.PosterSighting,
            imageManager = Origin.GetComponent<TrackedImageManager>()!,
            overlay = effectsCamera,
            cover = cover,
        });
    }

    public TrackingSession Session { get; }

    public SessionOrigin Origin { get; }

    public StandInSite Site { get; }

    public SimulatedPhone Phone { get; }

    /// <summary>Draws into the window: the camera picture, and no layer until one is added.</summary>
    public Camera Camera => Origin.Camera!;

    public CameraManager CameraManager => Camera.GetComponent<CameraManager>()!;

    public PlaneManager PlaneManager => Origin.GetComponent<PlaneManager>()!;

    public RaycastManager RaycastManager => Origin.GetComponent<RaycastManager>()!;

    public PointCloudManager PointCloudManager => Origin.GetComponent<PointCloudManager>()!;

    /// <summary>Makes the simulated phone the AR platform. Call once at start-up.</summary>
    public static void Register()
    {
        XrMockLoader.Install();
        XrMockSessionSubsystem.sessionAvailability = SessionAvailability.Supported | SessionAvailability.Installed;
        TrackableExtras.Allow(StandInSite.Images);
        Scenes.Register(OpticalScene.Name, OpticalScene.Build);
    }

    /// <param name="effectsCamera">Draws the model over the camera picture, which rests while that camera shows a sky.</param>
    /// <param name="cover">Covers the window while it is on, and with it the picture, which then goes unlabelled.</param>
    public static ArRig Build(Camera? effectsCamera = null, Camera? cover = null) =>
        SceneObject.Build(() => new ArRig(effectsCamera, cover));

    /// <summary>Puts the trackables of the site's marker and poster into a project's world, under a root of their own.</summary>
    /// <param name="projectPose">The project's model pose: the world is east, up and north turned by its inverse.</param>
    public SceneObject AddSiteTrackables(Location projectLocation, Pose projectPose) => SceneObject.Build(() =>
    {
        var root = new SceneObject("Site Trackables");
        projectPose.Inverse().ApplyTo(root);
        var marker = Survey(Site.Marker);
        marker.Add(TrackableExtras.ForMarker(marker, StandInSite.MarkerId, StandInSite.MarkerSide));
        Survey(Site.Poster).Add(TrackableExtras.ForImage(StandInSite.Images, StandInSite.Images.Images[0].Guid));
        return root;

        SceneObject Survey(Transform board)
        {
            var twin = root.AddChild(board.Name);
            Phone.TruePose(board, projectLocation).ApplyToLocal(twin);
            return twin;
        }
    });

    // In the row of the menu and language buttons, where the hints and toasts under that row never cover it. It says what the
    // picture is, so it goes with it under a map.
    private static SceneObject BuildLabel() => Layer(
        "SimulatedLabel", Stacking.Map + 50,
        Row(Badge("AR/Simulated", Palette.Ink)).Height(Metrics.ControlHeight).ClickThrough()
            .Pin(Alignment.TopCenter, 0, Gap.M)).Hidden();

    private SimulatedPhone BuildPhone()
    {
        var lens = new Camera { EnabledSelf = false, CullingMask = LayerMask.Of(Layers.SimulatedSite), NearClipPlane = 0.1f };
        var body = new SceneObject("Simulated Phone", lens, new SimulatedWebcam { lens = lens, scenery = Site.Renderers });

        // The controller's handle. It never drives: this object is the source of the session's poses.
        body.Add(new PoseDriver { EnabledSelf = false });
        return body.Add(new SimulatedPhone { site = Site.Root });
    }

    private CameraController BuildController() => new SceneObject("Phone Controller").Add(new CameraController
    {
        arCamera = Phone.GetComponent<PoseDriver>()!,
        moveSpeed = 2,
        turnSpeed = 10,
        keyForward = Key.W,
        keyLeft = Key.A,
        keyBack = Key.S,
        keyRight = Key.D,
        keyUp = Key.E,
        keyDown = Key.Q,
    });
}
