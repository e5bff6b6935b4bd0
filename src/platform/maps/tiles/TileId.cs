namespace Stage.Maps;

internal readonly record struct TileId(int Zoom, int X, int Y)
{
    public const int HighestZoom = 22;

    /// <summary>The map goes round the Earth, but ends to the north and south.</summary>
    public bool Exists => Y >= 0 && Y < 1 << Zoom;

    public TileId Wrapped => this with { X = X & ((1 << Zoom) - 1) };

    public TileId Ancestor(int levels) => new(Zoom - levels, X >> levels, Y >> levels);

    /// <param name="quarter">From 0 to 3, in reading order.</param>
    public TileId Child(int quarter) => new(Zoom + 1, 2 * X + quarter % 2, 2 * Y + quarter / 2);

    /// <summary>The tiles that touch a rectangle, which is given by its centre and half its size, in tiles.</summary>
    public static IEnumerable<TileId> Covering(int zoom, double x, double y, double halfWidth, double halfHeight)
    {
        for (var row = (int)Math.Floor(y - halfHeight); row < y + halfHeight; row++)
        {
            for (var column = (int)Math.Floor(x - halfWidth); column < x + halfWidth; column++)
            {
                if (new TileId(zoom, column, row) is { Exists: true } tile)
                    yield return tile;
            }
        }
    }
}
