/*
 * Sends a start event when the tracker starts and an end event with the elapsed time when it is
 * destroyed. Both take their name from GetNavigationType, so typeNavigation must stay the same in
 * between. The session has to be set before the start.
 */
using Stage;
using Names = Analytics.EngineAnalyticsUtility.TypeNavigation;

namespace Analytics;

/// <summary>Reports the start of a view mode, and on its destruction how long that lasted.</summary>
public class NavigationTracker : AnalyticsTracker
{
    public TypeNavigation typeNavigation;

    private float? startTime;

    public enum TypeNavigation
    {
        ArGps,
        ArModel,
        ArGround,
        VrPedestrian,
        VrOrbital,
        VrFly,
        VrTop,
    }

    /// <summary>
    /// Has no default arm: a member added without one throws SwitchExpressionException here.
    /// </summary>
    public string GetNavigationType() => typeNavigation switch
    {
        TypeNavigation.ArGps => Names.ArGps,
        TypeNavigation.ArModel => Names.ArModel,
        TypeNavigation.ArGround => Names.ArGround,
        TypeNavigation.VrPedestrian => Names.VrPedestrian,
        TypeNavigation.VrOrbital => Names.VrOrbital,
        TypeNavigation.VrFly => Names.VrFly,
        TypeNavigation.VrTop => Names.VrTop,
    };

    protected override void OnStart()
    {
        startTime = Time.Now;
        EngineAnalyticsUtility.SendCurrentNavigationEvent(sessionData!, GetNavigationType(), EngineAnalyticsUtility.TypeEvent.Start);
    }

    protected override void OnDestroyed()
    {
        // Sends nothing without a session. The subtraction binds before ??, so a null startTime
        // gives 0.
        if (sessionData is not null)
            EngineAnalyticsUtility.SendEndNavigationEvent(sessionData, GetNavigationType(), Time.Now - startTime ?? 0);
    }
}
