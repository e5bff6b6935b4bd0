using Orvelle.States;
using Services.Datas;

namespace Analytics.States;

public class ActivityTrackerState : AbstractStateSceneData
{
    /// <summary>On an inactive object.</summary>
    public required AnalyticsTracker tracker;
}

/// <summary>Starts a tracker and moves on to its next sibling.</summary>
public class ActivityTrackerStateInstance : AbstractStateInstanceWithSceneData<ActivityTrackerState>
{
    public ActivityTrackerStateInstance()
    {
        SceneData.tracker.sessionData = GetSharedData<SessionData>();
        SceneData.tracker.SceneObject.SetActive(true);
        LoadNext();
    }

    public void LoadNext() => ChangeState(ChangeStatePosition.NextSibling);
}
