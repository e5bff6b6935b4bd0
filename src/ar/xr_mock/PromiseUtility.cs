using System.Reactive.Threading.Tasks;
using Stage.Xr;

namespace Orvelle.XR.XrMock;

public static class PromiseUtility
{
    public static Promise<T> ToPromise<T>(this Task<T> task) => new TaskPromise<T>(task);

    /// <summary>Resolves with the last value.</summary>
    public static Promise<T> ToPromise<T>(this IObservable<T> observable) => observable.ToTask().ToPromise();

    /// <summary>A task that fails or is cancelled ends the wait with the default value.</summary>
    public sealed class TaskPromise<T>(Task<T> task) : Promise<T>
    {
        // Sampled once a poll, so that a task on another thread cannot end between the two questions.
        private bool hasEnded;

        protected override bool KeepWaiting => !hasEnded;

        protected override void OnKeepWaiting()
        {
            hasEnded = task.IsCompleted;
            if (hasEnded && task.IsCompletedSuccessfully)
                Resolve(task.GetAwaiter().GetResult());
        }
    }
}
