namespace Stage;

/// <summary>
/// Writes to the data folder that fail: a full disk, a quota, a file size limit, a read-only or blocked folder. The work that a
/// file served goes on without it. Each kind of file is warned of once a run, and the user is told once, through
/// <see cref="Lost"/>, of the first that loses them something. Any thread.
/// </summary>
public static class UnkeptFiles
{
    // The codes of a lack of room: ENOSPC, EFBIG and EDQUOT on Linux; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
    private static readonly int[] NoRoomCodes = [28, 27, 122, unchecked((int)0x80070027), unchecked((int)0x80070070)];

    private static readonly HashSet<string> warned = [];
    private static Exception? firstLoss;

    static UnkeptFiles() => ProcessState.OnReset(() =>
    {
        lock (warned)
            warned.Clear();
        (firstLoss, Lost) = (null, null);
    });

    /// <summary>Raised once a run, on the thread of the failed write, for the first file whose loss the user should know of.</summary>
    public static event Action<Exception>? Lost;

    /// <summary>The failure that <see cref="Lost"/> was raised for, so that a listener that comes later still tells it.</summary>
    public static Exception? FirstLoss => firstLoss;

    /// <summary>Whether the error is one of a write that the disk or the system refused.</summary>
    public static bool IsWriteFailure(Exception error) =>
        error is IOException or UnauthorizedAccessException or UnkeptFileException || IsOverSizeLimit(error);

    /// <summary>Whether the device has no room left for the write, rather than refusing it.</summary>
    public static bool IsNoRoom(Exception? error) =>
        error switch
        {
            IOException io => NoRoomCodes.Contains(io.HResult),
            _ when IsOverSizeLimit(error) => true,
            AggregateException { InnerExceptions: [var inner] } => IsNoRoom(inner),
            _ => error?.InnerException is { } cause && IsNoRoom(cause),
        };

    /// <summary>A write past the process's file size limit (EFBIG, as under ulimit -f), which the runtime tells as a bad length.</summary>
    private static bool IsOverSizeLimit(Exception? error) => error is ArgumentOutOfRangeException { ParamName: "value" };

    /// <summary>
    /// The term that tells the user of a refused file: the term itself, or its form ending in "/NoRoom" where the device has no
    /// room left.
    /// </summary>
    public static string Term(string term, Exception? refusal) => IsNoRoom(refusal) ? $"{term}/NoRoom" : term;

    /// <summary>Logs a warning the first time in the run that a file of this kind cannot be written.</summary>
    /// <param name="what">What is not kept, as "The preferences are".</param>
    public static void Warn(string what, Exception error)
    {
        lock (warned)
        {
            if (!warned.Add(what))
                return;
        }

        Log.Warning($"{what} not kept, and the app goes on without them: {error.Message}");
    }

    /// <summary>Warns as <see cref="Warn"/> does, and tells the user once a run that something could not be kept.</summary>
    public static void Lose(string what, Exception error)
    {
        Warn(what, error);
        if (Interlocked.CompareExchange(ref firstLoss, error, null) is null)
            Guard.Raise(Lost, error);
    }

    /// <summary>Deletes what a failed write left, if it can.</summary>
    public static void RemovePartial(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (IsWriteFailure(error))
        {
            // What it left goes with the cache's cleaning at the next start.
        }
    }
}

/// <summary>A file that the disk or the system refused to write, as distinct from a failure of what was being written.</summary>
/// <remarks>No <see cref="IOException"/>, so that it is not taken for a failure of the network that brought the bytes.</remarks>
public sealed class UnkeptFileException(string path, Exception cause)
    : Exception($"The file {Path.GetFileName(path)} could not be written: {cause.Message}", cause);
