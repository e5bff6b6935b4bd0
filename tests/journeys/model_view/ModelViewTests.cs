using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Explore.States;
using General;
using Model;
using Model.States;
using Orvelle.States;
using Orvelle.XR.XrMock.Subsystems;
using Services;
using Services.Datas;
using Stage;
using Stage.Desktop;
using Stage.Streams;
using Stage.UI;
using Stage.Xr;
using TerrainMaps;
using XR;
using XR.ArSession;

namespace Agorion.Journeys;

public sealed class ModelViewTests : IDisposable
{
    private readonly AppDriver app = new();

    private static Camera FxCamera => AppDriver.Shared<FxSharedData>().fxCamera;

    private static ViewModes Mode => AppDriver.Shared<ViewModeSharedData>().viewMode;

    public void Dispose() => app.Dispose();

    [Fact]
    public void AVisitShowsTheModelOnItsTerrainAndLeavesNothingBehind()
    {
        app.StartSignedIn();
        string[] before = Roots();
        app.ViewInVr();

        var model = AppDriver.Shared<SharedModel>();
        Assert.Equal(ViewModes.VrOrbital, Mode);
        Assert.Null(StateTools.FindState("ArSetup")!.Instance);
        Assert.False(TrackingSession.IsLive);
        Assert.True(Screen.StaysAwake);
        Assert.All(model.ModelRoot!.GetComponentsInChildren<Renderer>(), part => Assert.Equal(Layers.Model, part.SceneObject.Layer));

        app.ChooseInMenu("MainMenu/Map");
        app.Click("Common/Cancel");
        app.Advance(1);
        Assert.Equal("ActionBar", app.State);

        // The confirmation opens with its button in focus, as at its first use, and Enter confirms.
        app.ChooseInMenu("MainMenu/Map");
        app.Advance(0.5f);
        app.Press(Key.Return);
        app.UntilIn("Explore");
        app.Advance(1);
        Assert.False(Screen.StaysAwake);
        Assert.Empty(Roots().Except(before));

        app.ViewInVr(ModelViewSteps.RiversideSquare).ChooseMode(ViewModes.VrFly);
        app.UntilMode("Fly").LeaveModel();
        app.Advance(1);
        Assert.Empty(Roots().Except(before));

        static string[] Roots() => [.. Scenes.All.SelectMany(scene => scene.Roots).Select(root => $"{root.Scene.Name}/{root.Name}")];
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    public void TheProjectsPlaceLiesAtTheOrigin(float direction)
    {
        app.StartSignedIn().LoadModelOf(ModelViewSteps.TanneryYard, project => project.Direction = direction).UntilMode("Orbital");

        var terrain = AppDriver.Shared<SharedTerrainMaps>();
        Near.Equal(Vector3.Zero, terrain.modelPin.Transform.Position);
        Near.Equal(Quaternion.Euler(0, -direction, 0), terrain.mapRenderer.Transform.Rotation);
        Assert.Equal(1, terrain.mapRenderer.ComputeScaleRatio(), 0.001f);
    }

    [Fact]
    public void AModelSceneThatArrivesAfterTheUnloadRequestIsUnloadedToo()
    {
        app.StartSignedIn();
        string[] before = [.. Scenes.All.Select(scene => scene.Name)];
        app.LoadModelOf(ModelViewSteps.TanneryYard);

        // A scene is open at once and built on the next frame: ask for the unload in between.
        app.Until(() => StateTools.FindState("ModelLoading") is { Instance: not null }
            && Scenes.All.Any(scene => !scene.IsLoaded && !before.Contains(scene.Name)));
        var late = Scenes.All.First(scene => !scene.IsLoaded && !before.Contains(scene.Name));
        ModelController.AskUnloadModel();
        app.Until(() => StateTools.FindState("ModelUnloaded") is { Instance: not null });
        app.Advance(0.5f);

        Assert.False(late.IsValid);
        Assert.DoesNotContain(late, Scenes.All);
        Assert.False(ModelController.ModelIsLoaded);
        Assert.Empty(AppDriver.Shared<SharedModel>().LoadedScenes);
    }

    [Fact]
    public void ASecondVisitNeedsNoServer()
    {
        app.StartSignedIn().ViewInVr().LeaveModel();
        int asked = AppDriver.Shared<SessionData>().ProjectQuestions.Count;
        Assert.NotEqual(0, asked);

        // Offline only once the map has its projects again: the map does not keep them.
        var onMap = AppDriver.Shared<CachedExploreDatas>().Projects;
        app.Until(() => onMap.ContainsKey(DemoIds.Project(ModelViewSteps.TanneryYard)));
        app.Advance(1);
        app.Server.Dispose();
        app.ViewInVr();
        Assert.NotNull(AppDriver.Shared<SharedModel>().ModelRoot);
        Assert.Equal(asked, AppDriver.Shared<SessionData>().ProjectQuestions.Count);

        // Pictures and further pages of projects for the map that may still have been on their way, which the model view
        // does not need.
        foreach (var call in new[] { "DownloadMediaObjectItem", "GetProjectCollection" })
            if (app.Entries.Any(entry => entry.Message.Contains(call, StringComparison.Ordinal)))
                app.ExpectError(call);
    }

    /// <summary>
    /// From the introduction's button to the view, with the model's download and then from the cache, as drawn in every frame.
    /// Each popup is left in the screenshots once it is whole.
    /// </summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void AModelLoadsUnderOneDialogAtATimeWhetherItIsDownloadedOrCached(int width, int height)
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        app.StartSignedIn();
        foreach (var visit in new[] { "download", "cached" })
        {
            app.Discover(ModelViewSteps.TanneryYard);
            app.UntilIn("Intro");
            app.Advance(1);
            var (seen, together, whole) = (new List<string>(), new List<string>(), new HashSet<string>());
            int quiet = 0;
            using (Frames.Subscribe(FramePhase.BeforeRender, () =>
                   {
                       var shown = Dialogs();
                       if (shown.Count > 1)
                           together.Add(string.Join(" and ", shown));
                       if (shown.Count == 1 && seen.LastOrDefault() != shown[0].Name)
                           seen.Add(shown[0].Name);
                       quiet = shown.Count == 0 ? quiet + 1 : 0;
                   }))
            {
                app.Click("FirstReview/Info/Next");
                app.Until(() =>
                {
                    if (Dialogs() is [(var name, > 0.99f)] && whole.Add(name))
                        app.Look($"model-load-{visit}-{whole.Count}-{width}");
                    if (app.State == "CheckBundle" && app.Sees(Localizer.Translate("Loading/Bundle/AskTitle")!))
                        app.Click("Common/Confirm");
                    return quiet >= 30 && StateTools.FindState("ActionBar")?.Instance is not null;
                }, description: "the model's view, with no dialog for 30 frames");
            }

            Assert.Empty(together);
            Assert.Equal(visit == "cached" ? ["LoadingProgressUI"] : ["WaitPopupUI", "ConfirmPopupUI", "LoadingProgressUI"], seen);
            app.LeaveModel();
            app.Advance(1);
        }

        // The wait and loading popups, and those that ask or tell something.
        static List<(string Name, float Alpha)> Dialogs() =>
        [
            .. from screen in Scenes.FindComponents<Orvelle.UI.UserInterface>()
               where screen.GetComponentInParent<Canvas>() is
                     { SortOrder: >= Agorion.App.Theme.Stacking.Wait and < Agorion.App.Theme.Stacking.Toasts, EnabledInHierarchy: true }
               let alpha = screen.GetComponent<CanvasGroup>()?.Alpha ?? 0
               where alpha > 0.01f
               select (screen.GetType().Name, alpha),
        ];
    }

    [Fact]
    public void HomeUnloadsTheModelAndSignsOut()
    {
        app.StartSignedIn().ViewInVr().Send(new MainMenu.Messages.AskMenuClick(MainMenu.UI.MenuId.Home));
        app.Click("Common/Confirm");

        app.UntilIn("Launcher");
        app.Until(() => AppDriver.Shared<SessionData>().Account is null);
        Assert.False(ModelController.ModelIsLoaded);
    }

    [Fact]
    public void TheMenusCreditsShowTheirPageWithoutSayingThatTheyAreMissingWhileShareStillSaysSo()
    {
        app.StartSignedIn().ViewInVr();
        string missing = Localizer.Translate("Error/NotImplemented")!;

        app.ChooseInMenu("MainMenu/Credits");
        app.UntilSees(Localizer.Translate("MainMenu/CreditsText")![..40]);
        app.Advance(0.5f);
        Assert.False(app.Sees(missing));
        Assert.Equal("ActionBar", app.State);

        app.Press(Key.Escape);
        app.Advance(0.5f);
        app.ChooseInMenu("MainMenu/Share");
        app.UntilSees(missing);
        Assert.Equal("ActionBar", app.State);
    }

    /// <param name="file">
    /// "scrambled" is no model at all; "rootless" reads well but lacks the root that gives its size and the ground's rays; "cut"
    /// is the first half of a whole one, as a download that broke off leaves it, the one case that another try may mend.
    /// </param>
    [Theory]
    [InlineData(false, "scrambled", "Loading/Model/Damaged/Message")]
    [InlineData(true, "scrambled", "Loading/Model/Damaged/Message")]
    [InlineData(false, "rootless", "Loading/Model/Damaged/Message")]
    [InlineData(false, "cut", "Loading/Model/Error/Message")]
    public void AfterADamagedModelTheUserCanLeaveOpenAnotherAndGetItWholeAgain(bool leavesByMenu, string file, string message)
    {
        // Damaged in the cache after a first visit, so that the next visit reads it from there.
        app.StartSignedIn().ViewInVr().LeaveModel();
        var model = new TestModel();
        model.AddScene(model.AddGroup("Scaler", model.AddBox("Hall", Vector3.Zero, Vector3.One)));
        using (var cache = CacheUtility.FileCache)
        {
            var entry = cache.GetEntry(AppDriver.Shared<SessionData>().Project!.GetBundleId()!.Id!);
            entry.Data = file switch
            {
                "rootless" => model.ToBytes(),
                "cut" => entry.Data![..(entry.Data!.Length / 2)],
                _ => [1, 2, 3],
            };
        }

        app.LoadModelOf(ModelViewSteps.TanneryYard, from: "CheckBundle");
        app.Acknowledge(message);
        if (file == "rootless")
            app.ExpectError("No Collider in model");
        app.ExpectError("Load model error");
        app.UntilIn("ModelUnloaded");
        if (leavesByMenu)
            app.LeaveModel();
        else
            app.Click("ModelView/BackToMap");

        app.UntilIn("Explore");
        Assert.False(Screen.StaysAwake);
        app.ViewInVr(ModelViewSteps.RiversideSquare).LeaveModel();
        app.ViewInVr(ModelViewSteps.TanneryYard);
    }

    /// <summary>
    /// A damaged model whose folder refuses to let its file go is told all the same, and the user goes on to another model; the
    /// file stays with its entry.
    /// </summary>
    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void ADamagedModelThatCannotBeDeletedIsToldAndTheUserGoesOn()
    {
        app.StartSignedIn().ViewInVr().LeaveModel();
        string key = AppDriver.Shared<SessionData>().Project!.GetBundleId()!.Id!;
        string path;
        using (var cache = CacheUtility.FileCache)
        {
            var entry = cache.GetEntry(key);
            (path, entry.Data) = (entry.Filepath, [1, 2, 3]);
        }

        using (new FrozenFile(path))
        {
            app.LoadModelOf(ModelViewSteps.TanneryYard, from: "CheckBundle");
            app.Acknowledge("Loading/Model/Damaged/Message");
            app.ExpectError("Load model error");
            app.UntilIn("ModelUnloaded");
            app.Click("ModelView/BackToMap");
            app.UntilIn("Explore");
        }

        Assert.True(CacheUtility.HasEntry(key));
        Assert.True(File.Exists(path));
        app.ViewInVr(ModelViewSteps.RiversideSquare).LeaveModel();
    }

    /// <summary>
    /// The cached file is a pipe whose other end the test holds, writing nothing, until the user has left: its reading waits as
    /// long as a large model's would. The user leaves as after a model that cannot be read, without its popup. The reading left
    /// behind ends later, with nothing read, and decides nothing: the bundle stays cached, and the next visit reads it whole.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUserMayStopWaitingForAModelThatTakesLongToRead(bool byEscape)
    {
        app.StartSignedIn().ViewInVr().LeaveModel();
        string key = AppDriver.Shared<SessionData>().Project!.GetBundleId()!.Id!;
        string path;
        using (var cache = CacheUtility.FileCache)
            path = cache.GetEntry(key).Filepath;
        byte[] whole = File.ReadAllBytes(path);
        File.Delete(path);
        using (var made = System.Diagnostics.Process.Start("mkfifo", [path]))
            made.WaitForExit();

        // Opened for reading and writing, a pipe never waits for the other end.
        var otherEnd = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        try
        {
            app.LoadModelOf(ModelViewSteps.TanneryYard, from: "CheckBundle");
            app.UntilIn("ModelLoader");
            app.Until(() => Handles(path) == 2, description: "the reading waits in the file");
            app.Advance(General.UI.PopupUiUtility.CancelDelaySeconds + 0.1f);
            if (byEscape)
            {
                app.UntilSees(Localizer.Translate("Common/Cancel")!);
                app.Press(Key.Escape);
            }
            else
                app.Click("Common/Cancel");

            app.UntilIn("ModelUnloaded");
            app.Advance(0.5f);
            var popups = AppDriver.Shared<General.States.SharedPopups>();
            Assert.True(popups.LoadingUI!.IsClosed(includeTransition: false));
            Assert.True(popups.ErrorUI!.IsClosed(includeTransition: false));

            // Closed, the other end ends the reading with nothing read.
            otherEnd.Dispose();
            app.Until(() => Handles(path) == 0, description: "the reading has ended");
            app.Click("ModelView/BackToMap");
            app.UntilIn("Explore");
            Assert.True(CacheUtility.HasEntry(key));
        }
        finally
        {
            otherEnd.Dispose();
            File.Delete(path);
            File.WriteAllBytes(path, whole);
        }

        app.ViewInVr(ModelViewSteps.TanneryYard);
        Assert.NotEmpty(AppDriver.Shared<SharedModel>().LoadedScenes);

        // The loader stays entered under the view, and the popup serves later waits: their Cancel is theirs alone.
        ((General.UI.WaitPopupUI)AppDriver.Shared<General.States.SharedPopups>().LoadingUI!).OnAskCancel();
        app.Advance(0.5f);
        Assert.True(app.IsIn("ModelView") && app.IsIn("Orbital"), app.State);
    }

    /// <summary>A model that needs a compression it cannot read is whole: downloading it again would change nothing.</summary>
    [Fact]
    public void AModelInAFormThatCannotBeShownSaysSoAndStaysCached()
    {
        // Damaged in the cache after a first visit, so that the next visit reads it from there.
        app.StartSignedIn().ViewInVr().LeaveModel();
        var model = new TestModel();
        model.AddScene(model.AddGroup("Scaler", model.AddBox("Hall", Vector3.Zero, Vector3.One)));
        model.Json["extensionsUsed"] = new System.Text.Json.Nodes.JsonArray("KHR_draco_mesh_compression");
        model.Json["extensionsRequired"] = new System.Text.Json.Nodes.JsonArray("KHR_draco_mesh_compression");
        var key = AppDriver.Shared<SessionData>().Project!.GetBundleId()!.Id!;
        using (var cache = CacheUtility.FileCache)
            cache.GetEntry(key).Data = model.ToBytes();

        app.LoadModelOf(ModelViewSteps.TanneryYard, from: "CheckBundle");
        app.Acknowledge("Loading/Model/Unsupported/Message");
        app.ExpectError("KHR_draco_mesh_compression");
        app.UntilIn("ModelUnloaded");
        using (var cache = CacheUtility.FileCache)
            Assert.Equal(model.ToBytes(), cache.GetEntry(key).Data);
    }

    /// <summary>The second model's "Colliders" root holds no collider, and it has no ground or masks.</summary>
    [Fact]
    public void ASecondModelKeepsNothingOfTheFirstOnesSizeOrRoots()
    {
        app.StartSignedIn().ViewInVr();
        var shared = AppDriver.Shared<SharedModel>();
        Assert.NotEqual(0, shared.ModelSize);
        Assert.NotNull(shared.GroundRoot);
        app.LeaveModel();

        var model = new TestModel();
        model.AddScene(model.AddGroup("Scaler", model.AddBox("Hall", Vector3.Zero, Vector3.One)), model.AddGroup("Colliders"));
        app.LoadModelOf(ModelViewSteps.RiversideSquare, model.ToBytes(), chosen => chosen.ViewmodesFlags = ViewModesFlags.VrOrbital)
            .UntilMode("Orbital");
        Assert.InRange(shared.ModelBounds.Size.Magnitude, 0, 0.001f);
        Assert.InRange(shared.ModelSize, 0, 0.001f);
        Assert.Null(shared.GroundRoot);
        Assert.Null(shared.MasksRoot);
    }

    /// <summary>
    /// Glass turns opaque with distance by cells of 10 m, whose number grows with the cube of the model's size: a site exported
    /// in centimetres, or one stray vertex far out, would ask for millions of them. Such a model keeps its glass as it came.
    /// </summary>
    [Theory]
    [InlineData(25, 8, 12, 24, "WindowCopy6")]
    [InlineData(3000, 50, 3000, 0, "Window")]
    public void GlassIsSplitIntoCellsOnlyWhileTheirNumberStaysSmall(float width, float height, float depth, int cells, string drawnWith)
    {
        app.StartSignedIn();
        var model = new TestModel();
        int window = model.AddMaterial("Window", new Color(0.6f, 0.8f, 1f, 0.4f), "BLEND");
        model.AddScene(
            model.AddGroup("Scaler", model.AddBox("Hall", new Vector3(1, 1, 1), Vector3.One, window)),
            model.AddGroup("Colliders", model.AddBox("Site", Vector3.Zero, new Vector3(width, height, depth))));
        app.LoadModelOf(ModelViewSteps.RiversideSquare, model.ToBytes(), chosen => chosen.ViewmodesFlags = ViewModesFlags.VrOrbital)
            .UntilMode("Orbital");
        var view = Scenes.FindComponent<ModelViewState>(includeInactive: true)!;
        var glass = Scenes.FindComponents<MeshRenderer>().Single(renderer => renderer.Name == "Hall").SharedMaterials[0]!;
        var warnings = app.Entries.Where(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("glass"));
        Assert.Equal(cells, view.GlassAreas.Count);
        Assert.Equal(drawnWith, glass.Name);
        Assert.Equal(cells == 0, warnings.Any());
    }

    /// <summary>
    /// A pane is found in the grid from its place, along three axes of different lengths, with one pane in every cell: a pane
    /// put in no cell, or in another than the one around it, would keep its glass or turn with the wrong distance.
    /// </summary>
    [Fact]
    public void EachPaneOfGlassTurnsWithTheCellAroundIt()
    {
        app.StartSignedIn();
        var model = new TestModel();
        int window = model.AddMaterial("Window", new Color(0.6f, 0.8f, 1f, 0.4f), "BLEND");
        // The grid starts at the site's lowest corner and reaches a cell beyond it on each axis. The file's z runs the other way.
        var siteMin = new Vector3(-22.5f, -9, -13.5f);
        var places = (from x in Enumerable.Range(0, 6)
                      from y in Enumerable.Range(0, 3)
                      from z in Enumerable.Range(0, 4)
                      select siteMin + new Vector3(x * 10 + 6.7f, y * 10 + 2.9f, z * 10 + 8.1f))
            .Select(place => new Vector3(place.x, place.y, -place.z)).ToArray();
        model.AddScene(
            model.AddGroup("Scaler", [.. places.Select((place, pane) => model.AddBox($"Pane{pane}", place, Vector3.One * 0.5f, window))]),
            model.AddGroup("Colliders", model.AddBox("Site", Vector3.Zero, new Vector3(45, 18, 27))));
        app.LoadModelOf(ModelViewSteps.RiversideSquare, model.ToBytes(), chosen => chosen.ViewmodesFlags = ViewModesFlags.VrOrbital)
            .UntilMode("Orbital");
        var areas = Scenes.FindComponent<ModelViewState>(includeInactive: true)!.GlassAreas;
        Assert.Equal(6 * 3 * 4, areas.Count);
        var panes = Scenes.FindComponents<MeshRenderer>().Where(renderer => renderer.Name.StartsWith("Pane")).ToList();
        Assert.Equal(places.Length, panes.Count);
        Assert.All(panes, pane =>
        {
            int around = areas.FindIndex(area => area.Contains(pane.Transform.Position, 10));
            Assert.Equal($"WindowCopy{around}", pane.SharedMaterials[0]!.Name);
            Assert.Same(areas[around].Materials.Single(), pane.SharedMaterials[0]);
        });
        Assert.All(areas, area => Assert.Single(area.Materials));
    }

    [Fact]
    public void EachModePostsItsOwnTrajectory()
    {
        app.StartSignedIn().ViewInVr().ChooseMode(ViewModes.VrFly);
        app.Advance(4.5f);
        app.LeaveModel();

        app.Until(() => app.Server.Records.All(Collections.Trajectories).Count(IsOfFlight) == 1);
        Assert.InRange(app.Server.Records.All(Collections.Trajectories).Single(IsOfFlight)["points"]!.AsArray().Count, 4, 6);

        static bool IsOfFlight(System.Text.Json.Nodes.JsonObject record) => (int?)record["viewMode"] == (int)ViewModes.VrFly;
    }

    [Fact]
    public void AHiddenModelKeepsItsReflectionsOff()
    {
        app.StartSignedIn().ViewInVr();
        var view = Scenes.FindComponent<ModelViewState>(includeInactive: true)!;
        var probe = view.SceneObject.AddChild("Probe").Add(new ReflectionProbe());
        view.ReflectionProbes = [.. view.ReflectionProbes, probe];

        ModelController.AskHide();
        app.Advance(1);

        Assert.All(view.ReflectionProbes, reflection => Assert.False(reflection.EnabledSelf));
        ModelController.AskShow();
        app.Advance(1);
        Assert.True(probe.EnabledSelf);
    }

    [Fact]
    public void AVisitWhoseSessionEndsSendsNoPathInTheNameOfNobody()
    {
        app.StartSignedIn().ViewInVr();
        app.Advance(2);
        app.Server.Records.SetPassword(DemoIds.Citizen.Id, AccountSteps.NewPassword);
        app.Server.RevokeTokens();
        var service = AppDriver.Shared<SharedUrls>().service;

        service.CallRx(() => service.Account.GetAccountItemAsync(DemoIds.Citizen.Id)).Subscribe(_ => { }, _ => { });

        app.UntilIn("Launcher");
        app.Advance(2);
        Assert.Empty(app.Server.Journal.Matching("POST", "/api/trajectories"));
        app.ExpectError("Invalid credentials");
    }

    /// <summary>A signed-in user signs out from the account page, which the model is left for: the path has gone out in their name.</summary>
    [Fact]
    public void ASignOutAfterTheModelViewKeepsThePathInTheAccountsName()
    {
        app.StartSignedIn().ViewInVr();
        app.Advance(2.5f);
        app.ChooseInMenu("MainMenu/MyAccount");
        app.Click("Common/Confirm");
        app.UntilSees(Localizer.Translate("Account/Logout")!);
        app.Click("Account/Logout");
        app.Click("Confirm");

        app.UntilIn("Launcher");
        app.Until(() => app.Server.Records.All(Collections.Trajectories).Any());
        var posted = Assert.Single(app.Server.Journal.Matching("POST", "/api/trajectories"));
        Assert.StartsWith("Bearer ", posted.Headers.GetValueOrDefault("Authorization"), StringComparison.Ordinal);
        Assert.Equal($"/api/accounts/{DemoIds.Citizen.Id}", (string?)app.Server.Records.All(Collections.Trajectories).Single()["account"]);
    }

    [Fact]
    public void ATrajectoryThatFailsIsLoggedWhateverTheError()
    {
        app.StartSignedIn().ViewInVr();
        AppDriver.Shared<SharedUrls>().service.Trajectory.ExceptionFactory =
            (_, _) => new InvalidOperationException("The trajectory's answer could not be taken.");
        app.LeaveModel();

        app.Until(() => app.Entries.Any(entry => entry.Message.Contains("trajectory's answer", StringComparison.Ordinal)));
        app.ExpectError("trajectory's answer");
    }

    [Fact]
    public void AProjectWithEveryModeFindsTheGroundAndStartsOnFoot()
    {
        app.StartSignedIn().LoadModelOf(ModelViewSteps.RiversideSquare).UntilSees(Localizer.Translate("AR/Scan/Title")!);
        app.Acknowledge("AR/Disclaimer/Message");

        var session = AppDriver.Shared<XrSharedData>();
        Assert.Equal(ViewModes.VrPedestrian, Mode);
        Assert.Same(session.arCamera.Transform, FxCamera.Transform.Parent);
        Assert.Equal(session.arCamera.FieldOfView, FxCamera.FieldOfView, 0.01f);

        // The AR camera's projection must not freeze the clipping planes of a VR view.
        app.ChooseMode(ViewModes.VrOrbital);
        app.UntilMode("Orbital");
        var centre = FxCamera.ProjectionMatrix.MultiplyPoint(Vector3.Back * (FxCamera.FarClipPlane * 0.99f));
        Assert.InRange(centre.z, 0.9f, 1);

        app.LeaveModel();
        app.ViewInVr();
    }

    [Fact]
    public void WithoutArOnlyTheVrModesAreOffered()
    {
        app.Start();
        XrMockSessionSubsystem.sessionAvailability = SessionAvailability.None;
        app.PassNotice().UntilIn("Launcher");
        app.SignIn().LoadModelOf(ModelViewSteps.RiversideSquare).Acknowledge("AR/NotSupported/Message");

        app.Click("Modes");
        app.UntilSees(Localizer.Translate(ViewModes.VrFly.NameTerm())!);
        Assert.False(app.Sees(Localizer.Translate(ViewModes.ArModel.NameTerm())!));
    }

    [Theory]
    [InlineData(0.01, true)]
    [InlineData(0.05, false)]
    public void TheOnSiteModeIsOfferedOnlyNearTheProject(double degreesNorth, bool needsSession)
    {
        app.StartSignedIn().LoadModelOf(ModelViewSteps.TanneryYard, project =>
        {
            project.ViewmodesFlags = ViewModesFlags.ArGps | ViewModesFlags.VrFly;
            project.Coordinates![1] += degreesNorth;
        });

        app.UntilMode("Fly");
        Assert.Equal(needsSession, TrackingSession.IsLive);
        app.Click("Modes");
        app.Advance(0.3f);
        Assert.Equal(needsSession, app.Sees(Localizer.Translate(ViewModes.ArGps.NameTerm())!));
    }

    /// <summary>How many times the process holds the file open.</summary>
    private static int Handles(string path) =>
        new DirectoryInfo("/proc/self/fd").EnumerateFileSystemInfos().Count(handle => handle.LinkTarget == path);
}
