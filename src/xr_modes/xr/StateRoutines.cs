using System.Collections;
using Orvelle.States;
using Stage;

namespace XR;

internal static class StateRoutines
{
    /// <summary>Runs a routine as a task. When the state exits the routine stops, and whoever awaits it goes no further.</summary>
    public static Task RunAsync(this AbstractStateInstance state, IEnumerator steps)
    {
        var end = new TaskCompletionSource();
        state.Disposables.Add(Routine.Start(steps, error =>
        {
            if (error is null)
                end.SetResult();
            else
                end.SetException(error);
        }));
        return end.Task;
    }
}
