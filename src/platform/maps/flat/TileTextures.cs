/*
 * Keeps tile textures under their wrapped ids, with the loads under way and the failures beside
 * them. A layout calls Find for what it shows, which marks those tiles as used in this frame, and
 * then Want, which cancels and evicts. Pump starts loads, and LoadAsync files each result and
 * calls changed after a success, so that the owner can lay out again.
 */
namespace Stage.Maps;

/// <summary>The tiles in memory: fetches those that are wanted, and forgets those that were used longest ago.</summary>
internal sealed class TileTextures(TileSource source, Action changed) : IDisposable
{
    private const int LeastCapacity = 128;
    private const float FirstRetrySeconds = 2;
    private const float LongestRetrySeconds = 60;

    private readonly Dictionary<TileId, (Texture2D Texture, int UsedInFrame)> loaded = [];
    private readonly Dictionary<TileId, CancellationTokenSource> loading = [];
    /// <summary>
    /// An entry stays while its tile is tried again, so the tile still counts as failed and the
    /// pause can grow.
    /// </summary>
    private readonly Dictionary<TileId, (double RetryAt, float Pause)> failed = [];
    private List<TileId> wanted = [];
    private bool hasLoaded;

    public TileSource Source => source;

    public int Count => loaded.Count;

    /// <summary>Whether every wanted tile has arrived or failed.</summary>
    public bool IsSettled => wanted.TrueForAll(tile => loaded.ContainsKey(tile) || failed.ContainsKey(tile));

    /// <summary>Whether every wanted tile has failed, and the service has never given one.</summary>
    public bool GaveNothing => !hasLoaded && wanted.Count > 0 && wanted.TrueForAll(failed.ContainsKey);

    public Texture2D? Find(TileId tile)
    {
        if (!loaded.TryGetValue(tile.Wrapped, out var entry))
            return null;
        loaded[tile.Wrapped] = entry with { UsedInFrame = Time.FrameCount };
        return entry.Texture;
    }

    /// <summary>Replaces the tiles that are wanted, the most urgent first. Call it after finding those that are shown.</summary>
    public void Want(IEnumerable<TileId> tiles)
    {
        wanted = [.. tiles.Select(tile => tile.Wrapped).Distinct()];
        // Forgetting the failures too means that a tile wanted again later is tried at once.
        foreach (var tile in loading.Keys.Concat(failed.Keys).Except(wanted).ToList())
        {
            failed.Remove(tile);
            if (loading.Remove(tile, out var load))
                load.Cancel();
        }

        // With 100 tiles wanted, 200 may stay, so 230 loaded give an excess of 30. A negative
        // excess takes none, and tiles used in this frame are spared even if that leaves too many.
        var excess = loaded.Count - Math.Max(LeastCapacity, 2 * wanted.Count);
        var unused = loaded.Where(entry => entry.Value.UsedInFrame != Time.FrameCount).OrderBy(entry => entry.Value.UsedInFrame);
        foreach (var (tile, entry) in unused.Take(excess).ToList())
        {
            loaded.Remove(tile);
            entry.Texture.DestroyNow();
        }
    }

    /// <summary>Starts the loads that are due.</summary>
    public void Pump()
    {
        foreach (var tile in wanted)
        {
            // The list runs from the most urgent, so the free places go to those first.
            if (loading.Count >= TileSource.Concurrency)
                return;
            // A tile that has not failed gets the default RetryAt of 0 and is due at once.
            var isDue = failed.GetValueOrDefault(tile).RetryAt <= Time.PreciseNow;
            if (isDue && !loaded.ContainsKey(tile) && !loading.ContainsKey(tile))
                LoadAsync(tile).Forget();
        }
    }

    public void Dispose()
    {
        // Cancels the loads under way, so that none adds a texture after the rest are destroyed.
        Want([]);
        foreach (var entry in loaded.Values)
            entry.Texture.DestroyNow();
        loaded.Clear();
    }

    private async Task LoadAsync(TileId tile)
    {
        var load = loading[tile] = new CancellationTokenSource();
        var image = await source.LoadAsync(tile, load.Token);
        // Want has already taken this load out of the dictionary, and a newer load of the same
        // tile may stand there, so nothing but the image is touched.
        if (load.IsCancellationRequested)
        {
            image?.Dispose();
            return;
        }

        loading.Remove(tile);
        if (image is null)
        {
            // Without an earlier failure the pause is 0 and is raised to 2 seconds; further
            // failures give 4, 8, 16, 32 and then 60.
            var pause = Math.Clamp(2 * failed.GetValueOrDefault(tile).Pause, FirstRetrySeconds, LongestRetrySeconds);
            failed[tile] = (Time.PreciseNow + pause, pause);
            return;
        }

        failed.Remove(tile);
        hasLoaded = true;
        loaded[tile] = (new Texture2D(image, mipmaps: false) { WrapMode = TextureWrapMode.Clamp }, Time.FrameCount);
        changed();
    }
}
