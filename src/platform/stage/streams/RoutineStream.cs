using System.Collections;
using System.Reactive;
using System.Reactive.Disposables;

namespace Stage.Streams;

/// <summary>
/// Streams that run a routine for each subscription. Its first step runs inside Subscribe, or on the next frame when that is
/// called off the main thread. What a step throws fails the stream.
/// </summary>
public static class RoutineStream
{
    /// <summary>Gives one unit when the routine ends. Disposal stops the routine.</summary>
    public static IObservable<Unit> From(Func<IEnumerator> steps) => LenientStream.Create<Unit>(observer =>
    {
        var routine = new SingleAssignmentDisposable();
        OnMainThread(() =>
        {
            if (!routine.IsDisposed)
                routine.Disposable = Routine.Start(steps(), error => End(observer, error));
        });
        return routine;
    });

    /// <summary>
    /// The routine feeds the observer itself. Disposal only cancels the token, so that the routine can clean up.
    /// </summary>
    public static IObservable<T> From<T>(Func<IObserver<T>, CancellationToken, IEnumerator> steps) =>
        LenientStream.Create<T>(observer =>
        {
            var cancellation = new CancellationDisposable();
            var output = Observer.Create<T>(observer.OnNext, Fail, () =>
            {
                cancellation.Dispose();
                observer.OnCompleted();
            });
            OnMainThread(() => Routine.Start(steps(output, cancellation.Token), error =>
            {
                // After the end nobody hears of an error any more, and a subscriber's own must not vanish.
                if (error is not null && cancellation.IsDisposed)
                    Log.Exception(error);
                else if (error is not null)
                    Fail(error);
            }));
            return cancellation;

            void Fail(Exception error)
            {
                cancellation.Dispose();
                observer.OnError(error);
            }
        });

    private static void End(IObserver<Unit> observer, Exception? error)
    {
        if (error is not null)
        {
            observer.OnError(error);
            return;
        }

        observer.OnNext(Unit.Default);
        observer.OnCompleted();
    }

    private static void OnMainThread(Action action)
    {
        if (MainThread.IsCurrent)
            action();
        else
            MainThread.Post(action);
    }
}
