using System.Globalization;
using SkiaSharp;

namespace Stage.Maps;

/// <summary>One XYZ service. It is called on the main thread; the disk, the network and the decoding work elsewhere.</summary>
internal sealed class TileSource
{
    /// <summary>How many tiles a user of this class asks for at a time.</summary>
    public const int Concurrency = 6;

    private const int MaxPixels = 1024 * 1024;

    private static readonly PerProcess<TileDiskCache> shared =
        new(() => new(Path.Combine(Application.TemporaryCachePath, "Tiles")));

    private readonly string setting;
    private bool hasWarned;

    /// <param name="setting">The setting that holds the service's address.</param>
    public TileSource(string setting) : this(setting, Settings.Get(setting) ?? "")
    {
    }

    /// <param name="setting">The setting that the address came from.</param>
    /// <param name="template">The address, with {z}, {x} and {y} in it.</param>
    public TileSource(string setting, string template) => (this.setting, Template) = (setting, template);

    public string Template { get; }

    // Read by the first load, so that a source that loads nothing opens no cache.
    private static TileDiskCache Disk => shared.Value;

    /// <returns>Null for a tile that is missing or corrupt, and when cancelled. The caller owns the image.</returns>
    public async Task<SKImage?> LoadAsync(TileId tile, CancellationToken cancellation)
    {
        var address = Template.Replace("{z}", Text(tile.Zoom)).Replace("{x}", Text(tile.Wrapped.X)).Replace("{y}", Text(tile.Y));
        var (stored, image) = await Task.Run(() =>
        {
            var file = Disk.Read(address);
            return (file, file is { IsFresh: true } ? Decode(file.Value.Bytes) : null);
        });

        if (image is null && !cancellation.IsCancellationRequested)
            image = await DownloadAsync(address, cancellation);

        // An old tile is better than none.
        if (image is null && stored is { IsFresh: false })
            image = await Task.Run(() => Decode(stored.Value.Bytes));

        if (!cancellation.IsCancellationRequested)
            return image;
        image?.Dispose();
        return null;
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static SKImage? Decode(byte[] file) => ImageCodec.Decode(file, MaxPixels);

    private async Task<SKImage?> DownloadAsync(string address, CancellationToken cancellation)
    {
        using var request = MapSettings.Get(address);
        using (cancellation.Register(request.Dispose))
            await request;

        var file = request.Data;
        var image = request.Error is not null ? null : await Task.Run(() =>
        {
            var decoded = Decode(file);
            if (decoded is not null)
                Disk.Write(address, file);
            return decoded;
        });

        // Without the address, which may hold a key.
        if (image is null && !hasWarned && !cancellation.IsCancellationRequested)
        {
            hasWarned = true;
            Log.Warning($"The service of the setting {setting} gave no picture for a tile (status {request.ResponseCode}).");
        }

        return image;
    }
}
