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
    /// the map with its cards, then with a project's card open, a project's page, and a list of the kit's rows scrolled to its
    /// middle over that page; the most of the four, each the mean of <see cref="Frames"/> frames once the screen has settled.
    /// They run as the application does, with the simulated phone's location and compass read in every frame and the window
    /// drawing. Nothing allocated in a still frame is the aim, and it is met: garbage that comes back in every frame brings a
    /// collection at last, and that lands in whatever frame is under way. A megabyte a frame in a scroll view reads
    /// 1,048,576 B; a screen that is gone, or frames that were not stepped, are missed with their reason rather than read as
    /// nothing.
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
        var onMap = Settled(stage, "the map with its cards",
            () => Scenes.FindComponents<OneMapProjectSetter>().Any(card => card.SceneObject.ActiveInHierarchy));

        // The demo's first project, which no cluster hides, opened from its marker.
        var projects = AbstractBaseStateInstance.GetSharedData<CachedExploreDatas>().Projects;
        stage.Until(() => projects.ContainsKey(DemoIds.Project(1)));
        var project = projects[DemoIds.Project(1)];
        stage.Click(Scenes.FindComponents<OneMapProjectSetter>()
            .First(marker => marker.EnabledInHierarchy && marker.nameLabel?.Text == project.Name).button);
        stage.Until(() => StateTools.FindState("Card") is { IsActive: true, IsEntering: false });
        stage.Until(() => DemoFiles.IsSettled);
        var card = Settled(stage, "a project's card on the map", () => StateTools.FindState("Card") is { IsActive: true });

        var main = StateTools.FindState("App")!;
        main.Instance!.SendMessage(new AddProject(project));
        main.Instance.SendMessage(new SetActiveProject(project.Id));
        main.ChangeState("ProjectDetail");
        stage.Until(() => StateTools.FindState("ProjectDetail") is { Instance: not null, IsEntering: false });
        stage.Until(() => DemoFiles.IsSettled);
        var page = Settled(stage, "the project's page", () => StateTools.FindState("ProjectDetail") is { IsActive: true });

        var list = NewScreen<UserInterface>(Stacking.Popups, _ => Page(null, [.. Enumerable.Range(0, 200).Select(Row)]));
        list.Open();
        stage.Advance(0.5f);
        var scroll = list.GetComponentInChildren<ScrollView>()!;
        scroll.VerticalPosition = 0.5f;
        var scrolled = Settled(stage, "the list scrolled to its middle", () => list.SceneObject.ActiveInHierarchy
            && scroll.Overflow.y > 0 && MathF.Abs(scroll.VerticalPosition - 0.5f) < 0.01f);

        Console.WriteLine($"  (map with cards {onMap:0} B, a project's card {card:0} B, project's page {page:0} B, "
            + $"scrolled list {scrolled:0} B a frame)");
        return Result.Absolute(new[] { onMap, card, page, scrolled }.Max(), limit: 0, "B");

        static SceneObject Row(int number) =>
            RowButton(out Button _, Column(Strong($"Project {number}"), Caption("Open for comment")).Spaced(0).Grow(),
                Icon(IconKind.ChevronRight));
    }

    /// <summary>Lets the screen come to rest, then the mean of the bytes allocated in a frame while it shows.</summary>
    private static double Settled(StageDriver stage, string screen, Func<bool> isShown)
    {
        stage.Advance(3);
        var (before, frame) = (GC.GetAllocatedBytesForCurrentThread(), Time.FrameCount);
        stage.Step(Frames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (Time.FrameCount - frame != Frames || !isShown())
            throw new InvalidOperationException($"Not {Frames} frames of {screen}.");
        return bytes / (double)Frames;
    }
}
