using System.Collections.Concurrent;
using System.Reactive.Linq;
using Newtonsoft.Json;
using Stage;
using Stage.Streams;

namespace Orvelle.Common.Caching;

/// <summary>
/// A named cache with its index in memory, shared by all cache objects of that name and entry type. A changed index is saved on
/// pause, resume, quit and disposal, and written off the main thread. Nothing is evicted. Main thread only.
/// </summary>
public abstract class AbstractCache<TEntry> : IDisposable where TEntry : CacheEntry
{
    private static readonly Dictionary<string, LoadedCacheClass> loadedCaches = [];

    // Indexes read ahead on a worker, each taken by the first load of its name.
    private static readonly ConcurrentDictionary<string, Task<LoadedCacheClass>> readAhead = new();

    private static readonly JsonSerializerSettings indexFormat = new()
    {
        Formatting = Formatting.Indented,
        NullValueHandling = NullValueHandling.Ignore,
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
    };

    private readonly string name;
    private readonly IDisposable? disposables;

    // A copy of the loaded index's, which any thread may read.
    private readonly Exception? unreadIndex;

    static AbstractCache() => ProcessState.OnReset(() =>
    {
        loadedCaches.Clear();
        readAhead.Clear();
    });

    protected AbstractCache(string name)
    {
        this.name = name;
        if (Application.IsPlaying)
        {
            var changes = Application.Platform == RuntimePlatform.IOS
                ? LifeStreams.ApplicationFocus
                : LifeStreams.ApplicationPause;

            // Guarded, because a handler that throws would lose its subscription and with it every later save.
            disposables = changes.TakeUntil(LifeStreams.ApplicationQuit).Subscribe(_ => Guard.Run(Save), Save);
        }

        bool isFirst = !IsCacheLoaded;
        Load();
        unreadIndex = LoadedCache.unreadIndex;
        if (isFirst)
            AfterFirstLoad();
    }

    public bool IsCacheLoaded => loadedCaches.ContainsKey(name);

    /// <summary>
    /// Starts reading the index of the cache of this name on a worker: its folder taken, its file read and its entries checked
    /// on the disk, so that the first use on the main thread finds them ready. Call it on the main thread, before that use.
    /// </summary>
    public static void ReadAhead(string name)
    {
        if (!loadedCaches.ContainsKey(name))
            readAhead.TryAdd(name, Task.Run(() => Read(name)));
    }

    public IReadOnlyDictionary<string, TEntry> Entries => LoadedCache.Entries;

    /// <summary>
    /// False for the run when the index is on the disk but could not be read: the cache then holds nothing, and the index and the
    /// files that it names are left as they are for a later start.
    /// </summary>
    /// <remarks>Any thread.</remarks>
    public bool CanKeep => unreadIndex is null;

    /// <summary>Why <see cref="CanKeep"/> is false, as the error of a write that the cache cannot make.</summary>
    protected IOException NotKept() =>
        new($"The cache index {EntriesFilepath()} could not be read, so the cache keeps nothing in this run", unreadIndex);

    private LoadedCacheClass LoadedCache => loadedCaches[name];

    /// <summary>The folder of the name, unless another process holds it: then one of this process's own.</summary>
    public string CachePath() => CacheFolders.Of(name);

    public string EntriesFilepath() => EntriesFilepath(name);

    public bool HasEntry(string key) => Entries.ContainsKey(key);

    /// <summary>Reading counts as a use, and so changes the index.</summary>
    /// <exception cref="KeyNotFoundException">Ask <see cref="HasEntry"/> first.</exception>
    public TEntry GetEntry(string key)
    {
        var entry = Entries[key];
        entry.MarkAsUsed();
        LoadedCache.isDirty = true;
        return entry;
    }

    /// <summary>An entry that is replaced is not removed: its file goes at the next start.</summary>
    public void SetEntry(TEntry entry)
    {
        LoadedCache.Entries[entry.Key] = entry;
        entry.MarkAsUsed();
        LoadedCache.isDirty = true;
    }

    /// <exception cref="KeyNotFoundException">Ask <see cref="HasEntry"/> first.</exception>
    public void RemoveEntry(string key)
    {
        Entries[key].Remove();
        LoadedCache.Entries.Remove(key);
        LoadedCache.isDirty = true;
    }

    public void Clear()
    {
        foreach (var key in Entries.Keys.ToArray())
            RemoveEntry(key);
        LoadedCache.isDirty = true;
    }

    public void Load()
    {
        if (IsCacheLoaded)
            return;

        loadedCaches[name] = readAhead.TryRemove(name, out var read) ? read.GetAwaiter().GetResult() : Read(name);
    }

    /// <summary>
    /// Serialises the changed index on this thread and writes it on a worker, after the writes asked for before it. During the
    /// quit it waits for them all, so that the process leaves the index whole on disk.
    /// </summary>
    public void Save()
    {
        // An index that could not be read is not written over with what this run knows, which is nothing of it.
        if (IsCacheLoaded && CanKeep && LoadedCache.NeedsSaving)
        {
            var (loaded, path) = (LoadedCache, EntriesFilepath());
            var text = Entries.Count > 0 ? JsonConvert.SerializeObject(Entries, indexFormat) : null;
            (loaded.isDirty, loaded.writeFailed) = (false, false);
            IndexWrites.Add(() => Write(path, text), () => loaded.writeFailed = true);
        }

        if (Application.IsQuitting)
            IndexWrites.WaitForAll();
    }
    /// <summary>Saves. The index stays loaded for the life of the process.</summary>
    public virtual void Dispose()
    {
        using (disposables)
            Save();
    }

    /// <summary>Runs once for each name, from the base constructor.</summary>
    protected virtual void AfterFirstLoad()
    {
    }

    /// <param name="text">Null for an empty index, which has no file.</param>
    private static void Write(string path, string? text)
    {
        if (text is not null)
        {
            AtomicFile.WriteAllText(path, text);
            PlatformTools.SetNoBackupFlag(path);
        }
        else if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    private static string EntriesFilepath(string name) => PathTools.Combine(CacheFolders.Of(name), "entries.json");

    /// <summary>The valid entries of the index of the name. Touches no shared state, so it may run on any thread.</summary>
    private static LoadedCacheClass Read(string name)
    {
        var loaded = new LoadedCacheClass();
        foreach (var (key, entry) in ReadIndex(EntriesFilepath(name), loaded) ?? [])
        {
            if (entry is null)
                continue;

            entry.Key = key;
            if (entry.IsValid())
                loaded.Entries[key] = entry;
        }

        return loaded;
    }

    private static Dictionary<string, TEntry?>? ReadIndex(string path, LoadedCacheClass loaded)
    {
        try
        {
            return File.Exists(path)
                ? JsonConvert.DeserializeObject<Dictionary<string, TEntry?>>(File.ReadAllText(path), indexFormat)
                : null;
        }
        catch (JsonException error)
        {
            Log.Warning($"The cache index {path} is damaged, so the cache starts empty: {error.Message}");
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cache index {path} cannot be read, so the cache keeps nothing in this run and leaves it as it is: {error.Message}");
            loaded.unreadIndex = error;
            return null;
        }
    }

    private sealed class LoadedCacheClass
    {
        public bool isDirty;

        /// <summary>Set by the writing thread: the next save tries again.</summary>
        public volatile bool writeFailed;

        /// <summary>Why the index on the disk could not be read; set only while it is read, before it is shared.</summary>
        public Exception? unreadIndex;

        public bool NeedsSaving => isDirty || writeFailed;

        public Dictionary<string, TEntry> Entries { get; } = [];
    }
}

public abstract class AbstractCache(string name) : AbstractCache<CacheEntry>(name);
