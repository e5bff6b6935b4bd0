using Orvelle.States;
using Stage;

namespace Analytics.States;

public class AnalyticsSharedData : AbstractStateSharedData
{
    public bool IsReady { get; set; }

    public bool IsEnabled { get; set; }

    public bool UserConsent { get; set; }
}

/// <summary>Settings of the separate analytics service, which is not installed.</summary>
public class StartAnalyticsState : AbstractStateSceneData
{
    public bool EnableOnEditor;
    public float SessionTimeoutDuration;
}

/// <summary>Sets the separate analytics service's flags on its first frame and moves on to its next sibling.</summary>
public class StartAnalyticsStateInstance : AbstractStateInstanceWithSceneData<StartAnalyticsState>, IUpdatable
{
    private readonly AnalyticsSharedData analyticsSharedData = GetSharedData<AnalyticsSharedData>();
    private bool canLoadNext = true;

    public StartAnalyticsStateInstance()
    {
        Log.Warning("The separate analytics service is not installed.");
        analyticsSharedData.IsReady = false;
    }

    public void Update()
    {
        if (canLoadNext)
            LoadNext();
    }

    private void LoadNext()
    {
        canLoadNext = false;
        AnalyticsServiceUtility.EnableAnalytics = analyticsSharedData.IsReady;
        AnalyticsServiceUtility.UserConsentAnalytics = AnalyticsServiceUtility.DebugEvent = true;
        ChangeState(ChangeStatePosition.NextSibling);
    }
}
