/*
 * Turns the application's life cycle into events through EngineAnalyticsUtility, with isFinished
 * as the switch that silences them after the end. The base class destroys the component if it was
 * created without session data.
 */
using static Analytics.EngineAnalyticsUtility;

namespace Analytics;

/// <summary>Reports the start, the pauses and the resumptions. The end is not reported.</summary>
public class ApplicationTracker : AnalyticsTracker
{
    public TypeApplication typeApplication;

    /// <summary>
    /// Once set it is not cleared, so a pause arriving during shutdown is not reported.
    /// </summary>
    private bool isFinished;

    public enum TypeApplication
    {
        Admin,
        User,
    }

    /// <summary>
    /// The full name is needed because the nested enum hides the imported class of texts. An
    /// undefined value such as 5 is reported as "5".
    /// </summary>
    public string GetApplicationType() => typeApplication switch
    {
        TypeApplication.Admin => EngineAnalyticsUtility.TypeApplication.Admin,
        TypeApplication.User => EngineAnalyticsUtility.TypeApplication.User,
        _ => typeApplication.ToString(),
    };

    public void SendEndApplicationEvent() => isFinished = true;

    protected override void OnStart() => SendCurrentApplicationEvent(GetApplicationType(), TypeEvent.Start);

    protected override void OnApplicationPause(bool paused)
    {
        if (!isFinished)
            SendCurrentApplicationEvent(GetApplicationType(), paused ? TypeEvent.Pause : TypeEvent.Resume);
    }

    protected override void OnApplicationQuit() => SendEndApplicationEvent();

    protected override void OnDestroyed() => SendEndApplicationEvent();
}
