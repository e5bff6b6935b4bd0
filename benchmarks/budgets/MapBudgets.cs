/*
 * Times the local back end's first start, and a map frame that must bring in new tiles while it
 * pans.
 */
using Agorion.App.Config;
using Agorion.LocalBackend;
using Silk.NET.OpenGL;
using Stage.Desktop;
using Stage.Maps;

namespace Agorion.Benchmarks;

internal static class MapBudgets
{
    [Budget("Back end: first start, with seeding")]
    public static Result Seeding()
    {
        using var stage = new StageDriver();
        // Seeding happens only on an empty data folder, hence one under the stage's storage and a
        // single timed run, which includes the shutdown.
        var options = new LocalBackendOptions { DataFolder = Path.Combine(stage.StoragePath, "Backend"), Report = _ => { } };
        return Result.Absolute(Measure.Once(() => LocalBackendServer.Start(options).Dispose()), limit: 5000);
    }

    [Budget("Map: frame while panning over tiles that are still to come")]
    public static Result Panning()
    {
        using var stage = new StageDriver();
        using var server = LocalBackendServer.Start();
        Addresses.Use(server.Address);
        VirtualDisplay.UseInThisProcess();
        using var host = new DesktopHost("Map");
        var gl = GL.GetApi(GlWindow.FindFunction);
        var map = new SceneObject("Root").AddTileMap(layer: 0);
        map.Initialize(new LatLon(48, 1.99), 17);
        // The opening view is loaded before timing, so only tiles that the panning uncovers are
        // still to come.
        stage.Until(() => map.IsLoaded);
        return Result.Absolute(Measure.Milliseconds(Pan), limit: 33);

        void Pan()
        {
            map.UpdateMap(map.WorldToGeoPosition(new Vector3(15, 0, 2)));
            stage.Step();
            gl.Finish();
        }
    }
}
