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
/// A project's page fetching five films of 100 MB, against the page of another fetching one of 1 MB, in one process of their
/// own: this one holds what the other budgets left behind.
/// </summary>
internal static class DetailBudgets
{
    public const string FetchingArgument = "--detail-fetching";

    private const string Mark = "detail: ";
    private const long Megabyte = 1 << 20;

    private static readonly Lazy<Figures> measured = new(Run);

    [Budget("Project detail fetching 500 MB of media: memory it adds, beyond that of 1 MB")]
    public static Result Memory() =>
        Result.Absolute(measured.Value.LargeMegabytes - measured.Value.SmallMegabytes, limit: 100, unit: "MB");

    /// <summary>The limit is on the figure itself; the baseline's longest frame is printed beside it.</summary>
    [Budget("Project detail fetching 500 MB of media: longest frame")]
    public static Result Frame()
    {
        Console.WriteLine($"  (fetching 1 MB, the longest frame was {measured.Value.SmallFrame:0.#} ms)");
        return Result.Absolute(measured.Value.LargeFrame, limit: 50);
    }

    /// <summary>Opens both pages in this process, and prints the figures.</summary>
    public static int ShowFetching()
    {
        using var stage = new StageDriver();
        using var server = LocalBackendServer.Start();
        var first = Films(server, DemoIds.Project(3), 1, Megabyte);
        var small = Films(server, DemoIds.Project(2), 1, Megabyte);
        var large = Films(server, DemoIds.Project(1), 5, 100 * Megabyte);
        VirtualDisplay.UseInThisProcess();
        AgorionApp.Identify();
        using var host = new DesktopHost("Detail");
        var gl = GL.GetApi(GlWindow.FindFunction);
        AgorionApp.Start(server.Address);
        stage.Until(() => StateTools.FindState("NoticeShow")?.Instance is not null);
        stage.Click("Common/Ok");
        stage.Click("Launcher/Skip");
        var onMap = AbstractBaseStateInstance.GetSharedData<CachedExploreDatas>().Projects;
        stage.Until(() => new[] { first, small, large }.All(onMap.ContainsKey), timeoutSeconds: 60);

        // The first opening builds the page and loads what it shows, as any page's does; a fetched film is cached, so the
        // baseline is another project's.
        Open(first);
        var (smallMegabytes, smallFrame) = Open(small);
        var (largeMegabytes, largeFrame) = Open(large);
        Console.WriteLine(Mark + string.Join(' ', new[] { smallMegabytes, smallFrame, largeMegabytes, largeFrame }
            .Select(figure => figure.ToString(CultureInfo.InvariantCulture))));
        return 0;

        // The most that the process grows while the page fetches its media, and the longest frame meanwhile.
        (double Megabytes, double Frame) Open(string project)
        {
            var main = StateTools.FindState("App")!;
            main.ChangeState("Explore");
            stage.Until(() => StateTools.FindState("MapButtons") is { Instance: not null, IsEntering: false }, timeoutSeconds: 60);
            stage.Advance(1);
            var before = Megabytes();
            var (most, longest) = (before, 0.0);
            main.Instance!.SendMessage(new AddProject(onMap[project]));
            main.Instance.SendMessage(new SetActiveProject(project));
            main.ChangeState("ProjectDetail");
            var clock = Stopwatch.StartNew();
            while (!Scenes.FindComponents<ItemMediaController>(includeInactive: true).Any())
            {
                if (clock.Elapsed > TimeSpan.FromMinutes(5))
                    throw new TimeoutException($"The page never showed its media, in {StateTools.FindState("ProjectDetail")?.Instance}.");
                longest = Math.Max(longest, Measure.Once(() =>
                {
                    stage.Step();
                    gl.Finish();
                }));
                most = Math.Max(most, Megabytes());
            }

            return (most - before, longest);
        }
    }

    private static Figures Run()
    {
        using var process = Process.Start(new ProcessStartInfo(
            "dotnet", [typeof(DetailBudgets).Assembly.Location, FetchingArgument])
        { RedirectStandardOutput = true })!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n');
        process.WaitForExit();
        var line = lines.LastOrDefault(line => line.StartsWith(Mark, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"The detail's process gave no figures (exit code {process.ExitCode}).");
        var figures = line[Mark.Length..].Split(' ').Select(figure => double.Parse(figure, CultureInfo.InvariantCulture)).ToArray();
        return new Figures(figures[0], figures[1], figures[2], figures[3]);
    }

    /// <summary>Gives the project only films of that size, made as they are sent. Returns the project's id.</summary>
    private static string Films(LocalBackendServer server, string project, int count, long length)
    {
        var owner = Collections.Iri(Collections.Projects, project);
        var films = Enumerable.Range(1, count).Select(number => server.Records.AddLargeMedia(
            $"Film {number}.mp4", [0, 0, 0, 0x18, .. "ftypmp42"u8], length, DemoIds.Owner.Id, owner));
        var medias = new JsonArray([.. films.Select(iri => JsonValue.Create(iri))]);
        server.Records.Edit(Collections.Projects, project, record =>
            (record["medias"], record["externalRessources"], record["externalVideos"]) = (medias, null, null));
        return project;
    }

    private static double Megabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / 1e6;
    }

    private sealed record Figures(double SmallMegabytes, double SmallFrame, double LargeMegabytes, double LargeFrame);
}
