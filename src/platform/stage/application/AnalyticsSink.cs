/*
 * Passes each custom event to a replaceable delegate, whose answer tells the caller how it went.
 */
namespace Stage;

public enum AnalyticsResult
{
    Ok,
    NotInitialized,
    AnalyticsDisabled,
    TooManyItems,
    SizeLimitReached,
    TooManyRequests,
    InvalidData,
    UnsupportedPlatform,
}

/// <summary>Where custom events go. By default to the log, so nothing leaves the machine.</summary>
public static class AnalyticsSink
{
    /// <summary>
    /// A reset drops whatever sink was assigned, so it must be assigned again afterwards.
    /// </summary>
    static AnalyticsSink() => ProcessState.OnReset(() => Send = WriteToLog);

    public static Func<string, OrderedDictionary<string, object>, AnalyticsResult> Send { get; set; } = WriteToLog;

    private static AnalyticsResult WriteToLog(string name, OrderedDictionary<string, object> parameters)
    {
        // Invariant, so 1.5 under the key "time" reads time=1.5 even where the culture writes a
        // decimal comma.
        Log.Info($"Analytics {name}: {string.Join(", ", parameters.Select(p => FormattableString.Invariant($"{p.Key}={p.Value}")))}");
        return AnalyticsResult.Ok;
    }
}
