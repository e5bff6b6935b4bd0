using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Agorion.App;
using Agorion.LocalBackend;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Explore.States;
using Explore.UI;
using Orvelle.States;
using Orvelle.States.Private;
using Services.Datas;
using ServicesLocal.Messages;
using Silk.NET.OpenGL;
using Stage.Desktop;

namespace Agorion.Benchmarks;

/// <summary>
/// A project's page fetching five films of 100 MB, against a page fetching one of 1 MB, three of each, in a process of their
/// own: this one holds what the other budgets left behind.
/// </summary>
internal static class DetailBudgets
{
    public const string FetchingArgument = "--detail-fetching";

    private const string Mark = "detail: ";
    private const int MainProject = 1;
    private const int Rounds = 3;
    private const long Megabyte = 1 << 20;

    private static readonly Lazy<Figures> measured = new(Run);

    [Budget("Project detail fetching 500 MB of media: memory it adds, beyond that of 1 MB")]
    public static Result Memory() =>
        Result.Absolute(measured.Value.LargeMegabytes - measured.Value.SmallMegabytes, limit: 100, unit: "MB");

    /// <summary>
    /// Of three pages each, the medians of the longest frames, which on a busy machine differ by half: work on the frame for
    /// each megabyte fetched would take seconds. A frame is the window thread's own: its work, and any wait but the one for
    /// the picture to be drawn. On this machine a software rasteriser draws it, on threads of this process, and while 500 MB
    /// arrive they share the processors with the fetching and the back end that sends it, and with the machine's other work,
    /// so that its waits last longest where the most is fetched. A graphics card draws without them. What the page does on
    /// its own thread is all counted, whether it works or waits on a file or a lock: 0.5 ms of it for each megabyte of a
    /// film, once the film is in, gives 13 times the small page's frame. Both pages are measured alike, so that a cost the
    /// same for every film, whatever its size, falls on both and is not this budget's to see.
    /// </summary>
    [Budget("Project detail fetching 500 MB of media: longest frame, against fetching 1 MB")]
    public static Result Frame() => new(measured.Value.LargeFrame, measured.Value.SmallFrame, Limit: 2);

    /// <summary>Opens the pages in this process, and prints the medians of their figures.</summary>
    public static int ShowFetching()
    {
        using var stage = new StageDriver();
        using var server = LocalBackendServer.Start();
        // A fetched film is cached, so each opening is of a project of its own, all alike but for their films.
        var first = Films(server, 0, 5, 100 * Megabyte);
        var small = Enumerable.Range(1, Rounds).Select(round => Films(server, round, 1, Megabyte)).ToArray();
        var large = Enumerable.Range(1, Rounds).Select(round => Films(server, Rounds + round, 5, 100 * Megabyte)).ToArray();
        VirtualDisplay.UseInThisProcess();
        AgorionApp.Identify();
        using var host = new DesktopHost("Detail");
        var gl = GL.GetApi(GlWindow.FindFunction);
        AgorionApp.Start(server.Address);
        stage.Until(() => StateTools.FindState("NoticeShow")?.Instance is not null);
        stage.Click("Common/Ok");
        stage.Click("Launcher/Skip");
        var onMap = AbstractBaseStateInstance.GetSharedData<CachedExploreDatas>().Projects;
        stage.Until(() => small.Concat(large).Append(first).All(onMap.ContainsKey));
        var projects = small.Concat(large).Append(first).ToDictionary(id => id, id => onMap[id]);

        // The first opening builds the page and loads what it shows, as any page's does. It is of the large kind: only a long
        // fetch shows some of what the page draws, which the rasteriser prepares on this thread the first time it is drawn.
        // Then a page of each kind in turns, so that a busy machine slows both alike; the collector's growth varies by tens of
        // megabytes, hence the medians. The small page is stepped for as many frames as the large one before it took, so that
        // what comes now and then, on this process's other threads or on the machine, may fall into either.
        Open(first);
        var rounds = large.Zip(small, (subject, baseline) =>
        {
            var measured = Open(subject);
            return (Baseline: Open(baseline, measured.Frames), Subject: measured);
        }).ToArray();
        double Median(Func<(Page Baseline, Page Subject), double> figure) =>
            rounds.Select(figure).Order().ElementAt(rounds.Length / 2);
        double[] figures =
        [
            Median(round => round.Baseline.Megabytes), Median(round => round.Baseline.Frame),
            Median(round => round.Subject.Megabytes), Median(round => round.Subject.Frame),
        ];
        Console.WriteLine(Mark + string.Join(' ', figures.Select(figure => figure.ToString(CultureInfo.InvariantCulture))));
        return 0;

        // The most that the process grows while the page fetches its media, and then for the rest of the frames asked for, and
        // the longest frame meanwhile, less the window's waits for its picture to be drawn, in showing it and in the finish.
        Page Open(string project, int fewestFrames = 0)
        {
            var main = StateTools.FindState("App")!;
            main.ChangeState("Explore");
            stage.Until(() => StateTools.FindState("MapButtons") is { Instance: not null, IsEntering: false });
            // What the demo back end draws, for the map or a page before, and the memory it then gives back, are not the page's.
            stage.Until(() => DemoFiles.IsSettled);
            stage.Advance(1);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var before = Resident.Megabytes();
            var (most, longest, frames) = (before, 0.0, 0);
            main.Instance!.SendMessage(new AddProject(projects[project]));
            main.Instance.SendMessage(new SetActiveProject(project));
            main.ChangeState("ProjectDetail");
            var clock = Stopwatch.StartNew();
            var shown = false;
            while (!shown || frames < fewestFrames)
            {
                if (!shown && clock.Elapsed.TotalSeconds > StageDriver.Patience)
                    throw new TimeoutException($"The page never showed its media, in {StateTools.FindState("ProjectDetail")?.Instance}.");
                var waited = host.PresentWaited;
                var start = Stopwatch.GetTimestamp();
                stage.Step();
                var finishing = ThreadClock.Start();
                gl.Finish();
                var finishWaited = ThreadClock.WaitedSince(finishing);
                var frame = Stopwatch.GetElapsedTime(start) - (host.PresentWaited - waited) - finishWaited;
                longest = Math.Max(longest, frame.TotalMilliseconds);
                most = Math.Max(most, Resident.Megabytes());
                frames++;
                shown = shown || Scenes.FindComponents<ItemMediaController>(includeInactive: true).Any();
            }

            return new Page(most - before, longest, frames);
        }
    }

    private static Figures Run()
    {
        var figures = Measure.InOwnProcess(FetchingArgument, Mark).Split(' ')
            .Select(figure => double.Parse(figure, CultureInfo.InvariantCulture)).ToArray();
        return new Figures(figures[0], figures[1], figures[2], figures[3]);
    }

    /// <summary>
    /// Gives the project only films of that size, made as they are sent, and no picture of its own to fetch, so that the pages
    /// differ only by their films. Returns the project's id.
    /// </summary>
    private static string Films(LocalBackendServer server, int number, int count, long length)
    {
        var project = server.Records.Find(Collections.Projects, DemoIds.Project(MainProject))!;
        project["id"] = DemoIds.Project(100 + number);
        var id = server.Records.Load(Collections.Projects, project);
        var owner = Collections.Iri(Collections.Projects, id);
        var films = Enumerable.Range(1, count).Select(number => server.Records.AddLargeMedia(
            $"Film {number}.mp4", [0, 0, 0, 0x18, .. "ftypmp42"u8], length, DemoIds.Owner.Id, owner));
        var medias = new JsonArray([.. films.Select(iri => JsonValue.Create(iri))]);
        server.Records.Edit(Collections.Projects, id, record =>
        {
            (record["medias"], record["externalRessources"], record["externalVideos"]) = (medias, null, null);
            record.Remove("topViewImage");
        });
        return id;
    }

    private readonly record struct Page(double Megabytes, double Frame, int Frames);

    private sealed record Figures(double SmallMegabytes, double SmallFrame, double LargeMegabytes, double LargeFrame);
}
