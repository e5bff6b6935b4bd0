using Newtonsoft.Json;
using Orvelle.Common;
using Orvelle.Sensors;
using Stage;
using Stage.Desktop;
using Stage.Maps;

namespace Agorion.App;

/// <summary>
/// Runs once, on a worker, the costliest first steps of what the first screens do on the window thread: a setting's text
/// turned into rich text, a record written as JSON for the cache, a place on the map measured from another, the map's first
/// layout and a camera's first picture. Their first run compiles their code and builds their patterns, which held the
/// window for tens of milliseconds each; after this one the window thread finds them ready.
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
        TileMap.CompileLayout();
        DesktopHost.CompileDrawing();
    }
}
