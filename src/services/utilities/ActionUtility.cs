using System.Reactive.Concurrency;
using Stage;

namespace General;

public static class ActionUtility
{
    /// <summary>Runs the action on the main thread after that many seconds of game time, unless the handle is disposed first.</summary>
    public static IDisposable DelayedAction(Action action, float delay) => MainThread.Scheduler.Schedule(TimeSpan.FromSeconds(delay), action);
}
