/*
 * Connects an AR session to the effects camera and to the first mode. StartSearch opens the help
 * screen and starts two jobs in one disposable scope: copying each new projection to the effects
 * camera, and waiting for tracking and then for a plane. OnPlaneFound stores the plane, starts the
 * SLAM tracker, caps the picture's resolution and broadcasts Tracking, on which the mode selection
 * enters its first mode. Disposing the scope ends the wait, the subscriptions and the trackers
 * together.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using General;
using Orvelle.AugmentedReality.ArSession;
using Orvelle.AugmentedReality.Tracking;
using Orvelle.Math.Geometry;
using Reactive;
using Stage;
using Stage.Streams;
using Stage.Xr;
using XR.ArSession;
using XR.Message;

namespace XR;

// With an AR session: the effects camera takes the AR camera's projection, and the first large level plane starts the tracking.
public partial class XrBaseStateInstance
{
    /// <summary>
    /// Floor of the limit: a 640 by 480 camera image gives 1280, a 1920 by 1080 one gives 1920.
    /// </summary>
    private const int MinResolution = 1280;

    private static readonly TimeSpan settlingTime = TimeSpan.FromSeconds(1);

    private readonly XrSharedData xrSharedData = GetSharedData<XrSharedData>();

    /// <summary>Square metres.</summary>
    private readonly float surfaceToScan = Application.IsEditor ? 0 : 1;

    /// <summary>All that one search has started. A re-scan ends it before it starts the next.</summary>
    private CompositeDisposable? search;

    private Camera arCamera => xrSharedData.arCamera;

    private void StartSearch()
    {
        // Disposing the old scope stops its trackers. The new one also hangs on Disposables, so
        // leaving the state ends a running search.
        search?.Dispose();
        search = new CompositeDisposable().AddTo(Disposables);
        mainUI.Open();
        if (Application.IsDevelopment || xrSharedData.viewPlanes)
            arCamera.CullingMask |= LayerMask.Of(Layers.XrPlanes);
        if (Application.IsDevelopment || xrSharedData.viewPoints)
            arCamera.CullingMask |= LayerMask.Of(Layers.XrPoints);

        search.Add(FxCameraCalibrationStream().DistinctUntilChanged().Subscribe(Calibrate));
        SearchPlanes(search).Forget();
    }

    private IObservable<Matrix4x4> FxCameraCalibrationStream() =>
        arCamera.GetComponent<CameraManager>()!.FramesReceived().SelectWhere(frame => frame.ProjectionMatrix);

    private void Calibrate(Matrix4x4 projection)
    {
        fxCamera.ApplyProjectionMatrix(projection);
        fxCamera.ProjectionMatrix = projection;
        (fxCamera.NearClipPlane, fxCamera.FarClipPlane) = (arCamera.NearClipPlane, arCamera.FarClipPlane);
        fxCamera.FieldOfView = arCamera.FieldOfView;
    }

    private async Task SearchPlanes(CompositeDisposable scope)
    {
        // The token is cancelled with the scope, so a search that has been replaced does not go on
        // to subscribe to planes.
        await Wait.Until(() => TrackingSession.State == SessionState.Tracking, new CancellationDisposable().AddTo(scope).Token);

        // A plane of 2 by 0.5 metres just passes the limit of 1; in the editor the limit is 0.
        // Take(1) makes OnPlaneFound run once per search.
        scope.Add(xrSharedData.xrProvider.xrPlaneManager.PlanesChanged()
            .DelaySubscription(settlingTime, MainThread.Scheduler)
            .SelectMany(change => change.Added.Concat(change.Updated))
            .Where(plane => plane.IsTracked() && plane.IsHorizontal && plane.Size.x * plane.Size.y >= surfaceToScan)
            .Take(1)
            .Subscribe(plane => OnPlaneFound(plane, scope)));
        // The plane tracker is owned by the session set-up, so the scope stops it without
        // disposing it, unlike the SLAM tracker below.
        Run(xrSharedData.xrPlaneTracker, scope);
    }

    private static void Run(AbstractTracker tracker, CompositeDisposable scope)
    {
        tracker.Init();
        tracker.Start();
        scope.Add(Disposable.Create(() => tracker.Stop()));
    }

    private void OnPlaneFound(DetectedPlane plane, CompositeDisposable scope)
    {
        xrSharedData.currentPlane = plane;
        mainUI.Close();

        var slamTracker = xrSharedData.xrProvider.GetTracker<XrProvider.XrSlamTracker>()!.AddTo(scope);
        Run(slamTracker, scope);
        // Replaced for each plane found, and in place before the broadcast, because modes are
        // entered on that message.
        xrSharedData.slam = new Subject<Pose>();
        scope.Add(slamTracker.Stream.Subscribe(xrSharedData.slam));

        LimitResolution();
        Broadcast(new ArSessionMessage(ArSessionStatus.Tracking));
        if (!Application.IsDevelopment)
            arCamera.CullingMask &= ~LayerMask.Of(Layers.XrPlanes, Layers.XrPoints);
    }

    /// <summary>A model that is sharper than the camera's picture behind it only costs time.</summary>
    private void LimitResolution()
    {
        if (!xrSharedData.arCameraManager.TryAcquireLatestImage(out var image))
        {
            Log.Warning("No video config extracted from arCameraManager");
            return;
        }

        Log.Info($"video background resolution ({image.Width},{image.Height})");
        int limit = Math.Max(Math.Max(image.Width, image.Height), MinResolution);
        // The image is released only after its size has been read.
        image.DestroyNow();
        // The limit only ever lowers the resolution: 2048 becomes 1920 for a 1920 by 1080 image,
        // while 1280 stays.
        if (picture is null || limit >= picture.maxResolution)
            return;

        picture.maxResolution = limit;
        picture.UpdateRenderTexture();
        Log.Info($"Max resolution of fxCamera is set to {limit}");
    }
}
