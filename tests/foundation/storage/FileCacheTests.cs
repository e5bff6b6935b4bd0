using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;
using Orvelle.Common;
using Orvelle.Common.Caching;
using Stage;

namespace Foundation.Tests;

public class FileCacheTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARestartKeepsEntriesDeletesOrphansAndDropsEntriesWithoutAFile(bool readAhead)
    {
        using var stage = new StageDriver();
        var cache = new FileCache("Answers");
        var replaced = Store(cache, "kept", 1);
        var kept = Store(cache, "kept", 2, 3);
        File.Delete(Store(cache, "lost", 4));
        Assert.True(new FileCache("Answers").HasEntry("kept"));
        Assert.True(File.Exists(replaced));

        stage.Restart();
        if (readAhead)
            FileCache.ReadAhead("Answers");
        cache = new FileCache("Answers");

        var stored = (JObject)JObject.Parse(File.ReadAllText(cache.EntriesFilepath()))["kept"]!;
        Assert.Equal(["Filepath", "LastUsed"], stored.Properties().Select(member => member.Name));
        Assert.Equal(Path.GetRelativePath(stage.StoragePath, kept), (string?)stored["Filepath"]);
        Assert.Equal(["kept"], cache.Entries.Keys);
        Assert.Equal([2, 3], cache.GetEntry("kept").Data);
        Assert.False(File.Exists(replaced));

        cache.Clear();
        Application.SetPaused(true);
        stage.Until(() => Directory.GetFiles(cache.CachePath()).Select(Path.GetFileName).SequenceEqual([".lock"]));
    }

    [Theory]
    [InlineData("{ \"a\": { \"Filepath\": \"Cac")]
    [InlineData("[1]")]
    [InlineData("{ \"a\": null, \"b\": { \"Filepath\": null } }")]
    [InlineData("")]
    public void ADamagedIndexStartsEmpty(string index)
    {
        using var stage = new StageDriver();
        AtomicFile.WriteAllText(Path.Combine(stage.StoragePath, "Cache", "Answers", "entries.json"), index);
        Assert.Empty(new FileCache("Answers").Entries);
    }

    [Fact]
    public void AFailedSaveIsTriedAgain()
    {
        using var stage = new StageDriver();
        var cache = new FileCache("Answers");
        Store(cache, "a", 1);
        Directory.CreateDirectory(cache.EntriesFilepath());
        Application.SetPaused(true);
        stage.Until(() => stage.Entries.Any(entry => entry.Level == LogLevel.Warning));

        Directory.Delete(cache.EntriesFilepath());
        Application.SetPaused(false);

        stage.Until(() => File.Exists(cache.EntriesFilepath()));
        Assert.Contains("\"a\"", File.ReadAllText(cache.EntriesFilepath()));
    }

    [Fact]
    public void TheIndexIsWrittenOffTheWindowThreadInTheOrderOfTheSavesAndAQuitWaitsForIt()
    {
        using var stage = new StageDriver();
        using var quitting = new ManualResetEventSlim();
        void OnQuitting() => quitting.Set();
        // Before the cache's own handler, which waits for the writes.
        Application.Quitting += OnQuitting;
        var cache = new FileCache("Answers");
        Store(cache, "first", 1);
        var window = Environment.CurrentManagedThreadId;
        var writers = new ConcurrentQueue<int>();
        var open = AtomicFile.OpenTemporary;
        // The first write of the index waits on the disk until the quit has begun, and a second one that overtook it would land
        // first; on the window thread it would wait for nothing.
        AtomicFile.OpenTemporary = temporary =>
        {
            if (!Path.GetFileName(temporary).StartsWith("entries.json", StringComparison.Ordinal))
                return open(temporary);

            writers.Enqueue(Environment.CurrentManagedThreadId);
            if (writers.Count == 1 && Environment.CurrentManagedThreadId != window)
                quitting.Wait(TimeSpan.FromSeconds(StageDriver.Patience));
            return open(temporary);
        };
        try
        {
            Application.SetPaused(true);
            Store(cache, "second", 2);
            Application.SetPaused(false);
            Assert.False(File.Exists(cache.EntriesFilepath()));

            Application.ShutDown();
        }
        finally
        {
            AtomicFile.OpenTemporary = open;
        }

        // Both saves were written, the later last, and before the quit was over.
        Assert.Equal(2, writers.Count);
        Assert.DoesNotContain(window, writers);
        var index = JObject.Parse(File.ReadAllText(cache.EntriesFilepath()));
        Assert.Equal(["first", "second"], index.Properties().Select(member => member.Name).Order());
        stage.Restart();
        Assert.Equal(["first", "second"], new FileCache("Answers").Entries.Keys.Order());
    }

    [Fact]
    public void AQuitWaitsForTheWriteOfAViewDisposedBeforeIt()
    {
        using var stage = new StageDriver();
        using var quitting = new ManualResetEventSlim();
        Application.Quitting += quitting.Set;
        var open = AtomicFile.OpenTemporary;
        // The write waits on the disk until the quit has begun; no cache is open then to save, and so to wait.
        string index;
        try
        {
            using (var view = new FileCache("Answers"))
            {
                Store(view, "a", 1);
                index = view.EntriesFilepath();
                AtomicFile.OpenTemporary = temporary =>
                {
                    quitting.Wait(TimeSpan.FromSeconds(StageDriver.Patience));
                    return open(temporary);
                };
            }

            Application.ShutDown();
        }
        finally
        {
            AtomicFile.OpenTemporary = open;
        }

        Assert.Contains("\"a\"", File.ReadAllText(index));
    }

    [Fact]
    public void TheBundleCacheForgetsVersionsThatTheEngineNoLongerHolds()
    {
        using var stage = new StageDriver();
        var version = Hashing.GenerateHash128("one");
        var cache = new AssetBundleCache("Bundles");
        BundleCache.Store("http://town/held", version, [1]);
        cache.SetEntry("http://town/held", version);
        cache.SetEntry("http://town/gone", version);

        stage.Restart();

        Assert.Equal(["http://town/held"], new AssetBundleCache("Bundles").Entries.Keys);
    }

    [Fact]
    public void AFolderThatAnotherProcessHoldsIsLeftAsItIsAndTheCacheUsesOneOfItsOwn()
    {
        using var stage = new StageDriver();
        var theirs = Path.Combine(stage.StoragePath, "Cache", "Answers");
        var (lockPath, pending) = (Path.Combine(theirs, ".lock"), Path.Combine(theirs, "pending.bin"));
        Directory.CreateDirectory(theirs);
        File.WriteAllBytes(pending, [1]);

        using (new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            var cache = new FileCache("Answers");
            Assert.NotEqual(theirs, cache.CachePath());
            Store(cache, "mine", 2);
            Assert.True(File.Exists(pending));
        }

        // Once that process has gone, the next start takes the folder again, and holds it against others.
        stage.Restart();
        var again = new FileCache("Answers");
        Assert.Equal(theirs, again.CachePath());
        Assert.Throws<IOException>(() => new FileStream(lockPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None));
        Assert.False(File.Exists(pending));
        Assert.True(File.Exists(lockPath));
    }

    private static string Store(FileCache cache, string key, params byte[] data)
    {
        var entry = new FileCacheEntry(key, cache.GenerateFilepath()) { Data = data };
        cache.SetEntry(entry);
        return entry.Filepath;
    }
}
