using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Agorion.LocalBackend.Cartography;
using Agorion.LocalBackend.Modelling;
using Agorion.LocalBackend.Pictures;
using SkiaSharp;

namespace Agorion.LocalBackend.Demo;

/// <summary>Data folders hold these names until the file has been made.</summary>
internal enum DemoFile
{
    Model, Log, Cover, TopView, SquareView, RiverView, HallView, Booklet, Film, CouncilLogo, ArchitectsLogo, Portrait,
}

/// <summary>Makes the demo's files, each once in a process however many servers ask for it.</summary>
internal static class DemoFiles
{
    private static readonly ConcurrentDictionary<(DemoFile, int), Lazy<byte[]>> Made = [];

    private static readonly TimeSpan QuietBeforeReturning = TimeSpan.FromSeconds(1);

    // A collection that has not ended by then is not waited for any longer.
    private static readonly TimeSpan LongestCollection = TimeSpan.FromSeconds(10);

    // Drawing takes a few hundred megabytes, and the application shares the process. The files of a series share their
    // studios; once nothing has been made for a moment, the studios go, and most of the memory with them. That part is
    // their own, and goes back on this thread: a collection that gave back as much would stop every thread for a while,
    // the window's too.
    private static readonly Timer MemoryReturn = new(_ => ReturnMemory());

    private static readonly Lock Series = new();

    // Guarded by the series' lock: the files being made, how many have been made in all, and how many of those had been
    // when the memory last went back.
    private static int making;
    private static int made;
    private static int returned;

    // A studio is slow to set up and large, so a series shares it.
    private static readonly Dictionary<int, StrongBox<Studio?>> Studios =
        DemoCatalogue.Projects.ToDictionary(project => project.Number, _ => new StrongBox<Studio?>());

    /// <summary>
    /// Nothing is being made, the studios have gone and the collection of what they left has ended: for a measure that waits.
    /// </summary>
    internal static bool IsSettled
    {
        get
        {
            lock (Series)
                return making == 0 && returned == made;
        }
    }

    public static string Recipe(DemoFile file, DemoProject project) => $"{file} {project.Number}";

    public static byte[] Make(string recipe)
    {
        var words = recipe.Split(' ');
        return Get(Enum.Parse<DemoFile>(words[0]), DemoCatalogue.Projects[int.Parse(words[1], CultureInfo.InvariantCulture) - 1]);
    }

    /// <summary>The map shows no marker until it has every cover, so they are drawn while the user is still signing in.</summary>
    public static void DrawCoversAhead() =>
        Task.Run(() => Array.ForEach(DemoCatalogue.Projects, project => Get(DemoFile.Cover, project)));

    public static byte[] Get(DemoFile file, DemoProject project)
    {
        try
        {
            return Made.GetOrAdd((file, project.Number), _ => new Lazy<byte[]>(() => Build(file, project))).Value;
        }
        catch
        {
            Made.TryRemove((file, project.Number), out _);
            throw;
        }
    }

    private static byte[] Build(DemoFile file, DemoProject project)
    {
        lock (Series)
            making++;
        try
        {
            return Make(file, project);
        }
        finally
        {
            lock (Series)
            {
                made++;
                if (--making == 0)
                    MemoryReturn.Change(QuietBeforeReturning, Timeout.InfiniteTimeSpan);
            }
        }
    }

    private static void ReturnMemory()
    {
        int series;
        lock (Series)
        {
            if (making > 0)
                return;
            foreach (var shared in Studios.Values)
            {
                lock (shared)
                {
                    shared.Value?.Dispose();
                    shared.Value = null;
                }
            }

            series = made;
        }

        CollectWhatIsLeft();
        // Two returns may overlap when one is slow; the later series must not be taken back by the earlier.
        lock (Series)
            returned = Math.Max(returned, series);
    }

    /// <summary>How the return asks for a collection in the background; a test watches the asks here.</summary>
    internal static Action AskForCollection { get; set; } = () => GC.Collect(2, GCCollectionMode.Forced, blocking: false);

    /// <summary>Frees what is no longer used on the collector's heap, and comes back once it has been freed.</summary>
    internal static void CollectWhatIsLeft() => CollectWhatIsLeft(AskForCollection);

    /// <summary>As <see cref="CollectWhatIsLeft()"/>, with <paramref name="ask"/> asking for the collection.</summary>
    internal static void CollectWhatIsLeft(Action ask)
    {
        // What drawing left on the collector's heap, the models and their triangles, is a small part of what it took. A
        // collection in the background frees it for the application, and stops the other threads for a millisecond or two.
        // One that compacted would give those pages back to the system as well, but it stops every thread, the window's too,
        // for as long as it takes to go through the whole heap: the application's objects are most of it.
        var waited = Stopwatch.StartNew();
        bool begun;
        do
        {
            // A collection's index is the count of collections when it began, and is seen once it has ended. Read in this
            // order, a full one that begins after the first reading has a greater index than it.
            var started = GC.CollectionCount(0);
            var full = GC.CollectionCount(2);
            var ended = LastFullCollection();
            ask();
            // One already running in the background began before the studios went, and keeps what they held: this one
            // begins none, and asks again once that has ended.
            begun = GC.CollectionCount(2) > full;
            // The memory has gone back once the collection has ended. Where the collector works in the background, that
            // is some tens of milliseconds later; where it does not, the collection has ended already and one look tells.
            // One that was running may end just before this one begins, so the end looked for is of one begun since.
            var since = begun ? started : ended;
            while (LastFullCollection() <= since && waited.Elapsed < LongestCollection)
                Thread.Sleep(5);
        }
        while (!begun && waited.Elapsed < LongestCollection);
    }

    private static long LastFullCollection() =>
        Math.Max(GC.GetGCMemoryInfo(GCKind.Background).Index, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);

    private static byte[] Make(DemoFile file, DemoProject project) => file switch
    {
        DemoFile.Model => GlbWriter.Write(project.BuildModel(), project.Name),
        DemoFile.Log => Encoding.UTF8.GetBytes($"{project.Name}: exported {project.BuildModel().Triangles.Count()} triangles.\n"),
        DemoFile.Cover when project == DemoCatalogue.Main => Picture(project, Flight(0.2f), 1280, 800),
        DemoFile.Cover => Picture(project, project.CoverView, 800, 500),
        DemoFile.TopView => TopView(project, pixels: project == DemoCatalogue.Main ? 1024 : 512),
        DemoFile.SquareView => Picture(project, View.Perspective(new(-3, -35, 3), new(15, 0, 7), 50), 1280, 800),
        DemoFile.RiverView => Picture(project, View.Perspective(new(-36, 41, 4.5f), new(10, 8, 4), 44), 1280, 800),
        DemoFile.HallView => Picture(project, View.Perspective(new(-8, 1, 2.6f), new(24, -4, 7), 52), 1280, 800),
        DemoFile.Booklet => Booklet.Write(project),
        DemoFile.Film => Film.Shoot(StudioOf(project), Flight, seconds: 5, 640, 360),
        DemoFile.CouncilLogo => Emblems.Council(),
        DemoFile.ArchitectsLogo => Emblems.Architects(),
        DemoFile.Portrait => Emblems.Portrait(),
        _ => throw new ArgumentOutOfRangeException(nameof(file)),
    };

    // The mini map lays this picture, in the model's frame, over a square one metre wider than the model.
    private static byte[] TopView(DemoProject project, int pixels) =>
        Picture(project, View.Parallel(Vector3.UnitZ, (project.Site.Size + 1) / 2), pixels, pixels);

    /// <summary>A glide along the river, looking at the square.</summary>
    private static View Flight(float time) =>
        View.Perspective(new Vector3(-62 + 56 * time, 56 + 4 * time, 30 - 4 * time), new Vector3(12 - 10 * time, 0, 4), 42);

    private static byte[] Picture(DemoProject project, View view, int width, int height) =>
        StudioOf(project).Draw(view, width, height).Finish(SKEncodedImageFormat.Jpeg);

    private static Studio StudioOf(DemoProject project)
    {
        var shared = Studios[project.Number];
        lock (shared)
            return shared.Value ??= new Studio(project.BuildModel());
    }
}
