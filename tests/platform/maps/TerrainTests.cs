/*
 * Loads a terrain map from local tile services and measures it in metres with a pin and with rays.
 * NewTerrain builds the map, and Slope makes ground whose height follows from latitude and
 * longitude, so that the expected values can be worked out by hand. The second test holds the
 * height replies back to see how a wait ends without them.
 */
using SkiaSharp;
using static Stage.Testing.LoopbackServer;

namespace Stage.Maps.Tests;

public class TerrainTests
{
    private static readonly LatLon town = new(48, 2);

    [Fact]
    public void TheTerrainIsLifeSizeAndTheRightWayRound()
    {
        using var stage = new StageDriver();
        using var heights = new TileService(MapSettings.ElevationServer, Slope);
        using var pictures = new TileService(MapSettings.TileServer, TileService.Signed);
        var (map, pin) = NewTerrain();
        // 0.0009 degrees of latitude at 111,319 m each is 100.2 m to the north, where a slope of
        // one in ten has risen 10 m.
        pin.Location = new LatLon(48.0009, 2);
        stage.Await(map.WaitForLoad(float.MaxValue));
        map.Transform.LocalScale = Vector3.One * 50;
        map.Transform.LocalScale *= map.ComputeScaleRatio();

        Assert.Equal(100.2f, pin.Transform.Position.z, tolerance: 0.1);
        Assert.Equal(10, pin.Transform.Position.y, tolerance: 0.1);
        Assert.Equal(409, map.SceneObject.GetComponent<BoxCollider>()!.Bounds.Size.x, tolerance: 1);

        // The quarter turn points the map's north along +x and its east along -z. So (100, -100)
        // is 100 m north and 100 m east, which is 10 + 2 m up, and a level ray at 5 m meets the
        // slope at x = 50.
        map.Transform.EulerAngles = new Vector3(0, 90, 0);
        Assert.True(map.Raycast(new Ray(new Vector3(100, 1000, -100), Vector3.Down), out var below));
        Assert.Equal(10 + 2, below.y, tolerance: 0.1);
        Assert.True(map.Raycast(new Ray(new Vector3(-500, 5, 0), Vector3.Right), out var ahead));
        Assert.Equal(50, ahead.x, tolerance: 1);
        Assert.False(map.Raycast(new Ray(new Vector3(300, 1000, 0), Vector3.Down), out _));
        Assert.False(map.Raycast(new Ray(new Vector3(0, 5, 0), Vector3.Up), out _));

        // Tile numbers grow to the east and to the south.
        var picture = (Texture2D)map.TerrainMaterial!.MainTexture!;
        // The picture is four tiles wide but starts inside a tile, so its opposite corners lie
        // four tile numbers apart. The byte casts below keep the difference right where a low byte
        // wraps past 255.
        Color32 southWest = picture.GetPixel(0, 0), northEast = picture.GetPixel(1023, 1023);
        Assert.Equal((4, 4), ((byte)(northEast.g - southWest.g), (byte)(southWest.b - northEast.b)));

        // Made with the picture, off the frame loop, so that its upload holds no frame still.
        Assert.Equal([512, 256, 128, 64, 32, 16, 8, 4, 2, 1], picture.Mipmaps.Select(level => level.Width));
    }

    [Fact]
    public void WithoutElevationTheGroundIsFlatAndTheWaitEndsInTime()
    {
        using var stage = new StageDriver();
        var release = new TaskCompletionSource();
        using var heights = new TileService(MapSettings.ElevationServer, _ => new Reply(500, []) { After = release.Task });
        var (map, _) = NewTerrain();

        // Game time that runs ahead of the wall clock does not end the wait.
        var patient = map.WaitForLoad(30);
        stage.Advance(40);
        Assert.False(patient.IsCompleted);
        // The replies are still held, so this wait can end only by its limit.
        stage.Await(map.WaitForLoad(1));
        Assert.False(map.IsLoaded);
        release.SetResult();
        stage.Until(() => map.IsLoaded);
        stage.Await(patient);

        Assert.True(map.Raycast(new Ray(new Vector3(1, 9, 1.5f), Vector3.Down), out var point));
        Assert.Equal(0, point.y, tolerance: 1e-4);
    }

    private static (MapRenderer, MapPin) NewTerrain()
    {
        var map = new SceneObject("Terrain", new BoxCollider()).Add(new MapRenderer());
        map.TerrainMaterial = new Material(Shader.TerrainTextured);
        map.Center = town;
        map.ZoomLevel = 18;
        return (map, map.SceneObject.AddChild("Pin").Add(new MapPin()));
    }

    /// <summary>Ground that rises by one in ten to the north and one in fifty to the east.</summary>
    private static Reply Slope(TileId tile) => TileService.Picture(256, (x, y) =>
    {
        var place = Mercator.FromTiles(tile.X + (x + 0.5) / 256, tile.Y + (y + 0.5) / 256, tile.Zoom);
        var metres = 500 + (place.Latitude - 48) * 111_319 / 10 + (place.Longitude - 2) * 74_487 / 50;
        // Red, green and blue together hold the height above -32768 m in steps of 1/256 m: 500 m
        // gives 33268 * 256, or 0x81F400.
        return new SKColor(0xFF000000 | (uint)((metres + 32768) * 256));
    });
}
