using SkiaSharp;

namespace Stage.Maps;

/// <summary>The tiles of one zoom that cover a rectangle round a position.</summary>
internal sealed class TileSheet : IDisposable
{
    private readonly Dictionary<TileId, SKImage?> images = [];
    private readonly (double X, double Y) centre;
    private readonly Vector2 size;
    private readonly int zoom;

    /// <param name="size">In tiles of this zoom.</param>
    public TileSheet(LatLon position, int zoom, Vector2 size)
    {
        this.zoom = zoom;
        this.size = size;
        centre = Mercator.ToTiles(position, zoom);
    }

    public bool IsComplete => images.Count > 0 && !images.ContainsValue(null);

    public async Task LoadAsync(string setting, CancellationToken cancellation)
    {
        // A little more than the rectangle, for the pixels that its edge is blended with.
        const double margin = 0.01;
        var source = new TileSource(setting);
        var queue = new Queue<TileId>(TileId.Covering(zoom, centre.X, centre.Y, size.x / 2 + margin, size.y / 2 + margin));
        await Task.WhenAll(Enumerable.Range(0, TileSource.Concurrency).Select(async _ =>
        {
            while (!cancellation.IsCancellationRequested && queue.TryDequeue(out var tile))
                images[tile] = await source.LoadAsync(tile, cancellation);
        }));
    }

    /// <summary>The rectangle as one picture, with a plain colour where a tile is missing.</summary>
    public SKImage Compose(SKColor blank, int maxPixels)
    {
        var perTile = Math.Min(256, maxPixels / Math.Max(size.x, size.y));
        using var surface = SKSurface.Create(ImageCodec.Layout(Pixels(size.x), Pixels(size.y), opaque: true));
        surface.Canvas.Clear(blank);
        foreach (var (tile, image) in images.Where(entry => entry.Value is not null))
        {
            var (left, top) = (tile.X - centre.X + size.x / 2, tile.Y - centre.Y + size.y / 2);
            var place = new SKRect(Edge(left), Edge(top), Edge(left + 1), Edge(top + 1));
            surface.Canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear));
        }

        return surface.Snapshot();

        int Edge(double tiles) => (int)Math.Floor(tiles * perTile + 0.5);

        int Pixels(float tiles) => Math.Max(1, Edge(tiles));
    }

    /// <summary>
    /// For a complete sheet in Terrarium encoding: the metres at shares of the rectangle, east and north of its centre.
    /// </summary>
    public float ElevationAt(float east, float north)
    {
        var pixels = images.Values.First()!.Width;
        var x = (centre.X + east * size.x) * pixels - 0.5;
        var y = (centre.Y - north * size.y) * pixels - 0.5;
        var (left, top) = (Math.Floor(x), Math.Floor(y));
        return (float)double.Lerp(
            double.Lerp(Metres(left, top), Metres(left + 1, top), x - left),
            double.Lerp(Metres(left, top + 1), Metres(left + 1, top + 1), x - left),
            y - top);

        double Metres(double column, double row)
        {
            var (across, down) = ((column + 0.5) / pixels, (row + 0.5) / pixels);
            if (images.GetValueOrDefault(new TileId(zoom, (int)Math.Floor(across), (int)Math.Floor(down))) is not { } image)
                return 0;

            using var pixmap = image.PeekPixels();
            var code = pixmap.GetPixelColor(
                (int)((across - Math.Floor(across)) * image.Width), (int)((down - Math.Floor(down)) * image.Height));
            return code.Red * 256 + code.Green + code.Blue / 256.0 - 32768;
        }
    }

    public void Dispose()
    {
        foreach (var image in images.Values)
            image?.Dispose();
    }
}
