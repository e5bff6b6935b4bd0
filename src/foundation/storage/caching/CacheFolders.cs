using Stage;

namespace Orvelle.Common.Caching;

/// <summary>
/// The folders of the caches, each held by one process at a time through an open, locked file in it, so that one process never
/// cleans or overwrites what another has just stored. A process that finds a cache's folder held uses a numbered one of its own.
/// </summary>
internal static class CacheFolders
{
    private const string LockFileName = ".lock";

    /// <summary>Enough for the processes that one user runs at once; past them the caches share a folder, as they did before.</summary>
    private const int MaximumFolders = 8;

    private static readonly Dictionary<string, (string Folder, FileStream? Lock)> held = [];

    static CacheFolders() => ProcessState.OnReset(ReleaseAll);

    /// <summary>The folder of the cache of this name for this process, taken at the first call.</summary>
    public static string Of(string name)
    {
        var wanted = PathTools.Combine(StandardPaths.Storage, "Cache", name);
        lock (held)
        {
            if (!held.TryGetValue(wanted, out var taken))
                held[wanted] = taken = Take(wanted);
            return taken.Folder;
        }
    }

    public static bool IsLockFile(string path) => Path.GetFileName(path) == LockFileName;

    private static (string, FileStream?) Take(string wanted)
    {
        IOException? refused = null;
        for (var number = 1; number <= MaximumFolders; number++)
        {
            var folder = number == 1 ? wanted : $"{wanted}-{number}";
            try
            {
                if (FileLock.TryTake(PathTools.Combine(folder, LockFileName)) is { } taken)
                    return (folder, taken);
            }
            catch (IOException error)
            {
                // It cannot be made there, for a full disk or a file in its way; the next one may do.
                refused ??= error;
            }
            catch (UnauthorizedAccessException error)
            {
                Log.Warning($"The cache folder {folder} cannot be locked, so it is used unlocked: {error.Message}");
                return (folder, null);
            }
        }

        Log.Warning(refused is null
            ? $"Every cache folder of {wanted} is held by another process, so the first is shared."
            : $"No cache folder of {wanted} could be locked, so the first is used unlocked; one of them could not be made: {refused.Message}");
        return (wanted, null);
    }

    private static void ReleaseAll()
    {
        lock (held)
        {
            foreach (var (_, taken) in held)
                taken.Lock?.Dispose();
            held.Clear();
        }
    }
}
