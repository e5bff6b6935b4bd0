using Stage;

namespace Orvelle.Common.Caching;

/// <summary>
/// Writes the caches' indexes off the window thread, one at a time and in the order in which they were asked for, so that an
/// earlier index never lands over a later one.
/// </summary>
internal static class IndexWrites
{
    // A monitor, for the quit to wait on; the writes themselves run on the pool, and never wait for the window thread.
    private static readonly object gate = new();
    private static Task last = Task.CompletedTask;
    private static long asked;
    private static long done;

    // A test's next process must not meet a write of the last one.
    static IndexWrites() => ProcessState.OnReset(WaitForAll);

    /// <param name="failed">Called on the writing thread when the write throws, which is logged.</param>
    public static void Add(Action write, Action failed)
    {
        // The quit waits for the writes whether or not a cache is still open to save at it; a reset forgets the handler.
        Application.Quitting -= WaitForAll;
        Application.Quitting += WaitForAll;
        lock (gate)
        {
            asked++;
            last = last.ContinueWith(_ =>
            {
                try
                {
                    write();
                }
                catch (Exception error)
                {
                    failed();
                    if (UnkeptFiles.IsWriteFailure(error))
                        UnkeptFiles.Lose("Changes to the index of the cache are", error);
                    else
                        Log.Exception(error);
                }
                finally
                {
                    lock (gate)
                    {
                        done++;
                        Monitor.PulseAll(gate);
                    }
                }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Returns once every write asked for so far is done.</summary>
    public static void WaitForAll()
    {
        lock (gate)
        {
            var wanted = asked;
            while (done < wanted)
                Monitor.Wait(gate);
        }
    }
}
