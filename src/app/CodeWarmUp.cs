using Appli.DataModel;
using Explore;
using Newtonsoft.Json;
using Orvelle.Common;
using Orvelle.Sensors;
using Services.Datas;
using Stage;
using Stage.Desktop;
using Stage.Maps;

namespace Agorion.App;

/// <summary>
/// Runs once, on a worker, the costliest first steps of what the first screens do on the window thread: a setting's text
/// turned into rich text, a record written as JSON for the cache, a place on the map measured from another, the sensors'
/// streams and filters, the map's first layout, a camera's first picture, and a marker's status and cluster, in the order in
/// which the first screens need them. Their first run compiles their code and builds their patterns, which held the window
/// for tens of milliseconds each; after this one the window thread finds them ready.
/// </summary>
internal static class CodeWarmUp
{
    private const string SampleText = "<?xml version=\"1.0\"?><article><para>A <ulink url=\"https://example.org\">link</ulink>"
        + "<br/></para></article>";

    public static void Start() => Task.Run(() => Guard.Run(Rehearse));

    private static void Rehearse()
    {
        _ = SampleText.DocBook2Html().ConvertHtmlToRichText();
        _ = JsonConvert.SerializeObject(new[] { new Services.Datas.Setting() },
            new JsonSerializerSettings { ObjectCreationHandling = ObjectCreationHandling.Replace });
        _ = new Location(46.2, 6.1).ToPosition(new Location(46.1, 6.2));
        SensorWarmUp.Rehearse();
        TileMap.CompileLayout();
        DesktopHost.CompileDrawing();
        RehearseMarkers();
    }

    /// <summary>What the map does for each marker when the projects' pictures have come: its status, and its cluster.</summary>
    private static void RehearseMarkers()
    {
        var project = new Project
        {
            State = ProjectStatus.Published,
            Questions = [new QuestionId("sample")],
            Steps = [new ProjectStep { StartAt = DateTime.UtcNow.AddDays(-1), EndAt = DateTime.UtcNow.AddDays(1) }],
        };
        _ = new ProjectOnMap(project) { state = project.GetDisplayedProjectStatus(account: null) };

        // Markers are of a reference type, whose generic code all reference types share.
        var clusterer = new PoiClusterer<string>(marker => marker == "far" ? Vector3.Right * 1000 : Vector3.Zero);
        clusterer.AddRange(["near", "close", "far"]);
        clusterer.Update();
        foreach (var cluster in clusterer.clusters)
        {
            cluster.Refresh();
            using var count = cluster.rxCount.Subscribe(_ => { });
        }

        clusterer.Remove("near");
    }
}
