/*
 * Asks the tracking library once, as the state is created, whether AR is supported, and turns the
 * answer into Unavailable or SearchNeed. The result goes to the shared data and to a broadcast,
 * after which the probe's scene object is destroyed.
 */
using System.Collections;
using Orvelle.States;
using Stage;
using Stage.Xr;
using XR.Message;

namespace XR.ArSession;

public class CheckAvailabilityArSessionState : AbstractStateSceneData
{
    /// <summary>A throw-away session, destroyed after the probe.</summary>
    public required SceneObject arSession;
}

/// <summary>Finds out whether the device can do AR at all.</summary>
public class CheckAvailabilityArSessionStateInstance : AbstractStateInstanceWithSceneData<CheckAvailabilityArSessionState>
{
    public CheckAvailabilityArSessionStateInstance() => Disposables.Add(Routine.Start(StartArSession()));

    private IEnumerator StartArSession()
    {
        if (TrackingSession.State is SessionState.None or SessionState.CheckingAvailability)
            yield return TrackingSession.CheckAvailability();

        var status = TrackingSession.State == SessionState.Unsupported ? ArSessionStatus.Unavailable : ArSessionStatus.SearchNeed;
        // Stored before the broadcast, so that a launch state created later, which missed the
        // message, can still read it.
        GetSharedData<XrSharedData>().arSessionStatus = status;
        Log.Info(status.ToString());
        Broadcast(new ArSessionMessage(status));
        SceneData.arSession.Destroy();
    }
}
