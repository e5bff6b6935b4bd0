/*
 * Checks the cache that stands between the client's requests and its callers: plain answers, media
 * files and thumbnails. A test starts a stage, wraps a source in one of the caching operators and
 * awaits it; a source made by Offline then shows whether an answer came from the cache. Entries
 * live in an index that points to files, and tests reach behind the operators through FileOf and
 * CacheUtility.FileCache to damage, move or block them. stage.Restart() stands for a new start of
 * the application, after which only what is on disk remains.
 */
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using System.Reactive.Threading.Tasks;
using System.Runtime.Versioning;
using Agorion.Client;
using Newtonsoft.Json;
using Services.Datas;
using Stage;
using Thumbnails.SharedData;
using static Stage.Testing.LoopbackServer;

namespace Services.Tests;

public class CacheUtilityTests
{
    /// <summary>
    /// Fails as soon as it is subscribed to, so a value that still arrives must have come from the
    /// cache or from a shared load.
    /// </summary>
    private static IObservable<T> Offline<T>() => Observable.Throw<T>(new ApiException(0, "offline"));

    /// <summary>
    /// The stream is created once, when this is called, so the result serves a single subscription;
    /// a second would get the same stream, already read.
    /// </summary>
    private static IObservable<Stream> Bytes(byte[] bytes) => Observable.Return<Stream>(new MemoryStream(bytes));

    private static byte[] Picture => new Texture2D(4, 2).EncodeToPng();

    /// <summary>
    /// Gives the file that the entry names at this moment. A new answer goes into a new file, so a
    /// path taken earlier may belong to a replaced answer.
    /// </summary>
    private static string FileOf(string key)
    {
        using var cache = CacheUtility.FileCache;
        return cache.GetEntry(key).Filepath;
    }

    [Fact]
    public void A_download_is_served_after_a_restart_without_a_request()
    {
        using var stage = new StageDriver();
        using var server = new LoopbackServer(_ => new Reply(200, [1, 2, 3]));

        Assert.Equal([1, 2, 3], Download());
        stage.Restart();
        Assert.Equal([1, 2, 3], Download());
        // The server saw one request for two downloads, so the second was answered from disk
        // although both the run and the service were new.
        Assert.Single(server.Requests);

        byte[] Download()
        {
            var service = new Service(server.Url);
            var call = service.CallRx(() => service.MediaObject.DownloadMediaObjectItemAsync("m1"));
            using var stream = stage.Await(call.WithCache("m1").ToTask());
            return ApiClient.ReadAsBytes(stream);
        }
    }

    /// <summary>A medium goes from the network into a file of the cache, once; the id is only a key, and names no path.</summary>
    [Fact]
    public void A_medium_is_written_once_into_a_cached_file_and_one_cut_short_leaves_nothing()
    {
        using var stage = new StageDriver();
        // An id with "cut" gets two bytes under an announced length of ten, which the client must
        // take for a broken download. Other bodies repeat the request's target, so a file's
        // content tells which request filled it.
        using var server = new LoopbackServer(request => request.Target.Contains("cut")
            ? new Reply(200, [1, 2]) { AnnouncedLength = "10" }
            : new Reply(200, System.Text.Encoding.ASCII.GetBytes(request.Target)));
        var service = new Service(server.Url);
        string Download(string id) => stage.Await(CacheUtility.WithCachedFile(id, path =>
            service.CallRx(() => service.MediaObject.DownloadMediaObjectItemToFileAsync(id, path))).ToTask());

        // As a file name, \"..\" would mean the parent folder; it has to work as a key like any
        // other.
        var (first, second) = (Download("a.b"), Download(".."));
        Assert.Equal(first, Download("a.b"));
        Assert.Equal(2, server.Requests.Count);
        Assert.Equal("/api/media_objects/a.b/download", File.ReadAllText(first));
        Assert.Throws<ApiException>(() => Download("cut"));
        stage.ExpectError("ended prematurely");

        Assert.False(CacheUtility.HasEntry("cut"));
        using var cache = CacheUtility.FileCache;
        // Apart from the index and the dot files, the folder holds just the two finished media, so
        // the cut download has left no partial file.
        Assert.Equal(
            new[] { first, second }.Order(),
            Directory.GetFiles(cache.CachePath()).Where(path => path != cache.EntriesFilepath() && !Path.GetFileName(path).StartsWith('.')).Order().ToArray());
        Assert.Equal((first, second), (FileOf("a.b"), FileOf("..")));
    }

    [Fact]
    public void Without_skip_the_newest_answer_stands_in_for_a_failure()
    {
        using var stage = new StageDriver();
        Question[] Ask(IObservable<Question[]> source) => stage.Await(source.WithCache("questions", skip: false).ToTask());
        static Question[] Questions(string choice) => [new() { Choices = [new() { Text = new(choice) }] }];

        // Without an entry there is nothing to stand in, so the failure itself comes through.
        Assert.Throws<ApiException>(() => Ask(Offline<Question[]>()));
        Ask(Observable.Return(Questions("Yes")));
        // Replaces the first answer. The tree lies outside the basic plane and takes two UTF-16
        // units, so the text also tests the round trip through the file.
        Ask(Observable.Return(Questions("123456789🌳 and more")));

        Assert.Equal("123456789🌳 and more", Ask(Offline<Question[]>()).Single().Choices.Single().Text!.Ca);
    }

    [Fact]
    public void The_stand_in_for_a_failure_is_the_answer_stored_before_the_subscription()
    {
        using var stage = new StageDriver();
        List<string> seen = [];
        Exception? failure = null;
        void Ask(IObservable<string> source) =>
            source.WithCache("version", skip: false).Subscribe(seen.Add, error => failure = error, () => seen.Add("done"));
        // Delivers a value and then fails within the same subscription, which separates what was
        // stored before it from what it stores itself.
        static IObservable<string> GivesThenFails(string version) => Observable.Return(version).Concat(Offline<string>());

        Ask(GivesThenFails("2.0"));
        // Nothing was stored when this subscription began, so its own 2.0 is not repeated and the
        // failure is passed on.
        Assert.Equal(["2.0"], seen);
        Assert.IsType<ApiException>(failure);

        (seen, failure) = ([], null);
        Ask(GivesThenFails("3.0"));
        // The failure is answered with 2.0, stored by the earlier subscription, even though 3.0
        // has arrived since; the stream then completes normally.
        Assert.Equal(["3.0", "2.0", "done"], seen);
        Assert.Null(failure);
    }

    /// <summary>
    /// A value that comes on a worker is written there, and reaches the main thread once its entry is stored; a failure before
    /// any value stores nothing, one after is answered from the entry, read on the worker too, and one over a damaged entry
    /// drops it.
    /// </summary>
    [Fact]
    public void A_value_from_a_worker_is_written_and_read_back_there_and_arrives_on_the_main_thread_with_its_entry()
    {
        using var stage = new StageDriver();
        // The source is subscribed on a worker, so its value is produced there. The check in Do
        // runs before the value is handed on: by then it must be on the main thread with its entry
        // in place.
        WatchedRecord[] Ask(IObservable<WatchedRecord[]> source) => stage.Await(source.SubscribeOn(TaskPoolScheduler.Default)
            .CacheAndObserveOnMainThread("records")
            .Do(_ => Assert.True(MainThread.IsCurrent && CacheUtility.HasEntry("records")))
            .ToTask());
        var record = new WatchedRecord { Name = "Yes 🌳" };

        Assert.Throws<ApiException>(() => Ask(Offline<WatchedRecord[]>()));
        Assert.False(CacheUtility.HasEntry("records"));
        // The caller gets the very object that the source gave, not a copy read back from the
        // file.
        Assert.Same(record, Ask(Observable.Return(new[] { record })).Single());
        // Serializing reads Name, so the flag tells which thread wrote the file. It has to be
        // checked before the test reads Name of this record itself, as that would raise it.
        Assert.False(record.IsWrittenOnMainThread);
        Assert.Contains("Yes 🌳", File.ReadAllText(FileOf("records")));

        var standIn = Ask(Offline<WatchedRecord[]>()).Single();
        // This record was built from the file, so its setter has run only during reading. The
        // original's flag would say nothing, since the test set that Name on the main thread.
        Assert.False(standIn.IsReadOnMainThread);
        Assert.Equal("Yes 🌳", standIn.Name);

        // The entry still exists but its file no longer parses. With the source offline too, the
        // caller gets the network's failure, and the entry goes with one warning.
        File.WriteAllText(FileOf("records"), "{ broken");
        Assert.Throws<ApiException>(() => Ask(Offline<WatchedRecord[]>()));
        Assert.False(CacheUtility.HasEntry("records"));
        Assert.Single(stage.Entries, entry => entry.Level == LogLevel.Warning);
    }

    /// <summary>
    /// The ways by which an answer reaches the disk: as a raw stream, as a value serialized where
    /// it arrives, and as a value serialized on a worker.
    /// </summary>
    public enum Road
    {
        Bytes,
        Value,
        ValueOnWorker,
    }

    /// <summary>
    /// A full or refused disk: the server's answer arrives as it came, not the older one that the entry holds, nor an error;
    /// the entry stays, no part of a file is left, and one warning tells it, however many answers follow.
    /// </summary>
    [Theory]
    [InlineData(Road.Bytes)]
    [InlineData(Road.Value)]
    [InlineData(Road.ValueOnWorker)]
    public void An_answer_that_the_disk_refuses_is_delivered_uncached_in_place_of_the_older_entry(Road road)
    {
        using var stage = new StageDriver();
        var lost = new List<Exception>();
        // Collects the reports of files that could not be kept; two refused answers have to raise
        // just one.
        UnkeptFiles.Lost += lost.Add;
        string Ask(string answer) => road switch
        {
            Road.Bytes => ReadText(stage.Await(Bytes(System.Text.Encoding.UTF8.GetBytes(answer)).WithCache("k", skip: false).ToTask())),
            Road.Value => stage.Await(Observable.Return(answer).WithCache("k", skip: false).ToTask()),
            _ => stage.Await(Observable.Return(answer).SubscribeOn(TaskPoolScheduler.Default)
                .CacheAndObserveOnMainThread("k").ToTask()),
        };

        Assert.Equal("old", Ask("old"));

        // The older answer stays readable outside the cache's folder, which a file then blocks.
        string kept = Path.Combine(stage.StoragePath, "kept");
        File.Copy(FileOf("k"), kept);
        using (var cache = CacheUtility.FileCache)
        {
            // Points the entry at the copy outside the folder. The old answer thus stays readable
            // while new files have nowhere to go, which makes it possible to serve the old one by
            // mistake.
            cache.SetEntry(new Orvelle.Common.Caching.FileCacheEntry("k", kept));
            BlockWithFile(cache.CachePath());
        }

        // The entry could answer with \"old\", but the server did answer, so its value has to win
        // even though it cannot be stored.
        Assert.Equal("new", Ask("new"));
        Assert.Equal("newer", Ask("newer"));
        Assert.Equal(kept, FileOf("k"));
        Assert.Single(stage.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("Answers of the server"));
        Assert.Single(lost);
        Assert.Equal(["kept"], Directory.GetFileSystemEntries(stage.StoragePath).Select(Path.GetFileName).Where(name => name == "kept"));

        // The index may be being written into the folder on a worker.
        static void BlockWithFile(string folder)
        {
            // Tries again every 10 ms, at most 100 times, so for about a second of waiting; the
            // failure after that escapes and fails the test. Both steps are repeated, since the
            // folder may be back by the time the file is written.
            for (int tries = 0; ; tries++)
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                    File.WriteAllText(folder, "");
                    return;
                }
                // A write of the index that makes the folder again in between leaves a folder where the file goes.
                catch (Exception error) when (error is IOException or UnauthorizedAccessException && tries < 100)
                {
                    Thread.Sleep(10);
                }
            }
        }

        static string ReadText(Stream stream)
        {
            using (stream)
                return new StreamReader(stream).ReadToEnd();
        }
    }

    /// <summary>A file that has nowhere to go fails as such, and is not taken for a failure of the network.</summary>
    [Fact]
    public void A_medium_that_the_disk_refuses_fails_as_unkept_and_leaves_no_entry()
    {
        using var stage = new StageDriver();
        using var server = new LoopbackServer(_ => new Reply(200, [1, 2, 3]));
        var service = new Service(server.Url);
        // A file takes the place of the cache's folder before the cache is first used, so the
        // folder cannot be created.
        File.WriteAllText(Path.Combine(stage.StoragePath, "Cache"), "");

        // The type matters: an ApiException would tell the caller that the network had failed,
        // though the server did answer.
        var error = Assert.Throws<UnkeptFileException>(() => stage.Await(CacheUtility.WithCachedFile("m", path =>
            service.CallRx(() => service.MediaObject.DownloadMediaObjectItemToFileAsync("m", path))).ToTask()));
        // A blocked path is no full disk, and the two must stay distinguishable.
        Assert.False(UnkeptFiles.IsNoRoom(error));
        Assert.False(CacheUtility.HasEntry("m"));
    }

    /// <summary>
    /// The start cleans the cache's folder of the files that no entry names any more; in a folder that refuses to let them go,
    /// the first answer of the run still arrives, and the next start tries again.
    /// </summary>
    [Fact]
    [SupportedOSPlatform("linux")]
    public void The_first_answer_of_a_start_arrives_where_the_cache_s_old_files_cannot_be_deleted()
    {
        using var stage = new StageDriver();
        Assert.Equal("1", stage.Await(Observable.Return("1").WithCache("k", skip: false).ToTask()));
        // Taken before the second answer, which gets a file of its own; after that no entry names
        // this one, and a later start should delete it.
        string replaced = FileOf("k");
        Assert.Equal("2", stage.Await(Observable.Return("2").WithCache("k", skip: false).ToTask()));
        stage.Restart();

        // The file cannot be deleted while it is frozen. The answer has to arrive inside this
        // block, so the failing cleanup must not reach the caller.
        using (new FrozenFile(replaced))
            Assert.Equal("3", stage.Await(Observable.Return("3").WithCache("k", skip: false).ToTask()));
        Assert.True(File.Exists(replaced));

        stage.Restart();
        Assert.Equal("4", stage.Await(Observable.Return("4").WithCache("k", skip: false).ToTask()));
        // Thawed by now, the file is deleted at the second start, which shows that one failed
        // attempt does not end the cleanup for good.
        Assert.False(File.Exists(replaced));
    }

    /// <summary>
    /// An index that the disk does not give, here a read that fails as a bad sector's does, leaves the cache empty for the run:
    /// every road delivers its answer uncached, told once. The index and the files that it names are left as they are, and the
    /// next start that can read it has them all.
    /// </summary>
    [Fact]
    [SupportedOSPlatform("linux")]
    public void Where_the_index_cannot_be_read_answers_are_delivered_uncached_and_the_index_stays_for_a_later_start()
    {
        using var stage = new StageDriver();
        using var server = new LoopbackServer(_ => new Reply(200, [1, 2, 3]));
        var service = new Service(server.Url);
        Assert.Equal("old", stage.Await(Observable.Return("old").WithCache("k").ToTask()));
        string file = FileOf("k"), index;
        using (var cache = CacheUtility.FileCache)
            index = cache.EntriesFilepath();
        // The restart comes before the index is swapped, so the next run has to read it from disk
        // instead of using what the last one held in memory.
        stage.Restart();
        File.Move(index, index + ".whole");
        File.CreateSymbolicLink(index, "/proc/self/mem");
        var lost = new List<Exception>();
        // Two runs show that the first leaves nothing behind that would change how the second
        // behaves.
        for (int run = 0; run < 2; run++)
        {
            // Subscribed in each run; the total of 2 below stands for one report per run, although
            // three answers in each run go unkept.
            UnkeptFiles.Lost += lost.Add;
            CacheUtility.ReadAhead();
            // With a readable index this call would give \"old\", as skipping is the default; the
            // empty cache sends it to the source.
            Assert.Equal("new", stage.Await(Observable.Return("new").WithCache("k").ToTask()));
            Assert.Equal("newer", stage.Await(Observable.Return("newer").SubscribeOn(TaskPoolScheduler.Default)
                .CacheAndObserveOnMainThread("k").ToTask()));
            // The other roads can hand over an answer without a file, but this one promises a
            // path, so it has to fail.
            Assert.Throws<UnkeptFileException>(() => stage.Await(CacheUtility.WithCachedFile("m", path =>
                service.CallRx(() => service.MediaObject.DownloadMediaObjectItemToFileAsync("m", path))).ToTask()));
            Assert.False(CacheUtility.HasEntry("k"));
            // The index must also survive a pause, a resume and a restart, none of which may save
            // the run's empty cache over it.
            Application.SetPaused(true);
            Application.SetPaused(false);
            stage.Restart();
        }

        Assert.Equal(2, lost.Count);
        Assert.Equal(2, stage.Entries.Count(entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("The cache index")));
        // The link still stands, so nothing was written in the index's place.
        Assert.Equal("/proc/self/mem", new FileInfo(index).LinkTarget);
        // Only the file of \"k\" remains. The media left nothing, and the cleanup did not take the
        // file for an orphan although the empty cache of these runs does not name it.
        Assert.Equal([Path.GetFileName(file)], Directory.GetFiles(Path.GetDirectoryName(index)!).Select(Path.GetFileName)
            .Where(name => name != ".lock" && !name!.StartsWith("entries.json", StringComparison.Ordinal)));

        File.Delete(index);
        File.Move(index + ".whole", index);
        stage.Restart();
        Assert.Equal("old", stage.Await(Offline<string>().WithCache("k").ToTask()));
    }

    /// <summary>
    /// The file is, in turn, no valid JSON, empty, and, for null, deleted while its entry remains.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("")]
    [InlineData(null)]
    public void A_damaged_entry_is_replaced_by_the_next_answer(string? damage)
    {
        using var stage = new StageDriver();
        string Ask(IObservable<string> source) => stage.Await(source.WithCache("version").ToTask());
        Ask(Observable.Return("1.0"));
        if (damage is null)
            File.Delete(FileOf("version"));
        else
            File.WriteAllText(FileOf("version"), damage);

        // An intact entry would have answered with 1.0 without asking the source; 2.0 shows that
        // the damage was noticed.
        Assert.Equal("2.0", Ask(Observable.Return("2.0")));
        Assert.Equal("2.0", Ask(Offline<string>()));
        Assert.Single(stage.Entries, entry => entry.Level == LogLevel.Warning);
    }

    [Fact]
    public void Keys_from_objects_are_stable_and_a_null_among_them_drops_nothing()
    {
        using var stage = new StageDriver();

        Observable.Return(1).WithCache(["ab", null, 7]).Subscribe();

        // From 288, each part is added after multiplying by 31. The string adds 'a' * 31 + 'b' =
        // 3105, null adds 0 but keeps its place, and 7 adds itself, which gives 11563720.
        // String.GetHashCode would not do for a file's key, because .NET seeds it anew in each
        // process.
        Assert.True(CacheUtility.HasEntry($"{((288 * 31 + 'a' * 31 + 'b') * 31 + 0) * 31 + 7}"));
    }

    [Fact]
    public void Requests_for_one_thumbnail_share_one_load()
    {
        using var stage = new StageDriver();
        var registry = new SharedThumbnails();
        var download = new Subject<Stream>();

        var first = download.WithCacheThumbnail(registry, "m1").ToTask();
        // This source would fail if it were subscribed to; the request has to join the first one,
        // which is still waiting for its download.
        var second = Offline<Stream>().WithCacheThumbnail(registry, "m1").ToTask();
        Bytes(Picture).Subscribe(download);

        var texture = stage.Await(first);
        Assert.Equal((4, 2), (texture.Width, texture.Height));
        Assert.Same(texture, stage.Await(second));
        // The registry answers from memory here, again without touching the offline source.
        Assert.Same(texture, stage.Await(Offline<Texture2D>().WithThumbnail(registry, "m1").ToTask()));

        registry.ClearCache();
        // After clearing, the texture is decoded again from the cached file: a new object, though
        // the source is offline.
        Assert.NotSame(texture, stage.Await(Offline<Stream>().WithCacheThumbnail(registry, "m1").ToTask()));
    }

    [Fact]
    public void A_thumbnail_recovers_from_a_failed_download_and_from_bad_bytes()
    {
        using var stage = new StageDriver();
        var registry = new SharedThumbnails();
        Texture2D Load(IObservable<Stream> source) => stage.Await(source.WithCacheThumbnail(registry, "m1").ToTask());

        Assert.Throws<ApiException>(() => Load(Offline<Stream>()));
        Assert.Throws<BadImageFormatException>(() => Load(Bytes([1, 2, 3])));
        // Bytes that do not decode must not stay cached, or each later request would fail on them
        // without asking the source.
        Assert.False(CacheUtility.HasEntry("m1"));
        // The same registry and key work again, so a failed load is not kept as the one to share.
        Assert.Equal(4, Load(Bytes(Picture)).Width);
    }

    [Fact]
    public void A_picture_registered_over_another_frees_the_one_it_replaces()
    {
        using var stage = new StageDriver();
        var registry = new SharedThumbnails();
        var (old, fresh) = (new Texture2D(4, 2), new Texture2D(4, 2));

        Assert.True(registry.RegisterTexture("m1", old));
        Assert.True(registry.RegisterTexture("m1", fresh));
        // Registering the same texture again must not free it as if it had been replaced.
        Assert.True(registry.RegisterTexture("m1", fresh));
        // The replaced texture is gone only after a step, so its state is checked after this one.
        stage.Step();

        Assert.Same(fresh, registry.GetTexture("m1"));
        Assert.Equal((false, true), (old.IsAlive(), fresh.IsAlive()));
    }

    [Fact]
    public void A_thumbnail_is_read_and_decoded_on_a_task_at_the_size_it_is_shown()
    {
        using var stage = new StageDriver();
        var file = new WatchedStream(TestPicture.Png(3000, 1500));

        var texture = stage.Await(Observable.Return<Stream>(file).ToTexture().ToTask());

        Assert.False(file.IsReadOnMainThread);
        // The picture is reduced from a width of 3000, and the lower bound makes sure that it is
        // not shrunk far below the size allowed.
        Assert.InRange(texture.Width, 900, ServiceUtility.ThumbnailSide);
        Assert.Equal(texture.Width, texture.Height * 2);
        // The list of mipmaps starts below the full size, at half the width, and has to run down
        // to a width of 1.
        Assert.Equal((texture.Width / 2, 1), (texture.Mipmaps[0].Width, texture.Mipmaps[^1].Width));
    }

    [Fact]
    public void Rescaling_keeps_the_proportions_and_the_way_up()
    {
        using var stage = new StageDriver();
        // Clamping keeps filtering at an edge from mixing in the colour of the opposite one, so
        // the corners stay pure.
        var source = new Texture2D(4, 2) { WrapMode = TextureWrapMode.Clamp };
        // Rows are filled from y = 0, so red is row 0 and blue is row 1. In the scaled picture,
        // row 0 must still be red and row 7 blue.
        source.SetPixels([.. Enumerable.Repeat(Color.Red, 4), .. Enumerable.Repeat(Color.Blue, 4)]);

        var scaled = ThumbnailsUtility.RescaleTexture(source, 16);

        Assert.Equal((16, 8), (scaled.Width, scaled.Height));
        Assert.Equal((Color.Red, Color.Blue), (scaled.GetPixel(15, 0), scaled.GetPixel(0, 7)));
    }

    /// <summary>
    /// Tells on which thread JSON is written and read: serializing calls the getter of Name,
    /// deserializing its setter. The flags only ever go up, so one access on the main thread is
    /// enough to show, and they are kept out of the JSON so that a file cannot carry them over.
    /// </summary>
    private sealed class WatchedRecord
    {
        [JsonIgnore]
        public bool IsWrittenOnMainThread { get; private set; }

        [JsonIgnore]
        public bool IsReadOnMainThread { get; private set; }

        /// <summary>
        /// The initial value goes straight into the backing field without running the setter, so
        /// creating a record raises no flag.
        /// </summary>
        public string Name
        {
            get
            {
                IsWrittenOnMainThread |= MainThread.IsCurrent;
                return field;
            }
            set
            {
                IsReadOnMainThread |= MainThread.IsCurrent;
                field = value;
            }
        } = "";
    }

    /// <summary>
    /// Raises its flag once any read through either overload happens on the main thread; both are
    /// overridden because a reader may use arrays or spans.
    /// </summary>
    private sealed class WatchedStream(byte[] bytes) : MemoryStream(bytes)
    {
        public bool IsReadOnMainThread { get; private set; }

        public override int Read(byte[] buffer, int offset, int count)
        {
            IsReadOnMainThread |= MainThread.IsCurrent;
            return base.Read(buffer, offset, count);
        }

        public override int Read(Span<byte> buffer)
        {
            IsReadOnMainThread |= MainThread.IsCurrent;
            return base.Read(buffer);
        }
    }
}
