/*
 * Prepares the AR session and finds out whether it can be used. The constructor switches the
 * session's root on and fills the provider and XrSharedData, on which the plane search and the
 * modes rely. ConstructAsync then follows the platform's state frame by frame until the outcome is
 * no longer Checking, stores it and broadcasts it as an XRSupportMessage. During an installation
 * the user may end the wait by answering a notice, which counts as having no AR.
 */
using System.Collections;
using General.States;
using General.UI;
using Orvelle.AugmentedReality.Tracking;
using Orvelle.States;
using Stage;
using Stage.Streams;
using Stage.Xr;
using XR.Message;

namespace XR.ArSession;

public class ArSessionSetupState : AbstractStateSceneData
{
    /// <summary>Switched on at the entry. Authored off, it keeps a visit that needs no AR from running a session.</summary>
    public SceneObject? sessionRoot;

    public required TrackingSession arSession;
    public required SessionOrigin arSessionOrigin;
    public required RaycastManager arRaycastManager;
    public required PointCloudManager arPointCloudManager;
    public required PlaneManager arPlaneManager;
    public required CameraManager arCameraManager;
    public required Camera arCamera;
    public Vector2 defaultNearFar;

    /// <summary>Reports no AR without asking the platform.</summary>
    public bool simulateNoArSession;

    public bool viewPlanes;
    public bool viewPoints;
}

/// <summary>Hands the session's components to the tracking provider, waits for the platform, and tells every machine the outcome.</summary>
public class ArSessionSetupStateInstance : AbstractStateInstanceWithSceneData<ArSessionSetupState>, IConstructableTask
{
    private readonly XrSharedData xrSharedData = GetSharedData<XrSharedData>();
    private readonly XrProvider xrProvider;
    /// <summary>
    /// Checking keeps the polling loop alive; any other value ends it.
    /// </summary>
    private ArSessionAvailability arSessionAvailability = ArSessionAvailability.Checking;
    /// <summary>
    /// Set once the notice has been asked for, because the same state is seen again in every frame
    /// of an installation.
    /// </summary>
    private bool askForceStart;
    private IDisposable? popup;

    public ArSessionSetupStateInstance()
    {
        SceneData.sessionRoot?.SetActive(true);
        xrProvider = Provider.GetProvider<XrProvider>().AddTo(Disposables);
        xrProvider.xrOrigin = SceneData.arSessionOrigin;
        xrProvider.originGO = SceneData.arSessionOrigin.SceneObject;
        xrProvider.arCamera = SceneData.arCamera;
        xrProvider.xrPointCloudManager = SceneData.arPointCloudManager;
        xrProvider.xrPlaneManager = SceneData.arPlaneManager;
        xrProvider.xrRaycastManager = SceneData.arRaycastManager;

        xrSharedData.arCamera = SceneData.arCamera;
        xrSharedData.arCameraManager = SceneData.arCameraManager;
        xrSharedData.defaultNearFar = SceneData.defaultNearFar;
        xrSharedData.xrProvider = xrProvider;
        // This state owns the plane and image trackers and disposes them at its end; the plane
        // search only starts and stops the one it borrows.
        xrSharedData.xrPlaneTracker = xrProvider.GetTracker<XrProvider.XrPlaneTracker>()!.AddTo(Disposables);
        xrSharedData.xrImageTracker = xrProvider.GetTracker<XrProvider.XrImageTracker>()!.AddTo(Disposables);
        xrSharedData.arSession = SceneData.arSession;
        // Readers see Checking until ConstructAsync has written the outcome.
        xrSharedData.arSessionAvailability = ArSessionAvailability.Checking;
        xrSharedData.viewPlanes = SceneData.viewPlanes;
        xrSharedData.viewPoints = SceneData.viewPoints;
    }

    public async Task ConstructAsync()
    {
        await this.RunAsync(FindAvailability());
        if (arSessionAvailability != ArSessionAvailability.Available)
        {
            // Switched off before the broadcast, so the receivers find the session already off.
            xrProvider.xrOrigin.EnabledSelf = false;
            xrSharedData.arSession.SceneObject.SetActive(false);
        }

        // Stored before the broadcast, because a mode change that follows from the message reads
        // it here to decide on the disclaimer.
        xrSharedData.arSessionAvailability = arSessionAvailability;
        Broadcast(new XRSupportMessage(arSessionAvailability));
    }

    private IEnumerator FindAvailability()
    {
        // The platform is not asked here. The simulation wins over the editor: with it the outcome
        // is Unavailable, in the editor alone it is Available.
        if (SceneData.simulateNoArSession || Application.IsEditor)
        {
            arSessionAvailability = SceneData.simulateNoArSession ? ArSessionAvailability.Unavailable : ArSessionAvailability.Available;
            yield return null;
            yield break;
        }

        // The check has to finish first; after it the state is read at least once, and then once a
        // frame.
        yield return TrackingSession.CheckAvailability();
        do
        {
            Follow(TrackingSession.State);
            yield return null;
        }
        while (arSessionAvailability == ArSessionAvailability.Checking);
    }

    private void Follow(SessionState state)
    {
        switch (state)
        {
            // Nothing is decided yet, so the outcome stays Checking and the loop goes on.
            case SessionState.None or SessionState.CheckingAvailability:
                break;
            case SessionState.Unsupported:
                Settle(ArSessionAvailability.Unavailable);
                break;
            case SessionState.NeedsInstall or SessionState.Installing:
                // This does not settle the outcome. Polling continues behind the notice, and an
                // installation that completes still leads to Available.
                OfferToGoOnWithout();
                break;
            case SessionState.Ready or SessionState.Initializing or SessionState.Tracking:
                Settle(ArSessionAvailability.Available);
                break;
            default:
                Log.Error("Should not go here");
                break;
        }
    }

    private void OfferToGoOnWithout()
    {
        if (askForceStart)
            return;

        // Set even when there is no popup to show; the wait then depends on the platform alone.
        askForceStart = true;
        if (GetSharedData<SharedPopups>().SmallMessageUI is { } notice)
            popup = this.Ask(notice.WithTerms("AR/IsSupported/Title", "AR/IsSupported/Message"), OnAskValid);
    }

    /// <summary>
    /// Ends the loop even while an installation is running; a later Ready is no longer looked at.
    /// </summary>
    private void OnAskValid() => Settle(ArSessionAvailability.Unavailable);

    /// <summary>
    /// Called by the platform's answer or the user's, whichever comes first. Disposing the notice
    /// matters in the former case, where it may still be open; if none was asked, there is nothing
    /// to dispose.
    /// </summary>
    private void Settle(ArSessionAvailability outcome)
    {
        arSessionAvailability = outcome;
        askForceStart = false;
        popup?.Dispose();
    }
}
