using static Stage.Testing.LoopbackServer;

namespace Stage.Maps.Tests;

public class TileMapTests
{
    // In the tile 15/16566/11390, by the usual formula.
    private static readonly LatLon town = new(48, 2);

    [Fact]
    public void PositionsFollowWebMercatorAtOneUnitAPixel()
    {
        using var stage = new StageDriver();
        var map = NewMap(town, 15);

        // At this latitude and zoom a pixel is 3.1966 m, and a hundredth of a degree north is 1113.2 m on the sphere.
        var north = map.GeoToWorldPosition(new LatLon(48.01, 2));
        Assert.Equal(1113.2 / 3.1966, north.z, tolerance: 0.1);
        Assert.Equal(400 + north.z, map.Camera.WorldToScreenPoint(north).y, tolerance: 0.01);

        // Zoom 14.6 makes the world 256 * 2^14.6, about 6.36 million units wide, so 300 units east
        // is 0.017 degrees, and 180.016 wraps to -179.984. The way back must give 300 and not a
        // point one world width away.
        map.UpdateMap(new LatLon(0, 179.999), 14.6f);
        var beyond = map.WorldToGeoPosition(new Vector3(300, 50, 0));
        Assert.Equal(14, map.AbsoluteZoom);
        Assert.InRange(beyond.Longitude, -180, -179.9);
        Assert.Equal(300, map.GeoToWorldPosition(beyond).x, tolerance: 0.01);
    }

    [Fact]
    public void EveryCallRaisesItsEvent()
    {
        using var stage = new StageDriver();
        var map = new SceneObject("Root").AddTileMap(layer: 0);
        var events = "";
        map.Initialized += () => events += "I";
        map.Updated += () => events += "U";

        map.Initialize(town, 12);
        map.UpdateMap();
        // The expected string reads as IU for each Initialize and a single U between them: the NaN
        // call changes nothing and raises nothing.
        map.UpdateMap(new LatLon(double.NaN, 0), float.NaN);
        Assert.Equal((town, 12f), (map.Center, map.Zoom));
        map.Initialize(town, 13);

        Assert.Equal("IUUIU", events);
    }

    [Fact]
    public void ATileLiesUnderItsPlaceAndItsParentStandsInWhileItLoads()
    {
        using var stage = new StageDriver();
        using var service = new TileService(MapSettings.TileServer, TileService.Signed);
        var map = NewMap(town, 14);
        stage.Until(() => map.IsLoaded);
        Assert.StartsWith("Stage/", service.Server.Requests[0].Header("User-Agent")!.Split(' ')[^1]);

        var release = new TaskCompletionSource();
        service.Answer = tile => TileService.Signed(tile) with { After = release.Task };
        map.UpdateMap(15f);
        stage.Step();
        var standIn = MaterialAtCentre(map)!;
        Assert.Equal(Sign(14, 8283, 5695), SignOf(standIn));
        // 16566 and 11390 are both even, so the tile is the north-west quarter of its parent 8283,
        // 5695. Texture v runs upwards, which puts the northern half at 0.5.
        Assert.Equal(new Vector2(0, 0.5f), standIn.GetTextureOffset(ShaderProperty.MainTexture));

        release.SetResult();
        stage.Until(() => map.IsLoaded);
        Assert.Equal(Sign(15, 16566, 11390), SignOf(MaterialAtCentre(map)!));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(200)]
    public void AMissingOrCorruptTileStaysBlankAndIsTriedAgainLater(int status)
    {
        using var stage = new StageDriver();
        using var service = new TileService(MapSettings.TileServer, _ => new Reply(status, [1, 2, 3]));
        Screen.Resize(100, 100);
        var map = NewMap(town, 15);
        stage.Until(() => map.IsLoaded);
        Assert.Null(MaterialAtCentre(map));

        service.Answer = TileService.Signed;
        stage.Advance(seconds: 5);
        stage.Until(() => MaterialAtCentre(map) is not null);
    }

    [Theory]
    [InlineData("no address", 1)]
    [InlineData("no tile", 1)]
    [InlineData("every other tile", 0)]
    public void AServiceThatGivesNoTileIsReportedOnce(string service, int failures)
    {
        using var stage = new StageDriver();
        using var server = new TileService(MapSettings.TileServer, tile => service == "every other tile" && tile.Y % 2 == 0
            ? TileService.Signed(tile)
            : new Reply(404, []));
        if (service == "no address")
            Settings.Set(MapSettings.TileServer, "not-an-address");
        var map = new SceneObject("Root").AddTileMap(layer: 0);
        var told = 0;
        // Subscribed before Initialize, so that an early failure is heard too. The second place
        // and the five seconds below give a repeated report its chance to show.
        map.ServiceFailed += () => told++;
        map.Initialize(town, 15);
        stage.Until(() => map.IsLoaded);

        map.UpdateMap(new LatLon(48, 3));
        stage.Until(() => map.IsLoaded);
        stage.Advance(seconds: 5);
        Assert.Equal(failures, told);
    }

    [Fact]
    public void TheDiskServesTheNextRunAndADamagedFileIsFetchedAgain()
    {
        using var stage = new StageDriver();
        using var service = new TileService(MapSettings.TileServer, TileService.Signed);
        Load();
        var fetched = service.Server.Requests.Count;
        File.WriteAllBytes(Directory.GetFiles(Path.Combine(Application.TemporaryCachePath, "Tiles"))[0], [1, 2, 3]);

        // The server outlives the restart and its count runs on, so one more request means that
        // the disk served all but the damaged file.
        stage.Restart();
        service.Register();
        Load();

        Assert.Equal(fetched + 1, service.Server.Requests.Count);

        void Load()
        {
            var map = NewMap(town, 15);
            stage.Until(() => map.IsLoaded);
        }
    }

    [Fact]
    public void BothCachesStayBounded()
    {
        using var stage = new StageDriver();
        using var service = new TileService(MapSettings.TileServer, TileService.Signed);
        var map = NewMap(town, 15);
        // A degree of longitude is about 91 tiles at zoom 15, so the stops share no tiles, and the
        // total passes the 128 that may stay in memory.
        for (var leg = 1; leg <= 8; leg++)
        {
            map.UpdateMap(new LatLon(48, leg));
            stage.Until(() => map.IsLoaded);
        }

        Assert.True(service.Server.Requests.Count > 200);
        Assert.InRange(map.TilesInMemory, 24, 128);

        var folder = new DirectoryInfo(Path.Combine(stage.StoragePath, "Small"));
        var disk = new TileDiskCache(folder.FullName, limit: 8000);
        // 30,000 bytes go in against a limit of 8000. The lower bound below checks that trimming
        // does not empty the folder.
        for (var i = 0; i < 100; i++)
            disk.Write($"tile {i}", new byte[300]);
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 4000, 8000);
    }

    private static TileMap NewMap(LatLon center, int zoom)
    {
        var map = new SceneObject("Root").AddTileMap(layer: 0);
        map.Initialize(center, zoom);
        return map;
    }

    private static Material? MaterialAtCentre(TileMap map) => map.SceneObject.GetComponentsInChildren<MeshRenderer>()
        .SingleOrDefault(quad => quad.EnabledSelf && quad.Bounds.Contains(Vector3.Zero))?.SharedMaterial;

    /// <summary>
    /// The casts keep the low byte, as TileService.Signed does: 16566 becomes 182 and 11390 becomes
    /// 126.
    /// </summary>
    private static Color32 Sign(int zoom, int x, int y) => new((byte)zoom, (byte)x, (byte)y, 255);

    private static Color32 SignOf(Material material) => ((Texture2D)material.MainTexture!).GetPixels32()[0];
}
