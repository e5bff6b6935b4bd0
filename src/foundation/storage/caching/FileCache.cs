using Stage;

namespace Orvelle.Common.Caching;

/// <summary>A cache that keeps each item in a file of its own, with a generated name.</summary>
public class FileCache<TEntry>(string name) : AbstractCache<TEntry>(name) where TEntry : FileCacheEntry
{
    /// <summary>
    /// A new path in the cache's folder. Write the file, then store an entry for it. Unlike the index, it may be asked for on any
    /// thread, so that a worker can write the file.
    /// </summary>
    /// <exception cref="IOException">Also where the cache cannot keep anything in this run (<see cref="AbstractCache{TEntry}.CanKeep"/>).</exception>
    public string GenerateFilepath()
    {
        if (!CanKeep)
            throw NotKept();
        Directory.CreateDirectory(CachePath());
        return PathTools.Combine(CachePath(), StandardPaths.GenerateTemporaryFileName());
    }

    public long ComputeDiskSize() => Entries.Values.Sum(entry => entry.DiskSize());

    /// <summary>Deletes the files of the folder that no entry names.</summary>
    /// <remarks>Nothing, where the index could not be read: its files are not known.</remarks>
    public void Cleanup()
    {
        if (!CanKeep || !Directory.Exists(CachePath()))
            return;

        var kept = Entries.Values.Select(entry => entry.Filepath).Append(EntriesFilepath());
        foreach (var orphan in Directory.GetFiles(CachePath()).Except(kept).Where(path => !CacheFolders.IsLockFile(path)))
        {
            try
            {
                File.Delete(orphan);
            }
            catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
            {
                // In use, or in a folder that refuses deletions; the next start tries again.
            }
        }
    }

    protected override void AfterFirstLoad() => Cleanup();
}

public class FileCache(string name) : FileCache<FileCacheEntry>(name);
