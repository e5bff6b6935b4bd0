using System.Reactive.Subjects;
using Orvelle.AugmentedReality.Tracking;
using Orvelle.States;
using Stage;
using Stage.Xr;

namespace XR.ArSession;

public enum ArSessionAvailability
{
    Checking,
    Unavailable,
    Available,
    NotNeccessary,
}

public enum ArSessionStatus
{
    NotStarted,
    Unavailable,
    SearchNeed,
    SearchAsk,
    Tracking,
}

/// <summary>The AR session of the 3D view. Its objects are missing or dead in a visit that needs no session.</summary>
public class XrSharedData : AbstractStateSharedData
{
    public TrackingSession arSession = null!;
    public ArSessionAvailability arSessionAvailability;

    /// <summary>What the probe found.</summary>
    public ArSessionStatus arSessionStatus;

    public XrProvider xrProvider = null!;
    public XrProvider.XrPlaneTracker xrPlaneTracker = null!;
    public XrProvider.XrImageTracker xrImageTracker = null!;
    public CameraManager arCameraManager = null!;
    public Camera arCamera = null!;

    /// <summary>The clipping planes of the AR views, in metres.</summary>
    public Vector2 defaultNearFar;

    /// <summary>The plane that ended the search.</summary>
    public DetectedPlane? currentPlane;

    /// <summary>The AR camera's pose in the session's space, from the moment that a plane is found.</summary>
    public Subject<Pose> slam = null!;

    /// <summary>Whether a release build shows the detected planes during the search.</summary>
    public bool viewPlanes;

    /// <summary>The same for the feature points.</summary>
    public bool viewPoints;
}
