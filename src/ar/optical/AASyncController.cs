using System.Collections;
using Stage;
using Stage.Optical;
using Stage.Xr;

namespace Orvelle.AugmentedReality.Optical;

/// <summary>Feeds the marker kit with the AR session's camera, and drives the objects that hang from the kit's targets.</summary>
public sealed partial class AASyncController : Component
{
    private static AASyncController? instace;

    public bool useThread;

    /// <summary>Moves the kit's camera with the AR camera. Without it the targets' poses are not in session space.</summary>
    public bool boostWithSlam;
    public PoseDriver? poseDriver;

    /// <summary>The least seconds between two pictures for the kit; 0 hands over all.</summary>
    public float dueTime = 1;
    public CameraBackground camBackground = null!;

    /// <summary>Shares its object with the kit's camera.</summary>
    public Camera firstPersonCamera = null!;
    public CameraManager textureReaderComponent = null!;
    public TrackingMode trackingMode;
    public bool quitOnEscape = true;

    /// <summary>False while the tracked objects are paused.</summary>
    [NotAuthored] public bool arCoreActive = true;

    /// <summary>Metres since the previous frame.</summary>
    [NotAuthored] public float camDeltaDistance;

    /// <summary>Degrees since the previous frame.</summary>
    [NotAuthored] public float camDeltaRotation;
    [NotAuthored] public OpticalCamera opticalCam = null!;

    private readonly List<SceneObject> pauseObjects = [];
    private Vector3 camLastPosition;
    private Quaternion camLastRotation;
    private Transform? camLastTransform;

    static AASyncController() => ProcessState.OnReset(() => instace = null);

    /// <summary>The first one wins.</summary>
    public static AASyncController? Instance
    {
        get => instace.IsAlive() ? instace : instace = Scenes.FindComponent<AASyncController>();
        set => instace = instace.IsAlive() ? instace : value;
    }

    /// <summary>Makes a tracked object of each child of what the target moves, unless it is tagged "Static".</summary>
    public void ApplyMTO(OpticalTarget target)
    {
        bool isExternal = target.ControlMode == ControlMode.ExternalObject && target.ExternalObject.IsAlive();
        var parent = isExternal ? target.ExternalObject!.Transform : target.Transform;
        foreach (var child in parent.Children.Select(child => child.SceneObject).Where(child => child.Tag != "Static").ToArray())
        {
            // Targets outlive the optical scene, so a child may have this very parent from an earlier visit.
            if (MultiTrackerObject.dictOfObjects?.GetValueOrDefault(child) is not { } tracked)
                child.AddComponent<MultiTrackerObject>().Init(parent, target);
            else if (!tracked.allParents.Exists(known => known.target == target))
                tracked.AddParent(parent, target);
        }
    }

    /// <summary>Does nothing until an object has been tracked.</summary>
    public void SwitchTracker(TrackingMode mode)
    {
        if (MultiTrackerObject.dictOfObjects is null)
            return;
        trackingMode = mode;
        foreach (var tracked in MultiTrackerObject.All)
            tracked.Mode = mode;
    }

    /// <summary>Freezes the tracked objects in front of the camera, or lets them go again.</summary>
    /// <returns>False when they are now frozen.</returns>
    public bool PauseARCore()
    {
        arCoreActive = !arCoreActive;
        foreach (var tracked in MultiTrackerObject.All)
        {
            if (arCoreActive)
            {
                tracked.PauseSystem(null, null, resume: true);
                continue;
            }

            pauseObjects.Add(new SceneObject("Pause"));
            tracked.PauseSystem(camLastTransform ?? firstPersonCamera.Transform, pauseObjects[^1], resume: false);
        }

        if (arCoreActive)
        {
            pauseObjects.ForEach(holder => holder.Destroy());
            pauseObjects.Clear();
        }

        return arCoreActive;
    }

    public void UIPauseARCore() => PauseARCore();

    public void InstantaneousTrackerUpdate()
    {
        foreach (var tracked in MultiTrackerObject.All)
            tracked.PositionUpdate();
    }

    protected override void OnCreated()
    {
        Instance = this;
        opticalCam = firstPersonCamera.GetComponent<OpticalCamera>()!;
        opticalCam.Source = CameraSource.External;
        opticalCam.EnabledSelf = false;
    }

    protected override void OnStart()
    {
        Array.ForEach(Scenes.FindComponents<OpticalTarget>(), ApplyMTO);
        StartRoutine(StartOptical());
    }

    protected override void OnUpdate()
    {
        _UpdateApplicationLifecycle();
        foreach (var tracked in MultiTrackerObject.All)
            tracked.Track();

        camLastTransform = firstPersonCamera.Transform;
        camDeltaDistance = Vector3.Distance(camLastTransform.Position, camLastPosition);
        camDeltaRotation = Quaternion.Angle(camLastTransform.Rotation, camLastRotation);
        (camLastPosition, camLastRotation) = (camLastTransform.Position, camLastTransform.Rotation);
    }

    private IEnumerator StartOptical()
    {
        while (!Permissions.IsGranted(Permissions.Camera))
            yield return null;
        opticalCam.EnabledSelf = true;
    }
}
