using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Town;
using SharpGLTF.Schema2;
using SkiaSharp;

namespace Agorion.LocalBackend.Tests;

public class DemoTests : ServerTest
{
    [Fact]
    public async Task NineProjectsLieInTheTownAndOnlyItsOwnerSeesTheDraft()
    {
        const string inTown = "/api/projects?latitude=48&longitude=2&radius=3";
        Assert.Equal([1, 2, 3, 4, 6, 7, 8, 9], await Numbers(Visitor, inTown));
        Assert.Equal(Enumerable.Range(1, 9), await Numbers(await Visitor.As(DemoIds.Owner), inTown));
        Assert.Equal([1], await Numbers(Visitor, "/api/projects?latitude=48&longitude=2&radius=0.1"));
        Assert.Contains(10, await Numbers(Visitor, "/api/projects?latitude=48&longitude=2&radius=21"));

        static async Task<IEnumerable<int>> Numbers(Peer peer, string path) =>
            (await peer.Collect(path)).Select(project => Convert.ToInt32(((string)project["id"]!)[1..], 16));
    }

    [Fact]
    public async Task TheMainProjectsMediaAreWhatTheirRecordsSay()
    {
        var project = (await Visitor.Get("/api/projects")).Json[0]!;
        var types = new List<string>();
        foreach (var iri in project["medias"]!.AsArray())
        {
            var record = (await Visitor.Get((string)iri!)).Json;
            var bytes = (await Visitor.Get(iri + "/download")).Bytes;
            Assert.Equal(bytes.Length, (int)record["length"]!);
            Assert.Equal(Convert.ToHexStringLower(MD5.HashData(bytes)), (string)record["md5"]!);
            types.Add((string)record["metadata"]!["mimeType"]!);
        }

        Assert.Equal(["image/jpeg", "image/jpeg", "image/jpeg", "application/pdf", "video/mp4"], types);
        foreach (var link in project["externalRessources"]!.AsArray())
            Assert.Contains("<title>", (await Visitor.Get(((string)link!).Replace(Server.Address, ""))).Text);
    }

    [Fact]
    public void EveryModelIsValidAndFillsItsSiteExactly()
    {
        foreach (var project in DemoCatalogue.Projects)
        {
            var roots = Roots(project);
            Assert.Equal(["Scaler", "Colliders", "Ground", "Masks", "POIs", "Sun"], roots.Keys);

            // The terrain's hole is cut to the first, and the top view is scaled to the second.
            foreach (var root in new[] { roots["Scaler"], roots["Colliders"] })
            {
                var points = Points(root).ToList();
                float[] reaches = [points.Max(p => p.X), -points.Min(p => p.X), points.Max(p => p.Z), -points.Min(p => p.Z)];
                Assert.All(reaches, reach => Assert.Equal(project.Site.Size / 2, reach, tolerance: 0.05));
            }

            Assert.InRange(project.BuildModel().Triangles.Count(), 1000, 40_000);
        }
    }

    [Fact]
    public async Task ModelTopViewMapAndTerrainAgreeOnWhereTheRiverIs()
    {
        var project = (await Visitor.Get("/api/projects")).Json[0]!;
        var river = Roots(DemoCatalogue.Main)["Scaler"].VisualChildren.Single(node => node.Name == "River");
        var water = Points(river).Where(point => point.X > 50).ToList();
        var (x, forward) = (-40f, -(water.Min(p => p.Z) + water.Max(p => p.Z)) / 2);

        using var top = SKBitmap.Decode((await Visitor.Get(project["topViewImage"] + "/download")).Bytes);
        Assert.True(IsWater(top.GetPixel((int)(top.Width * (0.5f + x / 141)), (int)(top.Height * (0.5f - forward / 141)))));

        // As the app does it: turn clockwise by the direction, then step east and north from the project's position.
        var (sin, cos) = float.SinCosPi((float)project["direction"]! / 180);
        var position = new GeoPoint(
            (double)project["coordinates"]![1]! + (forward * cos - x * sin) / 111_200,
            (double)project["coordinates"]![0]! + (x * cos + forward * sin) / 74_500);
        Assert.True(IsWater(await PixelAt("tiles", 18, position)));
        Assert.False(IsWater(await PixelAt("tiles", 18, GeoPoint.TownCentre)));

        static bool IsWater(SKColor colour) => colour.Blue > colour.Red + 40;
    }

    [Fact]
    public async Task EveryProjectStandsOnTheTerrain()
    {
        foreach (var project in Server.Records.All("projects"))
        {
            var position = new GeoPoint((double)project["coordinates"]![1]! + 0.0003, (double)project["coordinates"]![0]!);
            var code = await PixelAt("elevation", 15, position);
            Assert.Equal((double)project["altitude"]!, code.Red * 256 + code.Green + code.Blue / 256.0 - 32768, tolerance: 0.05);
        }

        (await Visitor.Get("/tiles/19/0/0.png")).IsError(404);
        Assert.Equal(200, (await Visitor.Get("/tiles/10/0/1023.png")).Status);
    }

    [Fact]
    public async Task TheGeocoderFindsPlacesByNameAndByPosition()
    {
        var found = (await Visitor.Get("/geocoder/search?q=high+str&format=json&limit=3")).Json[0]!;
        Assert.Equal("High Street, Aldermere", (string)found["display_name"]!);
        var back = (await Visitor.Get($"/geocoder/reverse?lat={found["lat"]}&lon={found["lon"]}")).Json;
        Assert.Equal("High Street", (string)back["address"]!["road"]!);

        Assert.Equal("[]", (await Visitor.Get("/geocoder/search?q=nowhere")).Text);
        Assert.NotNull((await Visitor.Get("/geocoder/reverse?lat=0&lon=0")).Json["error"]);
    }

    /// <summary>Once it is quiet, a series of drawings gives its studio back, and the next drawing sets one up anew.</summary>
    [Fact]
    public void APictureAfterTheMemoryWentBackIsDrawnWhole()
    {
        var project = DemoCatalogue.Projects[1];
        using (var top = SKBitmap.Decode(DemoFiles.Get(DemoFile.TopView, project)))
            Assert.Equal((512, 512), (top.Width, top.Height));
        Assert.True(SpinWait.SpinUntil(() => DemoFiles.IsSettled, TimeSpan.FromSeconds(StageDriver.Patience)));

        using var cover = SKBitmap.Decode(DemoFiles.Get(DemoFile.Cover, project));
        Assert.Equal((800, 500), (cover.Width, cover.Height));
        Assert.True(cover.Pixels.Distinct().Count() > 1000);
    }

    /// <summary>The studios' memory is their own, outside the collector's heap, and goes back to the system with them.</summary>
    [Fact]
    public void OnceSettledTheProcessIsBackNearItsSizeBeforeTheDrawing()
    {
        // A drawing before, so that the code and the heap that any drawing needs are there when the size is taken.
        Assert.NotEmpty(DemoFiles.Get(DemoFile.TopView, DemoCatalogue.Projects[4]));
        Assert.True(SpinWait.SpinUntil(() => DemoFiles.IsSettled, TimeSpan.FromSeconds(StageDriver.Patience)));
        var before = ResidentBytes();

        Assert.NotEmpty(DemoFiles.Get(DemoFile.TopView, DemoCatalogue.Projects[5]));
        var drawing = ResidentBytes() - before;
        Assert.True(SpinWait.SpinUntil(() => DemoFiles.IsSettled, TimeSpan.FromSeconds(StageDriver.Patience)));
        var kept = ResidentBytes() - before;

        // A studio holds some tens of megabytes, which a process that kept it would keep whole.
        Assert.True(drawing > 20_000_000, $"The drawing took only {drawing} bytes.");
        Assert.True(kept < drawing / 3, $"Of the {drawing} bytes that the drawing took, {kept} are still held.");
    }

    /// <summary>A measure that waits for the memory to go back stops counting only once the collection has ended.</summary>
    [Fact]
    public void SettledMeansTheCollectionHasEnded()
    {
        // Enough on the heap for a collection to take a while, as the application's objects do.
        var held = Enumerable.Range(0, 4_000_000).Select(number => new StrongBox<int>(number)).ToArray();
        // The count of collections when the return last asked for one: a full collection that ends with a greater index
        // began since. Others, which the tests before this one may leave running, do not count.
        var asked = long.MaxValue;
        var ask = DemoFiles.AskForCollection;
        DemoFiles.AskForCollection = () =>
        {
            Volatile.Write(ref asked, GC.CollectionCount(0));
            ask();
        };
        try
        {
            // A project of its own, so that this file is made here and not by another test.
            Assert.NotEmpty(DemoFiles.Get(DemoFile.CouncilLogo, DemoCatalogue.Projects[2] with { Number = 1003 }));
            Assert.True(SpinWait.SpinUntil(() => DemoFiles.IsSettled, TimeSpan.FromSeconds(StageDriver.Patience)));
            Assert.True(LastFullCollection() > Volatile.Read(ref asked));
        }
        finally
        {
            DemoFiles.AskForCollection = ask;
        }

        GC.KeepAlive(held);
    }

    /// <summary>
    /// A collection that was already running when the return asked for one began before the studios went, and keeps what
    /// they held: the return waits it out and asks again.
    /// </summary>
    [Fact]
    public void WhatWasLetGoDuringARunningCollectionIsFreedByTheReturn()
    {
        var held = Enumerable.Range(0, 4_000_000).Select(number => new StrongBox<int>(number)).ToArray();
        var (gone, _) = LetGoDuringARunningCollection();
        DemoFiles.CollectWhatIsLeft();
        Assert.False(gone.IsAlive);
        GC.KeepAlive(held);
    }

    /// <summary>
    /// The running collection may end between the return's readings and its ask, which then begins one: the end waited for
    /// is that one's, not the end of the one that kept what the studios held.
    /// </summary>
    [Fact]
    public void ARunningCollectionThatEndsJustBeforeTheAskIsNotTakenForTheReturnsOwn()
    {
        var held = Enumerable.Range(0, 4_000_000).Select(number => new StrongBox<int>(number)).ToArray();
        var (gone, before) = LetGoDuringARunningCollection();
        DemoFiles.CollectWhatIsLeft(() =>
        {
            Assert.True(SpinWait.SpinUntil(() => LastFullCollection() > before,
                TimeSpan.FromSeconds(StageDriver.Patience)));
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        });
        Assert.False(gone.IsAlive);
        GC.KeepAlive(held);
    }

    /// <summary>
    /// The memory that the process holds once the collector's heap has given back all it can. The heap would otherwise move
    /// with what the tests before have left on it by far more than a studio holds, either way.
    /// </summary>
    private static long ResidentBytes()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux())
            return Environment.WorkingSet;

        var pages = long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1], CultureInfo.InvariantCulture);
        return pages * Environment.SystemPageSize;
    }

    private static long LastFullCollection() =>
        Math.Max(GC.GetGCMemoryInfo(GCKind.Background).Index, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);

    /// <summary>
    /// Begins a collection in the background while another thread holds an array on its stack, and lets the array go once
    /// it has begun; that collection keeps it, as a thread's stack is looked at as a collection begins. Gives the array's
    /// reference, and the index of the last full collection before that one, which its end moves past.
    /// </summary>
    private static (WeakReference Gone, long Before) LetGoDuringARunningCollection()
    {
        GC.Collect();
        var before = LastFullCollection();
        WeakReference? gone = null;
        using var holding = new ManualResetEventSlim();
        using var letGo = new ManualResetEventSlim();
        var holder = new Thread(() =>
        {
            var studio = Enumerable.Range(0, 1_000_000).Select(number => new StrongBox<int>(number)).ToArray();
            gone = new WeakReference(studio);
            holding.Set();
            letGo.Wait();
            GC.KeepAlive(studio);
        });
        holder.Start();
        holding.Wait();
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        letGo.Set();
        holder.Join();
        return (gone!, before);
    }

    private static Dictionary<string, Node> Roots(DemoProject project) =>
        ModelRoot.ParseGLB(DemoFiles.Get(DemoFile.Model, project)).DefaultScene.VisualChildren.ToDictionary(node => node.Name);

    private static IEnumerable<Vector3> Points(Node root) =>
        from node in Node.Flatten(root)
        from primitive in node.Mesh?.Primitives ?? []
        from point in primitive.GetVertexAccessor("POSITION").AsVector3Array()
        select Vector3.Transform(point, node.WorldMatrix);

    private async Task<SKColor> PixelAt(string layer, int zoom, GeoPoint position)
    {
        var x = (int)((position.Longitude / 360 + 0.5) * (256 << zoom));
        var y = (int)((0.5 - Math.Asinh(double.TanPi(position.Latitude / 180)) / Math.Tau) * (256 << zoom));
        using var tile = SKBitmap.Decode((await Visitor.Get($"/{layer}/{zoom}/{x / 256}/{y / 256}.png")).Bytes);
        return tile.GetPixel(x % 256, y % 256);
    }
}
