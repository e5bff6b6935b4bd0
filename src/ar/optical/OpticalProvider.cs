/*
 * Offers the marker kit as a tracking provider. Instantiate builds a camera object for the kit;
 * Init looks up the kit's camera in the scene and, if XrProvider is loaded, wires the
 * AASyncController to the session's camera components. GetTracker maps the string in a tracker
 * type to the one instance of that tracker class, and TrackerType holds the matching strings.
 * CloseScene shuts the kit down once closing has ended.
 */
using System.Reactive;
using System.Reactive.Linq;
using Orvelle.AugmentedReality.Optical;
using Stage;
using Stage.Optical;
using Stage.Streams;
using Stage.Xr;

namespace Orvelle.AugmentedReality.Tracking;

/// <summary>Tracking by the marker kit. It gets pictures only while <see cref="XrProvider"/> owns a loaded scene.</summary>
public sealed partial class OpticalProvider : AbstractProvider
{
    private static readonly PerProcess<OpticalProvider> instance = new(() => new OpticalProvider());

    public Camera camera = null!;
    public OpticalCamera arCamera = null!;

    public static OpticalProvider Instance => instance.Value;

    public override void Instantiate()
    {
        var holder = new SceneObject("AR Camera");
        camera = holder.AddComponent<Camera>();
        arCamera = holder.AddComponent<OpticalCamera>();
    }

    public override void Init()
    {
        // Replaces whatever Instantiate stored, so both fields belong to the camera object that is
        // found here.
        arCamera = FindObjectOfType<OpticalCamera>();
        camera = arCamera.GetComponent<Camera>()!;
        // The camera fields are already set at this point, so CalibrationStream works without a
        // session too.
        if (!XrProvider.Instance.IsLoaded)
            return;

        var synchroniser = FindObjectOfType<AASyncController>();
        var cameraManager = FindObjectOfType<CameraManager>();
        // Without a living CameraManager the controller is disabled and keeps its old references,
        // although its object is still activated below.
        synchroniser.EnabledSelf = cameraManager.IsAlive();
        if (synchroniser.EnabledSelf)
        {
            synchroniser.opticalCam.Source = CameraSource.External;
            synchroniser.poseDriver = cameraManager.GetComponent<PoseDriver>();
            synchroniser.textureReaderComponent = cameraManager;
            synchroniser.camBackground = cameraManager.GetComponent<CameraBackground>()!;
        }

        // Comes last, so that a controller whose object was inactive finds its references set at
        // its first update.
        synchroniser.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Shuts down on failure as well as on completion, but not when the subscriber leaves early.
    /// Values pass through unchanged.
    /// </summary>
    public override IObservable<Unit> CloseScene() =>
        base.CloseScene().Do(_ => { }, _ => OpticalKit.ShutDown(), OpticalKit.ShutDown);

    /// <summary>
    /// Checks the matrix each frame, but emits only the first one and those that differ from the
    /// one before.
    /// </summary>
    public override IObservable<Matrix4x4> CalibrationStream() =>
        Frames.EveryUpdate.Select(_ => camera.ProjectionMatrix).DistinctUntilChanged();

    /// <summary>
    /// The keys are the class names, so renaming a tracker class changes the string that selects
    /// it. An unknown or null string gives null.
    /// </summary>
    public override ITracker? GetTracker(BaseTrackerType type) => type.value switch
    {
        nameof(OpticalMarkerTracker) => OpticalMarkerTracker.Instance,
        nameof(OpticalMultimarkerTracker) => OpticalMultimarkerTracker.Instance,
        nameof(OpticalPlanarTracker) => OpticalPlanarTracker.Instance,
        nameof(OpticalPointcloudTracker) => OpticalPointcloudTracker.Instance,
        nameof(OpticalOrientationTracker) => OpticalOrientationTracker.Instance,
        nameof(OpticalOrientationLiteTracker) => OpticalOrientationLiteTracker.Instance,
        nameof(OpticalEdgeTracker) => OpticalEdgeTracker.Instance,
        _ => null,
    };

    public sealed class TrackerType(string? value) : BaseTrackerType(value)
    {
        public static readonly TrackerType Marker = new(nameof(OpticalMarkerTracker));
        public static readonly TrackerType Multimarker = new(nameof(OpticalMultimarkerTracker));
        public static readonly TrackerType Planar = new(nameof(OpticalPlanarTracker));
        public static readonly TrackerType Pointcloud = new(nameof(OpticalPointcloudTracker));
        public static readonly TrackerType Orientation = new(nameof(OpticalOrientationTracker));
        public static readonly TrackerType OrientationLite = new(nameof(OpticalOrientationLiteTracker));
        public static readonly TrackerType Edge = new(nameof(OpticalEdgeTracker));

        /// <summary>
        /// Takes any string unchecked; an unknown one shows only when GetTracker returns null.
        /// </summary>
        public static explicit operator TrackerType(string? value) => new(value);
    }
}
