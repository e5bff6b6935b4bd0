/*
 * Offers the calls of an analytics service while recording at most the current screen and a list
 * of persistent values in static state. SetCurrentScreen and SendEvent act when both analytics and
 * consent are on; the persistent values are kept regardless of either flag.
 */
using System.Globalization;
using Stage;

namespace Analytics;

public sealed record ParamValue(string Key, string Value)
{
    /// <summary>
    /// The invariant culture keeps the text independent of the user's language, for example in the
    /// minus sign of -5.
    /// </summary>
    public ParamValue(string key, int value)
        : this(key, value.ToString(CultureInfo.InvariantCulture))
    {
    }
}

/// <summary>The front of a separate analytics service that is not installed: it keeps its flags and values, and sends nothing.</summary>
public static class AnalyticsServiceUtility
{
    /// <summary>
    /// Runs before the first use of the class and registers the reset, which returns both
    /// permissions to false.
    /// </summary>
    static AnalyticsServiceUtility() => ProcessState.OnReset(() =>
        (EnableAnalytics, UserConsentAnalytics, DebugEvent, CurrentScreen, PersitentValues) = (false, false, false, null, null));

    public enum ActionType
    {
        Default,
        EventViewItemList,
        Search,
        EventViewItem,
        EventShare,
    }

    public static bool EnableAnalytics { get; set; }

    public static bool UserConsentAnalytics { get; set; }

    public static bool DebugEvent { get; set; }

    public static ParamValue? CurrentScreen { get; private set; }

    public static List<ParamValue>? PersitentValues { get; private set; }

    private static bool IsAllowed => EnableAnalytics && UserConsentAnalytics;

    public static void SetCurrentScreen(string screenName, string screenClass)
    {
        // Without permission the call is dropped and the earlier screen stays current.
        if (!IsAllowed)
            return;

        CurrentScreen = new ParamValue("screen", screenName);
        if (DebugEvent)
            Log.Info($"Event screen sent: {screenName} class={screenClass}");
    }

    /// <summary>
    /// Creates the list on first use and appends without comparing keys, so adding "a" twice keeps
    /// two entries.
    /// </summary>
    public static void AddPersistentValue(ParamValue value) => (PersitentValues ??= []).Add(value);

    public static void ClearPersistentValue() => PersitentValues = null;

    public static void SendEvent(ActionType action, string category, string label, long value)
    {
        if (IsAllowed)
            Log.Info("The analytics service is not installed.");
    }

    public static void SendCustomEvent(string action, string category, string label, params List<ParamValue> values)
    {
    }
}
