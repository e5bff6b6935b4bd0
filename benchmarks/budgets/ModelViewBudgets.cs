using System.Diagnostics;
using System.Globalization;
using Agorion.App;
using Agorion.LocalBackend;
using Agorion.LocalBackend.Demo;
using Explore.States;
using General.States;
using Model;
using Orvelle.Common.Caching;
using Orvelle.States;
using Orvelle.States.Private;
using Services;
using Services.Datas;
using ServicesLocal.Messages;
using Silk.NET.OpenGL;
using Stage.Desktop;

namespace Agorion.Benchmarks;

/// <summary>The main demo project, seen from the air in a window of the default size, as a visitor sees it.</summary>
internal static class ModelViewBudgets
{
    private const int MainProject = 1;
    private const int Visits = 10;
    private const string MegabytesMark = "megabytes: ";

    [Budget("Model view: frame while flying over the main demo project")]
    public static Result Flying()
    {
        using var app = new App();
        app.Visit();
        var frame = 0;
        return Result.Absolute(Measure.Milliseconds(() => app.Fly(frame++)), limit: 33);
    }

    public const string FlyingMemoryArgument = "--flying-memory";

    /// <summary>In a process of its own, as the application is: this one holds what the other budgets left behind.</summary>
    [Budget("Model view: memory of the whole process while flying")]
    public static Result Memory() => Result.Absolute(
        double.Parse(Measure.InOwnProcess(FlyingMemoryArgument, MegabytesMark), CultureInfo.InvariantCulture),
        limit: 500,
        unit: "MB");

    /// <summary>Flies in this process, and prints its size.</summary>
    public static int ShowFlyingMemory()
    {
        using (var app = new App())
        {
            app.Visit();
            for (var frame = 0; frame < 300; frame++)
                app.Fly(frame);
            Console.WriteLine(MegabytesMark + Megabytes().ToString(CultureInfo.InvariantCulture));
        }

        return 0;
    }

    /// <summary>The popup moves on every frame, so its longest frame is the longest that the popup stands still.</summary>
    [Budget("Model view: longest frame of the loading popup, while the model loads")]
    public static Result Loading()
    {
        using var app = new App();
        var popup = AbstractBaseStateInstance.GetSharedData<SharedPopups>().LoadingUI!;
        var longest = 0.0;
        app.Visit(frame => longest = popup.IsOpened(includeTransition: true) ? Math.Max(longest, frame.Milliseconds) : longest);
        return Result.Absolute(longest, limit: 100);
    }

    /// <summary>
    /// A site of 1,270 m by 1,270 m and 50 m high, whose glass grid takes 98,304 cells, loaded with 1,000 panes of glass and
    /// with one: the longest frame of each, from the file's arrival to the view, less the collector's pauses. The grid is the
    /// same, so the panes' own cost is what differs: on both sides the longest frame is then the first view, which draws the
    /// panes. The grid's cells are as many objects, and the first collection after they are made holds a frame about 15 ms:
    /// longer than one pane's first view, so that the one-pane side read that collection whenever it fell among the frames
    /// heard, and the ratio moved with the heap rather than with the panes. Each visit starts on a collected heap, and the
    /// median of the pairs' ratios decides. Sound, it reads about 3.3 (2.2 where the machine draws quickly); with the panes'
    /// cost doubled, 2,000 panes on the same grid, about 5 (3.5); with each pane filed by a search of every cell, about 13.
    /// What the panes' garbage costs in collections is left to the loading popup's and the visits' budgets.
    /// </summary>
    [Budget("Model view: longest frame loading 1,000 panes of glass over 98,304 cells, against one pane")]
    public static Result GlassPanes()
    {
        using var app = new App();
        return Measure.InPairs(() => Longest(1000), () => Longest(1), limit: 4, pairs: 15);

        double Longest(int panes)
        {
            var longest = 0.0;
            app.Visit(frame => longest = Math.Max(longest, frame.Milliseconds - frame.Collecting), Site(panes));
            app.Leave();
            return longest;
        }

        static byte[] Site(int panes)
        {
            var model = new TestModel();
            int glass = model.AddMaterial("Window", new Color(0.6f, 0.8f, 1f, 0.4f), "BLEND");
            var scaler = Enumerable.Range(0, panes)
                .Select(pane => model.AddBox($"Pane{pane}", new Vector3(-600 + pane % 40 * 30.3f, 3.7f, -600 + pane / 40 * 47.9f), new Vector3(2, 3, 0.1f), glass))
                .ToArray();
            model.AddScene(
                model.AddSun(new Vector3(0.3f, -1, 0.2f)),
                model.AddGroup("Scaler", scaler),
                model.AddGroup("Colliders", model.AddBox("Site", Vector3.Zero, new Vector3(1270, 50, 1270))));
            return model.ToBytes();
        }
    }

    /// <summary>The first two visits fill the caches and pools that later ones reuse.</summary>
    [Budget("Model view: memory added by the last eight of ten visits")]
    public static Result Visiting()
    {
        using var app = new App();
        for (var visit = 0; visit < 2; visit++)
        {
            app.Visit();
            app.Leave();
        }

        var after = Megabytes();
        for (var visit = 2; visit < Visits; visit++)
        {
            app.Visit();
            app.Leave();
        }

        return Result.Absolute(Megabytes() - after, limit: 50, unit: "MB");
    }

    private static double Megabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / 1e6;
    }

    /// <param name="Milliseconds">On the wall clock, from the start of the frame's step to the end of its drawing.</param>
    /// <param name="Collecting">The milliseconds of those in which the collector held the threads.</param>
    private readonly record struct Frame(double Milliseconds, double Collecting);

    private sealed class App : IDisposable
    {
        /// <summary>Where the application goes when the bundle or the model could not be had.</summary>
        private static readonly string[] Failures = ["BundleError", "LoadFailed"];

        private readonly StageDriver stage = new();
        private readonly LocalBackendServer server = LocalBackendServer.Start();
        private readonly DesktopHost host;
        private readonly GL gl;

        public App()
        {
            VirtualDisplay.UseInThisProcess();
            AgorionApp.Identify();
            host = new DesktopHost("Model view");
            gl = GL.GetApi(GlWindow.FindFunction);
            try
            {
                AgorionApp.Start(server.Address);
                stage.Until(() => StateTools.FindState("NoticeShow")?.Instance is not null);
                stage.Click("Common/Ok");
                stage.Click("Launcher/Skip");
                UntilIn("Explore");
            }
            catch
            {
                // Nobody else disposes of an app that never got started: its window, engine and server would outlive the budget.
                Dispose();
                throw;
            }
        }

        /// <summary>Opens the project in its fly view, the only one offered, so that no AR session is set up.</summary>
        /// <param name="frame">Hears how long each frame of the way took.</param>
        /// <param name="model">
        /// Shown in the place of the project's own: only the frames from the request of its load on are heard. It is in the cache
        /// before the visit starts, as a bundle downloaded earlier would be, since the states between the download and the load
        /// may each pass within one frame, unseen by a wait for them.
        /// </param>
        public void Visit(Action<Frame>? frame = null, byte[]? model = null)
        {
            var onMap = AbstractBaseStateInstance.GetSharedData<CachedExploreDatas>().Projects;
            stage.Until(() => onMap.ContainsKey(DemoIds.Project(MainProject)));
            var project = onMap[DemoIds.Project(MainProject)];
            project.ViewmodesFlags = ViewModesFlags.VrFly;
            var loading = model is null;
            if (model is not null)
                Cache(project.GetBundleId()!.Id!, model);

            void Asked(string _) => loading = true;
            ModelController.LoadModel += Asked;
            try
            {
                var main = StateTools.FindState("App")!;
                main.Instance!.SendMessage(new AddProject(project));
                main.Instance.SendMessage(new SetActiveProject(project.Id));
                main.ChangeState("GetBundle");
                UntilIn("Fly", heard =>
                {
                    if (loading)
                        frame?.Invoke(heard);
                });
            }
            finally
            {
                ModelController.LoadModel -= Asked;
            }

            stage.Advance(0.6f);
        }

        /// <summary>Slides the view round in a circle, with the button held, as a finger would.</summary>
        public void Fly(int frame)
        {
            var middle = new Vector2(Screen.Width, Screen.Height) / 2;
            var (sin, cos) = MathF.SinCos(frame / 20f);
            if (frame == 0)
            {
                InputQueue.MoveMouse(middle);
                InputQueue.Press(MouseButton.Left);
            }

            InputQueue.MoveMouse(middle + new Vector2(cos, sin) * 100);
            stage.Step();
            gl.Finish();
        }

        /// <summary>Through the main menu, back to the map.</summary>
        public void Leave()
        {
            InputQueue.Release(MouseButton.Left);
            stage.Click("Menu");
            stage.Click("MainMenu/Map");
            stage.Click("Common/Confirm");
            UntilIn("Explore");
            stage.Advance(1);
        }

        /// <summary>
        /// Steps until the state is entered, within the patience of the tests. A state that lasts, since a wait for one that may
        /// be entered and left within a frame would miss it. A visit that has failed stops the wait at once.
        /// </summary>
        private void UntilIn(string state, Action<Frame>? frame = null)
        {
            var clock = Stopwatch.StartNew();
            var nodes = new Dictionary<string, AbstractBaseStateFactory>();
            while (Node(state) is not { Instance: not null, IsEntering: false })
            {
                if (Array.Find(Failures, failure => Node(failure)?.Instance is not null) is { } failed)
                    throw new InvalidOperationException($"\"{state}\" was never entered: the visit went to \"{failed}\".");
                if (clock.Elapsed.TotalSeconds > StageDriver.Patience)
                {
                    throw new TimeoutException(
                        $"\"{state}\" was never entered within {StageDriver.Patience} s; in {string.Join(", ", Entered())}.");
                }

                var collecting = GC.GetTotalPauseDuration();
                var took = Measure.Once(() =>
                {
                    stage.Step();
                    gl.Finish();
                });
                frame?.Invoke(new Frame(took, (GC.GetTotalPauseDuration() - collecting).TotalMilliseconds));
            }

            // A search walks every loaded scene, the model's thousand panes among them, and its garbage would fall into the
            // frames measured: each state is looked up until it is found, and then only asked.
            AbstractBaseStateFactory? Node(string id)
            {
                if (nodes.TryGetValue(id, out var node))
                    return node;
                node = StateTools.FindState(id);
                if (node is not null)
                    nodes[id] = node;
                return node;
            }
        }

        /// <summary>The innermost states of the main machine that are entered.</summary>
        private static IEnumerable<string> Entered()
        {
            static IEnumerable<string> Innermost(AbstractBaseStateFactory node) =>
                node.Children().Where(child => child.Instance is not null).ToList() is { Count: > 0 } entered
                    ? entered.SelectMany(Innermost)
                    : [node.Id ?? "?"];

            return StateTools.FindState("App") is { Instance: not null } main ? Innermost(main) : ["no state"];
        }

        /// <summary>Puts the bytes into the response cache under the key, as a finished download leaves them.</summary>
        private static void Cache(string key, byte[] bytes)
        {
            using var cache = CacheUtility.FileCache;
            if (!cache.HasEntry(key))
                cache.SetEntry(new FileCacheEntry(key, cache.GenerateFilepath()));
            cache.GetEntry(key).Data = bytes;
        }

        public void Dispose()
        {
            using (server)
            using (stage)
                host.Dispose();
        }
    }
}
