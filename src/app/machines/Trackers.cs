using Agorion.App.Widgets;
using Analytics;
using Analytics.States;
using Orvelle.States;
using Stage;
using XR;

namespace Agorion.App.Machines;

/// <summary>
/// The analytics trackers of the trees. Each is a state around those of the activity that it times, so that it reports the start
/// on entering them and the time spent on leaving them.
/// </summary>
public static class Trackers
{
    /// <summary>Times a view mode, until another is chosen; right under the view's own state.</summary>
    public static SceneObject Navigation(
        StateTree t, string mode, NavigationTracker.TypeNavigation type, params SceneObject[] children) =>
        Around<TrackedViewModeStateInstance>(t, $"{mode}Tracker", new NavigationTracker { typeNavigation = type }, children);

    /// <summary>Times the questions of a review.</summary>
    public static SceneObject Question(StateTree t, string name, QuestionTracker.TypeQuestion type, params SceneObject[] children) =>
        Around<TrackedActivityStateInstance>(t, $"{name}Tracker", new QuestionTracker { typeQuestion = type }, children);

    private static SceneObject Around<T>(StateTree t, string name, AnalyticsTracker tracker, SceneObject[] children)
        where T : TrackedActivityStateInstance, new()
    {
        // Never active itself: a tracker without its session would remove itself.
        var pattern = new SceneObject($"{name} pattern").Hidden();
        return t.State<T>(name, new TrackedActivityState { tracker = pattern.Add(tracker) }, children);
    }
}
