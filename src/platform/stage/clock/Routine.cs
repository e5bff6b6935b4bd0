using System.Collections;

namespace Stage;

/// <summary>An enumerator that is advanced once a frame, in the update phase.</summary>
/// <remarks>
/// A step yields null to wait a frame, an enumerator to run it in place, or a <see cref="Routine"/>, a task or an
/// <see cref="IAsyncOperation"/> to wait for its end.
/// </remarks>
public sealed class Routine : IDisposable
{
    private static readonly List<Routine> running = [];

    private readonly Stack<IEnumerator> stack;
    private readonly IEnumerator steps;
    private readonly Component? owner;
    private readonly Action<Exception?>? ended;
    private int lastFrame;

    static Routine() => ProcessState.OnReset(running.Clear);

    private Routine(IEnumerator steps, Component? owner, Action<Exception?>? ended) =>
        (this.steps, this.owner, this.ended, stack) = (steps, owner, ended, new([steps]));

    /// <summary>Ended, failed or stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>
    /// Runs the first step inside the call. <paramref name="ended"/> gets null or the error, unless the routine is stopped;
    /// without it an error is logged.
    /// </summary>
    public static Routine Start(IEnumerator steps, Action<Exception?>? ended = null) => Launch(new Routine(steps, null, ended));

    public static IEnumerator Seconds(float seconds)
    {
        double end = Time.PreciseNow + seconds - 1e-5;
        do
            yield return null;
        while (Time.PreciseNow < end);
    }

    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    public void Stop() => IsDone = true;

    void IDisposable.Dispose() => Stop();

    internal static Routine Start(IEnumerator steps, Component owner) => Launch(new Routine(steps, owner, null));

    internal static void StopOwnedBy(Component owner, IEnumerator? steps)
    {
        foreach (var routine in running)
        {
            if (routine.owner == owner && (steps is null || routine.steps == steps))
                routine.Stop();
        }
    }

    internal static void StepAll()
    {
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].lastFrame != Time.FrameCount)
                Guard.Run(running[i], static routine => routine.Step());
        }

        running.RemoveAll(static routine => routine.IsDone);
    }

    private static Routine Launch(Routine routine)
    {
        MainThread.Require();
        running.Add(routine);
        routine.Step();
        return routine;
    }

    private static IEnumerator? AsSteps(object? yielded) => yielded switch
    {
        IEnumerator nested => nested,
        Routine other => Until(() => other.IsDone),
        Task task => Await(task),
        IAsyncOperation operation => Await(operation.Completion),
        _ => null,
    };

    private static IEnumerator Await(Task task)
    {
        yield return Until(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    private void Step()
    {
        lastFrame = Time.FrameCount;
        IsDone |= owner is { IsDying: true };
        Exception? failure = null;
        try
        {
            while (!IsDone && stack.TryPeek(out var top))
            {
                if (!top.MoveNext())
                    stack.Pop();
                else if (AsSteps(top.Current) is { } nested)
                    stack.Push(nested);
                else
                    return;
            }

            if (IsDone)
                return;
        }
        catch (Exception error)
        {
            failure = error;
        }

        IsDone = true;
        if (ended is not null)
            ended(failure);
        else if (failure is not null)
            Log.Exception(failure, owner);
    }
}
