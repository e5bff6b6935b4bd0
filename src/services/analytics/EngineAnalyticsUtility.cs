/*
 * Builds each event as a list of key and value pairs, which the private Send completes with the
 * source and passes to SendEvent and on to AnalyticsSink. The small helpers supply the pairs that
 * several events share. A null value is the signal that something required is absent, so no public
 * method has to test the session's account or project itself.
 */
using Services.Datas;
using Stage;

namespace Analytics;

/// <summary>Builds the custom events. One that needs an account or a project is skipped while there is none.</summary>
public static partial class EngineAnalyticsUtility
{
    public static void SendEvent(string name, OrderedDictionary<string, object> parameters)
    {
        // The pattern reads as "not Ok, and call it result". A refusal is logged and not thrown,
        // so the caller carries on without learning of it.
        if (AnalyticsSink.Send(name, parameters) is not AnalyticsResult.Ok and var result)
            Log.Error($"The analytics service refused the event \"{name}\": {result}");
    }

    /// <summary>
    /// Needs no session, so it can be sent before anyone has logged in.
    /// </summary>
    public static void SendCurrentApplicationEvent(string application, string typeEvent) =>
        Send(TypeCategory.Application, [(TypeParam.TypeApplication, application), (TypeParam.TypeEvent, typeEvent)]);

    public static void SendEndApplicationEvent(string application, float elapsedTime) =>
        Send(TypeCategory.Application, [(TypeParam.TypeApplication, application), .. End(elapsedTime)]);

    /// <summary>
    /// Requires a project as well as an account, because Navigation puts both identifiers in the
    /// list.
    /// </summary>
    public static void SendCurrentNavigationEvent(SessionData sessionData, string navigation, string typeEvent) =>
        Send(TypeCategory.Navigation, [.. Navigation(sessionData, navigation), (TypeParam.TypeEvent, typeEvent)]);

    public static void SendEndNavigationEvent(SessionData sessionData, string navigation, float elapsedTime) =>
        Send(TypeCategory.Navigation, [.. Navigation(sessionData, navigation), .. End(elapsedTime)]);

    public static void SendCurrentQuestionEvent(SessionData sessionData, string question, string typeEvent) =>
        Send(TypeCategory.Question, [AccountOf(sessionData), (TypeParam.TypeQuestion, question), (TypeParam.TypeEvent, typeEvent)]);

    public static void SendEndQuestionEvent(SessionData sessionData, string question, float elapsedTime) =>
        Send(TypeCategory.Question, [AccountOf(sessionData), (TypeParam.TypeQuestion, question), .. End(elapsedTime)]);

    public static void SendAccountEvent(SessionData sessionData, string action) =>
        Send(TypeCategory.Account, [AccountOf(sessionData), (TypeParam.TypeAction, action)]);

    public static void SendProjectEvent(SessionData sessionData, string action) =>
        Send(TypeCategory.Project, [AccountOf(sessionData), (TypeParam.TypeAction, action)]);

    /// <summary>
    /// The null-conditional access turns a missing account into a null value, which makes Send drop
    /// the whole event.
    /// </summary>
    private static (string, object?) AccountOf(SessionData sessionData) => (TypeParam.AccountId, sessionData.Account?.Id);

    private static (string, object?)[] Navigation(SessionData sessionData, string navigation) =>
        [(TypeParam.ProjectId, sessionData.Project?.Id), AccountOf(sessionData), (TypeParam.TypeNavigation, navigation)];

    /// <summary>
    /// An elapsed time of 0 is boxed as a number and not null, so an event that ended at once is
    /// still sent.
    /// </summary>
    private static (string, object?)[] End(float elapsedTime) => [(TypeParam.TypeEvent, TypeEvent.End), (TypeParam.ElapsedTime, elapsedTime)];

    private static void Send(string name, (string Key, object? Value)[] values)
    {
        var parameters = new OrderedDictionary<string, object>
        {
            [TypeParam.TypeSource] = Application.IsEditor ? TypeSource.Developer : TypeSource.Customer,
        };
        foreach (var (key, value) in values)
        {
            // Leaves before SendEvent, so an incomplete event is dropped whole: with an account
            // but no project, a navigation event sends nothing and logs nothing.
            if (value is null)
                return;

            parameters[key] = value;
        }

        SendEvent(name, parameters);
    }
}
