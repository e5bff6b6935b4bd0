using System.Runtime.InteropServices;

namespace Stage.Testing;

/// <summary>
/// The exception that is unwinding the current thread, as a test's failure is while its <c>using</c> disposes a driver. An error
/// thrown from there would take that failure's place in the report, so a driver's cleanup joins its own error to it instead.
/// </summary>
public static class FailureUnderWay
{
    /// <summary>How many exceptions each thread remembers: enough for those thrown and handled while one unwinds.</summary>
    private const int Remembered = 32;

    /// <summary>
    /// The exceptions thrown on this thread, newest last, each with the exception pointers that the runtime keeps for it while it
    /// is being handled: they tell the one that unwinds now from others thrown since and handled.
    /// </summary>
    [ThreadStatic]
    private static Queue<(nint Pointers, Exception Error)>? thrown;

    private static int isWatching;

    /// <summary>The exception being handled on this thread, in a <c>finally</c> or <c>catch</c> block; null in none.</summary>
    public static Exception? Current
    {
        get
        {
            var pointers = Marshal.GetExceptionPointers();
            if (pointers == 0 || thrown is null)
                return null;

            Exception? found = null;
            foreach (var (at, error) in thrown)
            {
                if (at == pointers)
                    found = error;
            }

            return found;
        }
    }

    /// <summary>Starts remembering the exceptions that are thrown, once for the process; call it before the test runs.</summary>
    public static void Watch()
    {
        if (Interlocked.Exchange(ref isWatching, 1) == 0)
            AppDomain.CurrentDomain.FirstChanceException += (_, raised) => Remember(raised.Exception);
    }

    /// <summary>The error to throw from a cleanup: after the failure under way, joined to it, or alone when there is none.</summary>
    public static Exception Beside(Exception error) =>
        Current is { } failure && failure != error ? new AggregateException(failure, error) : error;

    private static void Remember(Exception error)
    {
        var seen = thrown ??= new Queue<(nint, Exception)>(Remembered);
        if (seen.Count == Remembered)
            seen.Dequeue();
        seen.Enqueue((Marshal.GetExceptionPointers(), error));
    }
}
