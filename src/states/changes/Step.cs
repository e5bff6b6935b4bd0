using System.Collections;
using System.Reactive;
using System.Runtime.ExceptionServices;
using Stage;

namespace Orvelle.States.Private;

/// <summary>Reports the end of a step: null, or what went wrong.</summary>
internal delegate void StepEnded(Exception? error);

/// <summary>Work that ends inside the call or in a later frame.</summary>
internal delegate void StepAction(StepEnded ended);

/// <summary>
/// Runs the steps of a change. Tasks and stream operators would not do: a change without a waiting step has to end inside
/// the call that asked for it, and its error has to be thrown out of that call.
/// </summary>
internal static class Step
{
    /// <summary>For steps that have logged their own errors and that nobody waits for.</summary>
    public static readonly StepEnded Ignore = _ => { };

    /// <summary>Calls <paramref name="ended"/> once, outside the step, so that what it throws is not taken for the step's error.</summary>
    public static void Run(StepAction step, StepEnded ended)
    {
        bool isInside = true;
        bool hasEnded = false;
        Exception? outcome = null;
        try
        {
            step(End);
        }
        catch (Exception error)
        {
            (hasEnded, outcome) = (true, outcome ?? error);
        }

        isInside = false;
        if (hasEnded)
            ended(outcome);

        void End(Exception? error)
        {
            if (hasEnded)
                return;

            (hasEnded, outcome) = (true, error);
            if (!isInside)
                ended(error);
        }
    }

    public static void Rethrow(Exception? error)
    {
        if (error is not null)
            ExceptionDispatchInfo.Throw(error);
    }

    public static StepAction Of(Action action) => ended =>
    {
        action();
        ended(null);
    };

    public static StepAction Of(Func<IEnumerator> routine) => ended => Routine.Start(routine(), ended.Invoke);

    /// <summary>A task's end always arrives through the main thread's queue. Cancellation counts as an error.</summary>
    public static StepAction Of(Func<Task> start) => ended =>
    {
        var context = MainThread.SynchronizationContext;
        start().ContinueWith(
            task => context.Post(_ => Run(Of(task.GetAwaiter().GetResult), ended), null),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    };

    public static StepAction Of(Func<IObservable<Unit>> stream) => ended => stream().Subscribe(_ => { }, ended.Invoke, () => ended(null));

    public static StepAction Delay(TimeSpan delay) =>
        delay > TimeSpan.Zero ? Of(() => Routine.Seconds((float)delay.TotalSeconds)) : ended => ended(null);

    /// <summary>Each step starts when the last has ended; an error ends the sequence.</summary>
    public static StepAction InSequence(params StepAction[] steps) => ended =>
    {
        Continue(0, null);

        void Continue(int index, Exception? error)
        {
            if (error is not null || index == steps.Length)
                ended(error);
            else
                Run(steps[index], outcome => Continue(index + 1, outcome));
        }
    };

    /// <summary>Starts all steps and ends with the first error: at once, or with <paramref name="awaitAll"/> after the last end.</summary>
    public static StepAction Together(IEnumerable<StepAction> steps, bool awaitAll) => ended =>
    {
        int open = 1;
        Exception? first = null;
        foreach (var step in steps)
        {
            open++;
            Run(step, Count);
        }

        Count(null);

        void Count(Exception? error)
        {
            first ??= error;
            if (--open == 0 || (error is not null && !awaitAll))
                ended(first);
        }
    };

    public static StepAction Finally(StepAction step, Action last) => ended =>
        Run(step, error => Run(Of(last), lastError => ended(error ?? lastError)));

    public static StepAction Logged(StepAction step, AbstractBaseStateInstance? instance) => ended => Run(step, error =>
    {
        if (error is not null)
            Log.Exception(error, instance?.Component);

        ended(error);
    });

    public static IObservable<Unit> ToObservable(StepAction step) => System.Reactive.Linq.Observable.Create<Unit>(observer =>
    {
        Run(step, error =>
        {
            if (error is null)
                observer.OnCompleted();
            else
                observer.OnError(error);
        });
        return () => { };
    });
}
