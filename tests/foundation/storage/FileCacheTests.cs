using System.Collections.Concurrent;
using System.Text;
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
        var writes = new ConcurrentQueue<(string Step, int Thread)>();
        void Note(string step, string content) =>
            writes.Enqueue(($"{(content.Contains("second", StringComparison.Ordinal) ? "second" : "first")} {step}",
                Environment.CurrentManagedThreadId));
        var open = AtomicFile.OpenTemporary;
        // The write of the first save waits on the disk until the quit has begun, whichever write reaches the disk first. A
        // second write that did not wait for it would begin before it ended, and land first; on the window thread the first
        // would wait for nothing.
        AtomicFile.OpenTemporary = temporary => !IsIndex(temporary) ? open(temporary) : new HeldStream(temporary, content =>
        {
            Note("begun", content);
            if (!content.Contains("second", StringComparison.Ordinal) && Environment.CurrentManagedThreadId != window)
                quitting.Wait(TimeSpan.FromSeconds(StageDriver.Patience));
        }, content => Note("ended", content));
        try
        {
            Application.SetPaused(true);
            Store(cache, "second", 2);
            Application.SetPaused(false);
            Assert.False(File.Exists(cache.EntriesFilepath()));
            // Work asked of the pool before this has left its queue once this has run: a second write that runs beside the
            // first is under way by the quit.
            var behind = Task.Run(() => { });
            Assert.True(SpinWait.SpinUntil(() => behind.IsCompleted, TimeSpan.FromSeconds(StageDriver.Patience)));

            Application.ShutDown();
        }
        finally
        {
            AtomicFile.OpenTemporary = open;
        }

        // Both saves were written one after the other, the later last, and before the quit was over.
        Assert.Equal(["first begun", "first ended", "second begun", "second ended"], writes.Select(write => write.Step));
        Assert.DoesNotContain(window, writes.Select(write => write.Thread));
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

    /// <summary>
    /// A view opened after the last save hooks its quit after the quit's wait for the writes: its own save at the quit waits.
    /// </summary>
    [Fact]
    public void AQuitWaitsForTheSaveOfAViewOpenedAfterTheLastSave()
    {
        using var stage = new StageDriver();
        using (var first = new FileCache("Answers"))
            Store(first, "a", 1);
        var second = new FileCache("Answers");
        Store(second, "b", 2);
        var window = Thread.CurrentThread;
        using var returned = new ManualResetEventSlim();
        var open = AtomicFile.OpenTemporary;
        // The write of "b" waits on the disk until the window thread waits for it, or has gone on without it.
        AtomicFile.OpenTemporary = temporary => !IsIndex(temporary) ? open(temporary) : new HeldStream(temporary, content =>
        {
            if (content.Contains("\"b\"", StringComparison.Ordinal))
                SpinWait.SpinUntil(() => returned.IsSet || window.ThreadState.HasFlag(ThreadState.WaitSleepJoin),
                    TimeSpan.FromSeconds(StageDriver.Patience));
        });
        try
        {
            Application.ShutDown();
            Assert.Contains("\"b\"", File.ReadAllText(second.EntriesFilepath()));
        }
        finally
        {
            returned.Set();
            AtomicFile.OpenTemporary = open;
        }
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

    private static bool IsIndex(string temporary) =>
        Path.GetFileName(temporary).StartsWith("entries.json", StringComparison.Ordinal);

    /// <summary>
    /// A new file that tells what is written to it before writing it, and what was written once it is closed. A write of
    /// the index comes in one piece.
    /// </summary>
    private sealed class HeldStream(string path, Action<string> writing, Action<string>? closed = null)
        : FileStream(path, FileMode.CreateNew, FileAccess.Write)
    {
        private string written = "";

        // A file stream of a derived class writes a span through this.
        public override void Write(byte[] buffer, int offset, int count)
        {
            written += Encoding.UTF8.GetString(buffer, offset, count);
            writing(written);
            base.Write(buffer, offset, count);
        }

        protected override void Dispose(bool disposing)
        {
            base.Dispose(disposing);
            if (disposing)
                closed?.Invoke(written);
        }
    }
}
