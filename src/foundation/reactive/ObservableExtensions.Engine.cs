/*
 * Lets engine routines and asynchronous operations be used as streams and awaited as tasks. The
 * task forms all end in the cancellable AsAsyncOperationTask, which makes the operation a stream
 * and then a task of that stream's last item. Progress goes to the stream and state to the task.
 */
using System.Collections;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Stage;
using Stage.Streams;

namespace Reactive;

// Bridges to the engine's routines and asynchronous operations.
public static partial class ObservableExtensions
{
    /// <summary>Runs a routine for each item, and gives a unit as each ends.</summary>
    public static IObservable<Unit> SelectMany(this IObservable<Unit> source, Func<IEnumerator> routine) =>
        source.SelectMany(_ => RoutineStream.From(routine));

    /// <summary>
    /// Returns the interface type; call AsAsyncOperationTask directly to keep the operation's
    /// concrete type.
    /// </summary>
    public static Task<IAsyncOperation> AsTask(
        this IAsyncOperation asyncOperation, IProgress<float>? progress = null, object? state = null) =>
        asyncOperation.AsAsyncOperationTask(progress, state);

    public static Task<IAsyncOperation> AsTask(
        this IAsyncOperation asyncOperation, CancellationToken cancellation, IProgress<float>? progress = null,
        object? state = null) =>
        asyncOperation.AsAsyncOperationTask(cancellation, progress, state);

    public static Task<T> AsAsyncOperationTask<T>(this T asyncOperation, IProgress<float>? progress = null, object? state = null)
        where T : IAsyncOperation =>
        asyncOperation.AsAsyncOperationTask(CancellationToken.None, progress, state);

    /// <summary>Cancelling ends the wait, not the operation.</summary>
    public static Task<T> AsAsyncOperationTask<T>(
        this T asyncOperation, CancellationToken cancellation, IProgress<float>? progress = null, object? state = null)
        where T : IAsyncOperation
    {
        // The method is not async, so null throws at the call itself and not through the task.
        ArgumentNullException.ThrowIfNull(asyncOperation);
        return asyncOperation.AsAsyncOperationObservable(progress).ToTask(cancellation, state);
    }
}
