/*
 * Checks the AR session once a frame from the controller's OnUpdate, and starts the marker kit's
 * feed when the session tracks and the kit's camera is enabled, which StartOptical does after the
 * camera permission is granted. StartFeed sets up SyncImageHandler, subscribes HandOver to the
 * camera frames and starts the kit's external camera. A session that cannot run leads to a toast
 * and a delayed quit instead, and m_IsQuitting then blocks the feed.
 */
using System.Reactive.Linq;
using Orvelle.AugmentedReality.ArSession;
using Orvelle.Common;
using Orvelle.Math.Geometry;
using Stage;
using Stage.Java;
using Stage.Optical;
using Stage.Streams;
using Stage.Xr;

namespace Orvelle.AugmentedReality.Optical;

// Watching the session, and starting the feed once it tracks.
public sealed partial class AASyncController
{
    private CameraIntrinsics texIntrinsics;
    private bool m_IsQuitting;

    private static void _DoQuit() => Application.Quit();

    private static void _ShowAndroidToastMessage(string message)
    {
        // Android makes toasts on a thread with a looper, hence the detour through the UI thread.
        // Without an activity no message appears, but the caller's quit still goes ahead.
        if (AndroidActivity.Get() is { } activity)
            activity.Call("runOnUiThread", new ToastRunnable(activity, message));
    }

    private void _UpdateApplicationLifecycle()
    {
        if (quitOnEscape && Keyboard.IsHeld(Key.Escape))
            Application.Quit();

        bool isTracking = TrackingSession.State == SessionState.Tracking;
        Screen.SleepTimeout = isTracking ? SleepTimeout.NeverSleep : 15;
        _QuitOnConnectionErrors();
        // StartFeed may return before it starts the camera; IsStarted then stays false and the
        // next frame tries again.
        if (!m_IsQuitting && isTracking && opticalCam is { IsStarted: false, EnabledSelf: true })
            StartFeed();
    }

    private void _QuitOnConnectionErrors()
    {
        string? problem = TrackingSession.State switch
        {
            SessionState.Unsupported => "ARCore encountered a problem connecting.  Please start the app again.",
            SessionState.NeedsInstall => "Camera permission is needed to run this application.",
            _ => null,
        };
        if (m_IsQuitting || problem is null)
            return;

        // Set before the timer, as this method runs each frame and would otherwise show a toast
        // and start a timer every time.
        m_IsQuitting = true;
        _ShowAndroidToastMessage(problem);
        Observable.Timer(TimeSpan.FromSeconds(0.5), MainThread.Scheduler).Subscribe(_ => _DoQuit()).AddTo(this);
    }

    private void StartFeed()
    {
        OpticalKit.UsesOrientationThread = useThread;
        // Leaves before anything is subscribed, so repeated attempts do not pile up subscriptions
        // to the frames.
        if (!textureReaderComponent.TryGetIntrinsics(out texIntrinsics) || camBackground.Material?.MainTexture is null)
            return;

        (SyncImageHandler.s_Width, SyncImageHandler.s_Height) = (texIntrinsics.Resolution.x, texIntrinsics.Resolution.y);
        float scale = SyncImageHandler.Init(camBackground.Material);

        var frames = textureReaderComponent.FramesReceived();
        // With a dueTime of 1, a frame passes and those of the following second are dropped. The
        // value is read once here, so a later change does not reach a running feed.
        if (dueTime != 0)
            frames = frames.ThrottleFirst(TimeSpan.FromSeconds(dueTime), MainThread.Scheduler);
        frames.Subscribe(HandOver).AddTo(this);

        // Read back after Init, so a size that Init changes is the one the kit gets.
        var size = new Vector2(SyncImageHandler.s_Width, SyncImageHandler.s_Height);
        opticalCam.StartExternalCamera(size, texIntrinsics.FocalLength * scale, texIntrinsics.PrincipalPoint * scale);
    }

    private void HandOver(CameraFrame frame)
    {
        // The kit notes its camera's pose when it gets the picture.
        if (boostWithSlam && poseDriver.IsAlive())
            PoseUtility.From(poseDriver, Space.Self).ApplyTo(opticalCam);
        SyncImageHandler.OnImageAvailable(frame);
    }

    private sealed class ToastRunnable(JavaObject activity, string message) : JavaProxy("java.lang.Runnable")
    {
        private const int Short = 0;

        public void Run()
        {
            using var toasts = new JavaClass("android.widget.Toast");
            using var toast = toasts.CallStatic<JavaObject>("makeText", activity, message, Short);
            toast.Call("show");
        }
    }
}
