using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using System.Runtime.ExceptionServices;
using Newtonsoft.Json;
using Orvelle.Common.Caching;
using Stage;
using Stage.Streams;
using Thumbnails.SharedData;

namespace Services;

/// <summary>
/// Keeps the last good answer of a read on disk. At each subscription: with an entry and <c>skip</c>, the cached answer alone;
/// otherwise the source, whose answer replaces the entry, and whose error is answered from the entry that the subscription found.
/// An answer that cannot be written, for a full disk or a refused folder, is delivered as it came, uncached, and the entry stays
/// as it was. Subscribe and deliver on the main thread. Keys are shared by all servers and never expire.
/// </summary>
public static class CacheUtility
{
    /// <summary>The cache's name, and so its folder. A tool that shares the application's data folder sets its own.</summary>
    public static string CacheName { get; set; } = "OpenApi";

    // Entities write some lists twice, so a reader that filled existing lists would double them.
    private static readonly JsonSerializerSettings JsonSettings = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    private static FileCache? files;

    static CacheUtility() => ProcessState.OnReset(() => files = null);

    /// <summary>A new view of the one index. Dispose it after use, which saves the index.</summary>
    public static FileCache FileCache => new(CacheName);

    private static FileCache Files => files ??= FileCache;

    public static bool HasEntry(string key) => Files.HasEntry(key);

    /// <summary>Starts reading the index on a worker, so that the first request of the start finds it read.</summary>
    public static void ReadAhead() => FileCache.ReadAhead(CacheName);

    /// <summary>Caches bytes. The subscriber closes the stream that it gets, which may be an open file.</summary>
    public static IObservable<Stream> WithCache(this IObservable<Stream> source, string? key, bool skip = true) =>
        key is null
            ? Observable.Throw<Stream>(new ArgumentNullException(nameof(key)))
            : Cached(source, key, skip, OpenBytes, WriteBytes);

    /// <summary>
    /// The path of the file cached under the key: the entry's, else a new file of the cache that <paramref name="fill"/> writes,
    /// which is entered once it is whole. Readers open the path itself, which stays for the run even if a later answer
    /// replaces the entry. Subscribe on the main thread; <paramref name="fill"/> does the writing off it.
    /// </summary>
    /// <param name="fill">Writes the whole file at the path it is given, and completes; on an error it leaves no file. A file
    /// that the disk refuses fails as an <see cref="UnkeptFileException"/>, which the user is told of as such.</param>
    public static IObservable<string> WithCachedFile(string key, Func<string, IObservable<Unit>> fill) =>
        Observable.Defer(() =>
        {
            if (HasEntry(key))
            {
                if (Files.GetEntry(key) is { } entry && entry.IsValid())
                    return Observable.Return(entry.Filepath);
                Remove(key);
            }

            string path;
            try
            {
                path = Files.GenerateFilepath();
            }
            catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
            {
                return Observable.Throw<string>(new UnkeptFileException(key, error));
            }

            return fill(path).LastOrDefaultAsync()
                .Do(_ => { }, error =>
                {
                    if (error is UnkeptFileException)
                        UnkeptFiles.Warn("Files for use offline are", error);
                })
                .Select(_ =>
                {
                    Files.SetEntry(new FileCacheEntry(key, path));
                    return path;
                });
        });

    /// <summary>Caches a value as JSON. Without a key nothing is cached.</summary>
    public static IObservable<T> WithCache<T>(this IObservable<T> source, string? key, bool skip = true)
    {
        if (typeof(T).IsAssignableTo(typeof(Stream)))
            throw new ArgumentException("Bytes are cached only through the static type Stream.", nameof(source));

        return key is null ? source : Cached(source, key, skip, ReadValue<T>, WriteValue);
    }

    /// <summary>
    /// Caches a value as JSON, as <see cref="WithCache{T}(IObservable{T}, string?, bool)"/> does without skip, for a source that
    /// delivers on a worker: each answer is written into a new file there, and arrives on the main thread once its entry is
    /// stored; after an error the entry's answer is read there too. So neither the JSON nor the disk holds a frame. Subscribe on
    /// the main thread.
    /// </summary>
    public static IObservable<T> CacheAndObserveOnMainThread<T>(this IObservable<T> source, string key)
    {
        if (typeof(T).IsAssignableTo(typeof(Stream)))
            throw new ArgumentException("Bytes are cached only through the static type Stream.", nameof(source));

        return Observable.Defer(() =>
        {
            var (cache, before) = (Files, HasEntry(key) ? Files.Entries[key] : null);
            return source.Select(answer => new Outcome<T>(answer, TryWrite(cache, answer, WriteValue)))
                .Catch((Exception error) => before is null
                    ? Observable.Throw<Outcome<T>>(error)
                    : Observable.Return(StandIn<T>(before, error)))
                .ObserveOnMainThread()
                .Select(outcome =>
                {
                    if (outcome.Path is { } path)
                        Files.SetEntry(new FileCacheEntry(key, path));
                    if (outcome.Damage is { } damage)
                    {
                        Drop(key, before!, damage);
                        ExceptionDispatchInfo.Throw(outcome.Error!);
                    }

                    return outcome.Answer;
                });
        });
    }

    /// <summary>Caches bytes under a key made of the values of several objects.</summary>
    public static IObservable<Stream> WithCache(this IObservable<Stream> source, IEnumerable<object?> keys) =>
        source.WithCache(KeyOf(keys));

    /// <summary>Caches a value under a key made of the values of several objects.</summary>
    public static IObservable<T> WithCache<T>(this IObservable<T> source, IEnumerable<object?> keys) =>
        source.WithCache(KeyOf(keys));

    /// <summary>
    /// The picture from the registry, else from the disk, else from the source. Bytes that are no picture give a
    /// <see cref="BadImageFormatException"/> and leave the cache, so that the next request downloads them again.
    /// </summary>
    public static IObservable<Texture2D> WithCacheThumbnail(
        this IObservable<Stream> source, SharedThumbnails sharedThumbnails, string id) =>
        source.WithCache(id)
            .ToTexture()
            .Catch((BadImageFormatException error) =>
            {
                Remove(id);
                return Observable.Throw<Texture2D>(error);
            })
            .WithThumbnail(sharedThumbnails, id);

    /// <summary>The picture from the registry, else from the one load that all requests for the id share.</summary>
    public static IObservable<Texture2D> WithThumbnail(
        this IObservable<Texture2D> source, SharedThumbnails sharedThumbnails, string id) =>
        Observable.Defer(() => sharedThumbnails.GetTexture(id) is { Height: > 0 } texture
            ? Observable.Return(texture)
            : sharedThumbnails.RegisterTexture(id, source));

    private static IObservable<T> Cached<T>(
        IObservable<T> source, string key, bool skip, Func<string, T> read, Action<string, T> write)
    {
        // The fallback is the entry at the subscription, not one that the source has just stored before it failed. It is read
        // only when it is needed, so no file is left open when the source wins; a replaced file stays until the next start.
        var fresh = Observable.Defer(() =>
        {
            var before = HasEntry(key) ? Files.Entries[key] : null;
            return source.Do(Store)
                .Catch((Exception error) => (before is null ? null : FromEntry(key, read, before)) ?? Observable.Throw<T>(error));
        });
        return skip ? Observable.Defer(() => FromEntry(key, read) ?? fresh) : fresh;

        void Store(T answer)
        {
            if (TryWrite(Files, answer, write) is { } path)
                Files.SetEntry(new FileCacheEntry(key, path));
        }
    }

    /// <summary>
    /// Writes the answer into a new file of the cache, and gives its path; null when the disk refuses it, which is told once and
    /// leaves no file. Always a new file, and the entry last: a reader of the old file, or a failed write, loses nothing.
    /// </summary>
    private static string? TryWrite<T>(FileCache cache, T answer, Action<string, T> write)
    {
        string? path = null;
        try
        {
            path = cache.GenerateFilepath();
            write(path, answer);
            return path;
        }
        catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
        {
            if (path is not null)
                UnkeptFiles.RemovePartial(path);
            UnkeptFiles.Lose("Answers of the server are", error);
            return null;
        }
    }

    /// <param name="entry">The entry to read; by default the one that the key has now.</param>
    private static IObservable<T>? FromEntry<T>(string key, Func<string, T> read, FileCacheEntry? entry = null)
    {
        if (entry is null && !HasEntry(key))
            return null;

        entry ??= Files.GetEntry(key);
        try
        {
            return Observable.Return(read(entry.Filepath));
        }
        catch (Exception error) when (IsDamage(error))
        {
            Drop(key, entry, error);
            return null;
        }
    }

    /// <summary>The answer of the entry, read on this thread, else the damage that stops it and the error that it stood for.</summary>
    private static Outcome<T> StandIn<T>(FileCacheEntry entry, Exception error)
    {
        try
        {
            return new Outcome<T>(ReadValue<T>(entry.Filepath));
        }
        catch (Exception damage) when (IsDamage(damage))
        {
            return new Outcome<T>(default!, Damage: damage, Error: error);
        }
    }

    private static bool IsDamage(Exception error) => error is IOException or UnauthorizedAccessException or JsonException;

    /// <summary>Removes the entry, unless a later answer has replaced it.</summary>
    private static void Drop(string key, FileCacheEntry entry, Exception damage)
    {
        Log.Warning($"Dropping the damaged cache entry '{key}': {damage.Message}");
        if (HasEntry(key) && Files.Entries[key] == entry)
            Remove(key);
    }

    /// <summary>
    /// Drops the entries whose file is at the path, so that the next request asks the server again. A file that the folder
    /// refuses to delete keeps its entry, and that is only logged.
    /// </summary>
    public static void ForgetFile(string path)
    {
        using var cache = FileCache;
        foreach (var key in cache.Entries.Where(entry => entry.Value.Filepath == path).Select(entry => entry.Key).ToList())
            Remove(key);
    }

    private static void Remove(string key)
    {
        try
        {
            if (HasEntry(key))
                Files.RemoveEntry(key);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The entry stays until the next answer replaces it.
            Log.Warning($"Cannot delete the file of the cache entry '{key}': {error.Message}");
        }
    }

    private static Stream OpenBytes(string path) =>
        new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);

    /// <summary>The stream is rewound also when the file fails, so that its reader gets every byte.</summary>
    private static void WriteBytes(string path, Stream bytes)
    {
        try
        {
            using var file = File.Create(path);
            bytes.CopyTo(file);
        }
        finally
        {
            bytes.Position = 0;
        }
    }

    private static T ReadValue<T>(string path)
    {
        var json = File.ReadAllText(path);
        return string.IsNullOrWhiteSpace(json)
            ? throw new JsonSerializationException("The file is empty.")
            : JsonConvert.DeserializeObject<T>(json, JsonSettings)!;
    }

    private static void WriteValue<T>(string path, T value) =>
        File.WriteAllText(path, JsonConvert.SerializeObject(value, JsonSettings));

    /// <summary>An answer, with the new file that holds it, or with the damage of the stored one that could not stand in.</summary>
    /// <remarks>A class, so that the streams over it share the code that the streams of every other class have compiled.</remarks>
    private sealed record Outcome<T>(T Answer, string? Path = null, Exception? Damage = null, Exception? Error = null);

    private static string KeyOf(IEnumerable<object?> keys) =>
        keys.Aggregate(288, (running, key) => unchecked(31 * running + StableHash(key))).ToString(CultureInfo.InvariantCulture);

    // The runtime's text hash changes with every start, and these keys must outlive one.
    private static int StableHash(object? key) =>
        key as int? ?? (Convert.ToString(key, CultureInfo.InvariantCulture) ?? "").Aggregate(0, (h, c) => unchecked(31 * h + c));
}
