using System.Collections.Concurrent;
using Stage;

namespace Agorion.ApiConsole;

/// <summary>
/// Hears what the client's reading of one answer warned of. The client leaves out, with a warning, a record of a list answer
/// that it cannot read, so that a screen still shows the others. The console acts on what it lists: a listing without a
/// record would have it delete what that record uses and post the record again as new. Every warning written while a watched
/// call reads its answer counts, on whatever thread the reading runs.
/// </summary>
internal sealed class ReadingWatch
{
    private static readonly AsyncLocal<ReadingWatch?> Watching = new();

    private readonly ConcurrentQueue<string> heard = new();

    /// <summary>The warnings of the reading, in the order in which they were written.</summary>
    public IReadOnlyCollection<string> Heard => heard;

    /// <summary>Makes the call so that the warnings of its own reading are heard here, and those of others are not.</summary>
    public async Task<T> Over<T>(Func<Task<T>> call)
    {
        // Set inside this method, the value goes with the call's continuations and comes back to nobody else.
        Watching.Value = this;
        Log.Written += Hear;
        try
        {
            return await call().ConfigureAwait(false);
        }
        finally
        {
            Log.Written -= Hear;
        }
    }

    private void Hear(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning && Watching.Value == this)
            heard.Enqueue(entry.Message);
    }
}
