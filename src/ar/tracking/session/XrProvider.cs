/*
 * Builds or finds an AR session, holds its parts in fields, and answers queries for calibration,
 * ground and trackers from them. Creating a scene leads to Instantiate, which builds the objects,
 * while setting or loading one leads to Init, which searches for them. Both end in Adopt, which
 * fills the fields. The trackers and the ground streams read those fields, so one of the two
 * paths, or an assignment from outside, has to come first.
 */
using System.Reactive.Linq;
using Orvelle.AugmentedReality.ArSession;
using Orvelle.XR.XrMock.Trackables;
using Reactive;
using Stage;
using Stage.Xr;

namespace Orvelle.AugmentedReality.Tracking;

/// <summary>Tracking by the phone's AR session. The state that owns the session objects may assign the fields itself.</summary>
public sealed partial class XrProvider : AbstractProvider
{
    private static readonly PerProcess<XrProvider> instance = new(() => new XrProvider());

    public SceneObject originGO = null!;
    public Camera arCamera = null!;
    public SessionOrigin xrOrigin = null!;
    public PlaneManager xrPlaneManager = null!;
    public RaycastManager xrRaycastManager = null!;
    public PointCloudManager xrPointCloudManager = null!;

    public static XrProvider Instance => instance.Value;

    public override void Instantiate()
    {
        var root = new SceneObject("AR Session Root");
        // The tree stays inactive until it is complete and the fields are filled, so that no part
        // starts up in a half-built session.
        root.SetActive(false);
        // The root is inactive here, so the searches must include inactive objects or they would
        // find nothing.
        var driver = BuildSession(root).GetComponentInChildren<PoseDriver>(includeInactive: true)!;
        Adopt(driver.GetComponentInParent<SessionOrigin>()!, includeInactive: true);

        var mock = root.AddChild("AR Mock", new MockSessionMB());
        mock.AddChild("Camera", new CameraController { arCamera = driver });
        mock.AddChild("PointsCloud", new MockPointCloudMB());
        root.SetActive(true);
    }

    /// <summary>Adds the session, and the origin with its camera and its disabled managers, under a root.</summary>
    public static SceneObject BuildSession(SceneObject root)
    {
        root.AddChild("AR Session", new TrackingSession { MatchFrameRate = true });
        // Created ahead of its object because the origin needs the reference; it is attached to
        // the AR Camera child further down.
        var camera = new Camera
        {
            ClearMode = CameraClearMode.SolidColor,
            BackgroundColor = Color.Black,
            NearClipPlane = 0.3f,
            FarClipPlane = 1000,
        };
        // The managers start disabled, to be switched on by need: planes and images by their
        // trackers, raycasts by GroundHitStream.
        var origin = root.AddChild(
            "AR Session Origin",
            new SessionOrigin { Camera = camera },
            new EnvironmentProbeManager { EnabledSelf = false },
            new FaceManager { EnabledSelf = false },
            new PlaneManager { EnabledSelf = false },
            new PointCloudManager { EnabledSelf = false },
            new RaycastManager { EnabledSelf = false },
            new AnchorManager { EnabledSelf = false },
            new TrackedImageManager { EnabledSelf = false });
        origin.AddChild("AR Camera", camera, new PoseDriver(), new CameraManager(), new CameraBackground()).Tag = Camera.MainTag;
        return root;
    }

    /// <summary>
    /// Throws when no loaded scene has an origin. The origin itself may be inactive, but its parts
    /// are sought among active objects only, so a part on an inactive object leaves its field null.
    /// </summary>
    public override void Init() => Adopt(FindObjectOfType<SessionOrigin>(), includeInactive: false);

    /// <summary>
    /// The camera manager is looked up at the call, so a missing one throws here and not on
    /// subscription.
    /// </summary>
    public override IObservable<Matrix4x4> CalibrationStream() =>
        FindObjectOfType<CameraManager>().FramesReceived().SelectWhere(frame => frame.ProjectionMatrix);

    /// <summary>
    /// An unknown key falls through to the base class and gives null, unlike an unknown provider
    /// key, which throws.
    /// </summary>
    public override ITracker? GetTracker(BaseTrackerType type) => type.value switch
    {
        nameof(XrSlamTracker) => XrSlamTracker.Instance,
        nameof(XrPlaneTracker) => XrPlaneTracker.Instance,
        nameof(XrImageTracker) => XrImageTracker.Instance,
        _ => base.GetTracker(type),
    };

    /// <summary>For each pose in session space, the hit on the smallest upward plane below. An error ends it quietly.</summary>
    public IObservable<TrackableHit> GroundHitStream(IObservable<Pose> slam)
    {
        // Enabled at the call, before anyone subscribes, because BuildSession leaves the raycast
        // manager disabled.
        xrRaycastManager.EnabledSelf = true;
        List<TrackableHit> hits = [];
        // A pose with no suitable plane below gives null, which is dropped, so the result can emit
        // less often than the input. An exception, including one thrown by GroundHit, completes
        // the stream.
        return slam.Select(pose => GroundHit(pose, hits)).Catch(Observable.Empty<TrackableHit?>()).ConvertToNotNullable();
    }

    /// <summary>The camera's height above the ground.</summary>
    public IObservable<float> HeightStream(IObservable<Pose> slam) => GroundHitStream(slam).Select(hit => hit.Distance);

    /// <summary>The ground's height in session space.</summary>
    public IObservable<float> GroundElevationStream(IObservable<Pose> slam) =>
        GroundHitStream(slam).Select(hit => hit.Pose.position.y);

    private TrackableHit? GroundHit(Pose pose, List<TrackableHit> hits)
    {
        var space = xrOrigin.TrackablesParent;
        // The pose is in session space but the ray is cast in world space, so both parts are
        // converted. Down is the session's own down, which differs from the world's if the origin
        // is tilted.
        var ray = new Ray(space.TransformPoint(pose.position), space.TransformDirection(Vector3.Down));
        xrRaycastManager.Raycast(ray, hits, TrackableTypes.Planes);

        TrackableHit? best = null;
        float smallest = float.MaxValue;
        foreach (var hit in hits)
        {
            // Checked for every hit, even one whose plane would be passed over for its alignment.
            var plane = xrPlaneManager.Find(hit.TrackableId) ?? throw new KeyNotFoundException($"No plane {hit.TrackableId}.");
            // Serves only to compare planes. With a floor of extents 2 by 1.5 (3) and a table top
            // of 0.5 by 0.4 (0.2) under the camera, the table top wins in whichever order they
            // come. On a tie the earlier hit stays.
            float area = plane.Extents.x * plane.Extents.y;
            if (plane.Alignment == PlaneAlignment.HorizontalUp && area < smallest)
                (best, smallest) = (hit, area);
        }

        return best;
    }

    /// <summary>
    /// A part that is not found leaves its field null in spite of the null-forgiving operators.
    /// Trackers that were initialised earlier keep their old component until their own Init runs
    /// again.
    /// </summary>
    private void Adopt(SessionOrigin origin, bool includeInactive)
    {
        xrOrigin = origin;
        originGO = origin.SceneObject;
        arCamera = originGO.GetComponentInChildren<Camera>(includeInactive)!;
        xrPlaneManager = originGO.GetComponentInChildren<PlaneManager>(includeInactive)!;
        xrRaycastManager = originGO.GetComponentInChildren<RaycastManager>(includeInactive)!;
        xrPointCloudManager = originGO.GetComponentInChildren<PointCloudManager>(includeInactive)!;
    }

    /// <summary>
    /// Equality comes from BaseTrackerType, so a key of this class equals a plain base key with the
    /// same text when compared through the typed Equals.
    /// </summary>
    public sealed class TrackerType(string? value) : BaseTrackerType(value)
    {
        public static readonly TrackerType Slam = nameof(XrSlamTracker);
        public static readonly TrackerType Plane = nameof(XrPlaneTracker);
        public static readonly TrackerType Image = nameof(XrImageTracker);

        public static implicit operator TrackerType(string? value) => new(value);
    }
}
