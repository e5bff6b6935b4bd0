using Orvelle.Common.Caching;
using Stage;

namespace Foundation.Tests;

public class RefusedIndexTests
{
    /// <summary>
    /// An index that the disk refuses is warned of once, however often it is saved, leaves no part of a file, and is written
    /// whole at the next save once the disk takes it again.
    /// </summary>
    [Fact]
    public void An_index_that_the_disk_refuses_is_warned_of_once_and_written_when_it_can_be()
    {
        using var stage = new StageDriver();
        var lost = new List<Exception>();
        UnkeptFiles.Lost += lost.Add;
        var cache = new FileCache("Answers");
        Directory.CreateDirectory(cache.EntriesFilepath());

        for (byte value = 1; value <= 3; value++)
        {
            var entry = new FileCacheEntry("k", cache.GenerateFilepath()) { Data = [value] };
            cache.SetEntry(entry);
            cache.Save();
        }

        Application.SetPaused(true);
        Application.SetPaused(false);
        stage.Until(() => lost.Count == 1);
        // The refused writes end before the disk takes them again, and the last write before the folder is read.
        IndexWrites.WaitForAll();
        Directory.Delete(cache.EntriesFilepath());
        cache.Save();
        IndexWrites.WaitForAll();

        Assert.Single(stage.Entries, entry => entry.Level == LogLevel.Warning);
        Assert.Single(lost);
        Assert.Empty(Directory.GetFiles(cache.CachePath(), "*.tmp"));
        Assert.Contains("\"k\"", File.ReadAllText(cache.EntriesFilepath()));
    }

    /// <summary>
    /// An index that the disk does not give is never written over in that run, whatever is asked of the cache: what it names
    /// is not known, and a later start may read it.
    /// </summary>
    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void An_index_that_cannot_be_read_is_never_written_over_in_that_run()
    {
        using var stage = new StageDriver();
        var cache = new FileCache("Answers");
        string index = cache.EntriesFilepath();
        Directory.CreateDirectory(cache.CachePath());
        File.CreateSymbolicLink(index, "/proc/self/mem");
        stage.Restart();

        cache = new FileCache("Answers");
        Assert.False(cache.CanKeep);
        Assert.Throws<IOException>(cache.GenerateFilepath);
        cache.SetEntry(new FileCacheEntry("k", Path.Combine(stage.StoragePath, "elsewhere")));
        cache.Save();
        cache.Clear();
        cache.Dispose();
        Application.SetPaused(true);
        stage.Restart();

        Assert.Equal("/proc/self/mem", new FileInfo(index).LinkTarget);
    }
}
