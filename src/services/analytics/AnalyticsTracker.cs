using Services.Datas;
using Stage;

namespace Analytics;

/// <summary>Sends events from its own life. It must be given the session before its object first becomes active.</summary>
public class AnalyticsTracker : Component
{
    public SessionData? sessionData;

    protected override void OnCreated()
    {
        if (sessionData is not null)
            return;

        Log.Warning("Session data is not set for analytics", this);
        Destroy();
    }
}
