/*
 * Answers tile requests on a loopback server by turning the path into a TileId and handing it to
 * Answer, which a test may replace while the server runs. The constructor enters the server's
 * address in the given setting, and Register enters it again after the stage has been restarted.
 */
using SkiaSharp;
using static Stage.Testing.LoopbackServer;

namespace Stage.Maps.Tests;

/// <summary>A tile server, entered in one of the settings.</summary>
internal sealed class TileService : IDisposable
{
    private readonly string setting;

    public TileService(string setting, Func<TileId, Reply> answer)
    {
        this.setting = setting;
        Answer = answer;
        Server = new LoopbackServer(request =>
        {
            // The path starts with a slash, so the first piece is empty and is skipped:
            // /14/8283/5695 gives 14, 8283 and 5695.
            var numbers = Array.ConvertAll(request.Target.Split('/')[1..], int.Parse);
            return Answer(new TileId(numbers[0], numbers[1], numbers[2]));
        });
        Register();
    }

    public LoopbackServer Server { get; }

    public Func<TileId, Reply> Answer { get; set; }

    /// <summary>A picture whose colour tells which tile it is.</summary>
    public static Reply Signed(TileId tile) => Picture(1, (_, _) => new SKColor((byte)tile.Zoom, (byte)tile.X, (byte)tile.Y));

    public static Reply Picture(int size, Func<int, int, SKColor> pixel)
    {
        using var bitmap = new SKBitmap(size, size);
        // Row by row from the top: with a size of 256, i = 257 is x 1, y 1.
        bitmap.Pixels = [.. Enumerable.Range(0, size * size).Select(i => pixel(i % size, i / size))];
        return new Reply(200, bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
    }

    public void Register() => Settings.Set(setting, Server.Url + "/{z}/{x}/{y}");

    public void Dispose() => Server.Dispose();
}
