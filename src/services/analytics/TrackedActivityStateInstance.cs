using Orvelle.States;
using Services.Datas;
using Stage;

namespace Analytics.States;

public class TrackedActivityState : AbstractStateSceneData
{
    /// <summary>On an inactive object, which each entry copies.</summary>
    public required AnalyticsTracker tracker;
}

/// <summary>
/// Reports an activity for as long as its states, which lie below this one, are entered: each entry starts a copy of the tracker
/// with the session, and the exit destroys it, which reports the time spent.
/// </summary>
public class TrackedActivityStateInstance : AbstractStateInstanceWithSceneData<TrackedActivityState>
{
    private readonly AnalyticsTracker tracker;

    public TrackedActivityStateInstance()
    {
        tracker = SceneData.tracker.Instantiate();
        tracker.sessionData = GetSharedData<SessionData>();
        tracker.SceneObject.SetActive(true);
        AtExit(End);
    }

    /// <summary>
    /// Reports the time spent now, for an activity that is over before its states are left; the exit then reports nothing more.
    /// At once, so that the end is reported before whatever is entered next starts.
    /// </summary>
    protected void End()
    {
        if (tracker.IsAlive())
            tracker.SceneObject.DestroyNow();
    }
}
