using System.Reactive.Linq;
using System.Reactive.Subjects;
using System.Reactive.Threading.Tasks;
using General.States;
using General.UI;
using Model.States;
using ModelView.Messages;
using Orvelle.AugmentedReality;
using Orvelle.AugmentedReality.ArPipelines;
using Orvelle.AugmentedReality.Tracking;
using Orvelle.AugmentedReality.Tracking.Trackables;
using Orvelle.Common;
using Orvelle.Math.Geometry;
using Orvelle.Navigation;
using Orvelle.Sensors;
using Orvelle.States;
using Orvelle.UI;
using Services.Datas;
using Stage;
using Stage.Maps;
using TerrainMaps;
using XR.ArSession;
using XR.UI;

namespace XR;

/// <summary>
/// The model at its real place over the camera's picture. GPS and compass, the site's pictures and markers, and the user's
/// correction gesture all place the AR session in the model's world; every camera pose of the session then places the effects
/// camera. The GPS's precision decides whether the model is shown.
/// </summary>
public partial class ArGpsStateInstance : AbstractUserInterfaceStateInstance<IArGpsUI, ArGpsState>, IConstructableTask
{
    public const string OpticalSceneName = "Optical";

    /// <summary>Seconds without a precise fix after which the model goes.</summary>
    private const float PatienceSeconds = 3;

    private readonly SharedPopups sharedPopups = GetSharedData<SharedPopups>();
    private readonly ViewModeSharedData viewModeSharedData = GetSharedData<ViewModeSharedData>();
    private readonly XrSharedData xrSharedData = GetSharedData<XrSharedData>();
    private readonly SharedModel sharedModel = GetSharedData<SharedModel>();
    private readonly SessionData sessionData = GetSharedData<SessionData>();
    private readonly Location modelLocation;
    private readonly Pose modelPose;
    private readonly IObservable<Pose> slam;
    private readonly Camera fxCamera;
    private readonly Camera arCamera;
    private readonly MapRenderer mapRenderer;
    private readonly float accuracy;
    private readonly ReplaySubject<IObservable<AccuratePose>> sources = new();
    private SlamSessionOffsetUtility.SlamSessionOffsetObservable? filter;
    private IDisposable? popup;
    private bool informed;
    private float lastGood;

    public ArGpsStateInstance()
    {
        modelLocation = sessionData.Project.GetLocation();
        modelPose = sessionData.Project!.GetPose();
        sharedModel.GlassesDistanceRatio = 2;
        sharedModel.UseHardOptimization = true;

        (fxCamera, arCamera, slam) = (GetSharedData<FxSharedData>().fxCamera, xrSharedData.arCamera, xrSharedData.slam);
        var nearFar = xrSharedData.defaultNearFar;
        (arCamera.NearClipPlane, arCamera.FarClipPlane) = (nearFar.x, nearFar.y);
        (fxCamera.NearClipPlane, fxCamera.FarClipPlane) = (nearFar.x, nearFar.y);
        mapRenderer = GetSharedData<SharedTerrainMaps>().mapRenderer;
        accuracy = SceneData.accuracy;
    }

    /// <summary>Where the AR session lies in the model's world, once a source has spoken.</summary>
    public SlamSessionOffsetUtility.SlamSessionOffsetObservable? Filter => filter;

    public async Task ConstructAsync()
    {
        sharedModel.GlassesDistanceRatio = 1;
        sharedModel.UseHardOptimization = true;
        APipeline.IsProfile = true;

        // From here on session space is the world, and the AR camera's world pose is its session pose.
        xrSharedData.xrProvider.originGO.Transform.Reset();

        Disposables.Add(sources);
        if (GestureEnabled())
            sources.OnNext(GestureObservable(fxCamera).Select(pose => new AccuratePose("Gesture", pose, 0, 0)));
        if (SceneData.xrImage)
            AddImages();
        if (SceneData.optical)
            await AddOptical();

        var imu = SceneData.imu ? ImuSource() : null;
        filter = SlamSessionOffsetUtility.SessionOffset(slam, imu is null ? sources : sources.StartWith(imu));
        Disposables.Add(slam.WithLatestFrom(filter, (camera, offset) => (camera, offset)).Subscribe(pair =>
            new Pose(pair.offset.position + pair.offset.rotation * pair.camera.position, pair.offset.rotation * pair.camera.rotation)
                .ApplyTo(fxCamera.Transform)));

        await Wait.NextFrame(ExitToken());
        Broadcast(new SwitchModelViewDone());
    }

    private bool GestureEnabled() => SceneData.gesture.HasValue ? SceneData.gesture.Value : Application.IsDevelopment;

    private void AddImages()
    {
        var images = Scenes.FindComponents<XrTrackableImage>().ToList();
        if (images.Count == 0)
            return;

        var tracker = xrSharedData.xrImageTracker;
        tracker.Init();
        tracker.xrReferenceImageLibrary = SceneData.xrReferenceImageLibrary;
        tracker.Start();
        AtExit(() => tracker.Stop());
        images.ForEach(image => AddTrackable(image));
    }

    private async Task AddOptical()
    {
        var targets = Scenes.FindComponents<OpticalTrackable>().ToList();
        if (targets.Count == 0)
            return;

        var provider = OpticalProvider.Instance;
        Disposables.Add(provider);
        await provider.LoadScene(OpticalSceneName).ToTask(ExitToken());
        AtExit(() => provider.CloseScene().Subscribe(_ => { }, error => Log.Exception(error)));
        Run(provider.GetTracker<OpticalProvider.OpticalMarkerTracker>()!);
        Run(provider.GetTracker<OpticalProvider.OpticalOrientationTracker>()!);
        targets.ForEach(target => AddTrackable(target));

        void Run(AbstractTracker tracker)
        {
            Disposables.Add(tracker);
            tracker.Init();
            tracker.Start();
            AtExit(() => tracker.Stop());
        }
    }

    /// <summary>Only a trackable that is active and enabled gives poses.</summary>
    private void AddTrackable(AbstractTrackable trackable)
    {
        if (!trackable.EnabledInHierarchy)
            return;

        trackable.Slam = slam;
        if (trackable.trackerObservable is { } poses)
            sources.OnNext(poses);
    }

    /// <summary>
    /// One finger drags the camera against the finger on a plane 3 m away, so that the model follows the finger. Otherwise a
    /// pinch, or the wheel, moves the camera along its view, and a twist during the pinch turns it about its own vertical.
    /// </summary>
    private IObservable<Pose> GestureObservable(Camera camera) =>
        ViewGestures.Of(viewModeSharedData).Select(gesture => Motion(gesture, camera)).Where(pose => pose.HasValue)
            .Select(pose => pose!.Value);

    private Pose? Motion(ViewGesture gesture, Camera camera)
    {
        var (fingers, eye) = (gesture.Fingers, PoseUtility.From(camera));
        Pose motion;
        if (fingers.Count == 1)
        {
            motion = PoseUtility.From(fingers.GetWorldDelta(-3, camera));
        }
        else
        {
            float scale = gesture.PinchScale(-0.15f);
            if (Maths.Approximately(scale, 1) || !(scale > 0))
                return null;

            motion = PoseUtility.From(camera.Transform.Forward * MathF.Log(scale))
                .RotateAround(eye.position, Vector3.Up, fingers.GetTwistDegrees());
        }

        return new Pose(motion.position + motion.rotation * eye.position, motion.rotation * eye.rotation);
    }

    private void ShowGpsIsNotPrecise()
    {
        if (sharedPopups.SmallMessageUI is not { } notice)
            return;

        notice.WithTerms("ArGps/NotPrecise/Title", "ArGps/NotPrecise/Message");
        var handle = notice.OpenRx();
        popup = handle;
        Disposables.Add(handle);
        handle.Add(notice.AskValidRx().Subscribe(_ => OnCloseGpsIsNotPrecise()));
    }

    private void OnCloseGpsIsNotPrecise()
    {
        popup?.Dispose();
        popup = null;
    }
}
