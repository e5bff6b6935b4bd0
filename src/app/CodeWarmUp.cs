using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using System.Reactive.Threading.Tasks;
using Appli.DataModel;
using Explore;
using Newtonsoft.Json;
using Orvelle.Common;
using Orvelle.Sensors;
using Services.Datas;
using Stage;
using Stage.Desktop;
using Stage.Maps;
using Stage.Streams;

namespace Agorion.App;

/// <summary>
/// Runs once, on a worker, the costliest first steps of what the first screens do on the window thread: a setting's text
/// turned into rich text, a record written as JSON for the cache, a place on the map measured from another, the sensors'
/// streams and filters, the map's first layout, a camera's first picture, and a marker's status and cluster, in the order in
/// which the first screens need them; and on a worker of their own, the shapes of the streams that the first wait and the
/// map's pictures build. Their first run compiles their code and builds their patterns, which held the window for tens of
/// milliseconds each; after this one the window thread finds them ready.
/// </summary>
internal static class CodeWarmUp
{
    private const string SampleText = "<?xml version=\"1.0\"?><article><para>A <ulink url=\"https://example.org\">link</ulink>"
        + "<br/></para></article>";

    public static void Start()
    {
        // The streams first: the first wait builds them as soon as the window has shown.
        Task.Run(() => Guard.Run(RehearseStreams));
        Task.Run(() => Guard.Run(Rehearse));
    }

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

    /// <summary>
    /// Streams of the shapes that the first screens build on the window thread, over text, which shares their code with every
    /// other class of item: a start-up request (a call with a time limit, its list's items, the first of them cached), the cache
    /// index's saves until the quit, and the map's pictures (a few loads at a time, each ending with its last picture).
    /// </summary>
    private static void RehearseStreams()
    {
        var request = Observable.Using(
            () => new CancellationTokenSource(TimeSpan.FromMinutes(1)),
            _ => Observable.Defer(() => Observable.FromAsync(async () =>
                {
                    // A call that is still under way when the stream subscribes, as a request is.
                    await Task.Yield();
                    return new List<string> { "1.0" };
                }))
                .Catch((InvalidOperationException error) => Observable.Throw<List<string>>(error))
                .SelectMany(list => list)
                .Catch((OperationCanceledException error) => Observable.Throw<string>(error)));
        var cached = Observable.Defer(() => request.Select(text => (string?)text).Take(1).Do(_ => { }));
        _ = Observable.Create<string?>(observer =>
            {
                // As a stream handed to the window thread wraps its source.
                var subscription = new SingleAssignmentDisposable();
                subscription.Disposable = cached.Subscribe(observer.OnNext, observer.OnError, observer.OnCompleted);
                return subscription;
            })
            .Catch((Exception error) => Observable.Throw<string?>(error))
            .FirstOrDefaultAsync()
            .SingleAsync()
            .ToTask()
            .GetAwaiter()
            .GetResult();

        using (var pause = new Subject<bool>())
        using (var quit = new Subject<Unit>())
        using (pause.TakeUntil(quit.Take(1)).Subscribe(_ => { }, () => { }))
        {
            pause.OnNext(true);
            quit.OnNext(Unit.Default);
        }

        _ = new List<string> { "a", "b" }
            .Select(id => Observable.Defer(() => Observable
                .Using(() => new CancellationTokenSource(), _ => Observable.Return(id))
                .Catch((Exception _) => Observable.Empty<string>())
                .SelectMany(text => Observable.Return(text))
                .Where(text => text.Length > 0)
                .TakeLast(1)
                .Do(_ => { }, _ => { }, () => { })
                .Share()))
            .Merge(3)
            .ToList()
            .ToTask()
            .GetAwaiter()
            .GetResult();
    }
}
