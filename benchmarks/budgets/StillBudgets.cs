using Agorion.App;
using Agorion.App.Theme;
using Agorion.App.Widgets;
using Agorion.LocalBackend;
using Agorion.LocalBackend.Demo;
using Explore.States;
using Explore.UI;
using General.Maps;
using Orvelle.States;
using Orvelle.States.Private;
using Orvelle.UI;
using Services.Datas;
using ServicesLocal.Messages;
using Stage.Desktop;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.Benchmarks;

internal static class StillBudgets
{
    private const int Frames = 120;

    /// <summary>
    /// The bytes that the window thread allocates in a frame of the application's own screens while nothing moves on them:
    /// the map with its cards, a project's page, and a list scrolled to its middle; the most of the three, each the mean of
    /// <see cref="Frames"/> frames once the screen has settled. Nothing allocated in a still frame is the aim: garbage that
    /// comes back in every frame brings a collection at last, and that lands in whatever frame is under way. A megabyte a
    /// frame in a scroll view reads 1,048,576 B.
    /// </summary>
    [Budget("Still screens of the application: bytes allocated in a frame")]
    public static Result StillScreens()
    {
        using var stage = new StageDriver();
        using var server = LocalBackendServer.Start();
        VirtualDisplay.UseInThisProcess();
        AgorionApp.Identify();
        using var host = new DesktopHost("Still");
        AgorionApp.Start(server.Address);
        stage.Until(() => StateTools.FindState("NoticeShow")?.Instance is not null);
        stage.Click("Common/Ok");
        stage.Click("Launcher/Skip");
        stage.Until(() => Scenes.FindComponents<CollapseProjectSetter>().Any());
        var map = AbstractBaseStateInstance.GetSharedData<SharedMap>().map;
        stage.Until(() => map.IsLoaded);
        stage.Until(() => DemoFiles.IsSettled);
        var onMap = Settled(stage);

        var main = StateTools.FindState("App")!;
        var projects = AbstractBaseStateInstance.GetSharedData<CachedExploreDatas>().Projects;
        stage.Until(() => projects.ContainsKey(DemoIds.Project(1)));
        var project = projects[DemoIds.Project(1)];
        main.Instance!.SendMessage(new AddProject(project));
        main.Instance.SendMessage(new SetActiveProject(project.Id));
        main.ChangeState("ProjectDetail");
        stage.Until(() => StateTools.FindState("ProjectDetail") is { Instance: not null, IsEntering: false });
        stage.Until(() => DemoFiles.IsSettled);
        var page = Settled(stage);

        var list = NewScreen<UserInterface>(Stacking.Popups, _ => Page(null, [.. Enumerable.Range(0, 200).Select(Row)]));
        list.Open();
        stage.Advance(0.5f);
        list.GetComponentInChildren<ScrollView>()!.VerticalPosition = 0.5f;
        var scrolled = Settled(stage);

        Console.WriteLine($"  (map with cards {onMap:0} B, project's page {page:0} B, scrolled list {scrolled:0} B a frame)");
        return Result.Absolute(Math.Max(onMap, Math.Max(page, scrolled)), limit: 0, "B");

        static SceneObject Row(int number) =>
            RowButton(out Button _, Column(Strong($"Project {number}"), Caption("Open for comment")).Spaced(0).Grow(),
                Icon(IconKind.ChevronRight));
    }

    /// <summary>Lets the screen come to rest, then the mean of the bytes allocated in a frame.</summary>
    private static double Settled(StageDriver stage)
    {
        stage.Advance(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Step(Frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }
}
