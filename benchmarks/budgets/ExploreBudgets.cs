/*
 * Measures the map screen in two ways: a whole frame of the running application while the map pans
 * over 200 projects, and the marker clusterer alone, with no window. The panning budget loads its
 * projects into the local back end before the application starts, clicks through the opening
 * screens, and starts timing only once markers exist and the map has loaded.
 */
using System.Text.Json.Nodes;
using Agorion.App;
using Agorion.LocalBackend;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Explore;
using Explore.UI;
using General.Maps;
using Orvelle.States;
using Orvelle.States.Private;
using Silk.NET.OpenGL;
using Stage.Desktop;

namespace Agorion.Benchmarks;

internal static class ExploreBudgets
{
    [Budget("Explore: frame while panning over 200 projects")]
    public static Result Panning()
    {
        using var stage = new StageDriver();
        using var server = LocalBackendServer.Start();
        ScatterProjects(server, 200);
        VirtualDisplay.UseInThisProcess();
        AgorionApp.Identify();
        using var host = new DesktopHost("Explore");
        var gl = GL.GetApi(GlWindow.FindFunction);
        AgorionApp.Start(server.Address);
        stage.Until(() => StateTools.FindState("NoticeShow")?.Instance is not null);
        stage.Click("Common/Ok");
        stage.Click("Launcher/Skip");
        stage.Until(() => Scenes.FindComponents<CollapseProjectSetter>().Any());
        var map = AbstractBaseStateInstance.GetSharedData<SharedMap>().map;
        map.UpdateMap(16f);
        stage.Until(() => map.IsLoaded);
        var frame = 0;
        return Result.Absolute(Measure.Milliseconds(Pan), limit: 33);

        // In a circle, to stay among the projects.
        void Pan()
        {
            // The angle grows by 0.05 radians a frame, so the direction comes full circle after
            // about 126 frames.
            var (sin, cos) = MathF.SinCos(frame++ / 20f);
            map.UpdateMap(map.WorldToGeoPosition(new Vector3(cos, 0, sin) * 15));
            stage.Step();
            // Waits for the drawing to complete, so that its cost counts in the frame.
            gl.Finish();
        }
    }

    /// <summary>Markers that all stay apart are the worst case: every pair is compared.</summary>
    [Budget("Explore: clustering 1,000 markers")]
    public static Result Clustering()
    {
        var clusterer = new PoiClusterer<Vector3>(position => position);
        // A grid of 40 columns and 25 rows, 160 apart: marker 41 lies at (160, 0, 160). That
        // leaves 499,500 pairs.
        clusterer.AddRange(Enumerable.Range(0, 1000).Select(i => new Vector3(i % 40, 0, i / 40) * 160));
        return Result.Absolute(Measure.Milliseconds(Update), limit: 4);

        void Update()
        {
            clusterer.clusters.ForEach(cluster => cluster.Refresh());
            clusterer.Update();
        }
    }

    private static void ScatterProjects(LocalBackendServer server, int count)
    {
        // The fixed seed gives the same layout on every run. Points fall between 1.968 and 2.032
        // in longitude and 47.979 and 48.021 in latitude, longitude first.
        var random = new Random(1);
        for (var i = 0; i < count; i++)
        {
            var project = server.Records.Find(Collections.Projects, DemoIds.Project(3))!;
            project["id"] = DemoIds.Project(100 + i);
            project["coordinates"] = new JsonArray(1.968 + 0.064 * random.NextDouble(), 47.979 + 0.042 * random.NextDouble());
            server.Records.Load(Collections.Projects, project);
        }
    }
}
