/*
 * Drives the whole app against a simulated phone and a mock AR session, on the model of one
 * riverside square, and checks where the eye stands, what is shown and what is reported. Most
 * tests start with OnFootWithTracking or InTheFallback, which sign in, load the model and wait for
 * a walking view, then switch views with ChooseMode and wait with UntilMode. The phone's place and
 * rotation are set through SimulatedDevice.Current, input goes through InputQueue or the driver,
 * and the results are read from the app's shared data through the static properties below. Those
 * properties have values only once the app has started and, for the project, loaded a model. Time
 * is simulated, so waits of minutes are a matter of stepping frames.
 */
using System.Globalization;
using General;
using General.Maps;
using Model;
using Model.States;
using Orvelle.AugmentedReality.Simulation;
using Orvelle.Math.Geometry;
using Orvelle.Sensors;
using Orvelle.States;
using Orvelle.XR.XrMock.Subsystems;
using Services.Datas;
using Stage;
using Stage.Desktop;
using Stage.Streams;
using Stage.UI;
using Stage.Xr;
using TerrainMaps;
using VirtualReality.UI;
using XR;
using XR.ArSession;
using XR.UI;

namespace Agorion.Journeys;

public sealed class ArViewTests : IDisposable
{
    private static readonly Vector2 middle = new(640, 420);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets a fresh app and
    /// Dispose ends it afterwards.
    /// </summary>
    private readonly AppDriver app = new();

    private static Camera FxCamera => AppDriver.Shared<FxSharedData>().fxCamera;

    private static XrSharedData Session => AppDriver.Shared<XrSharedData>();

    /// <summary>
    /// The phone moves the camera inside this origin, so moving the origin carries the walker
    /// through the model without moving the phone.
    /// </summary>
    private static Transform Origin => Session.xrProvider.xrOrigin.Transform;

    private static Project Project => AppDriver.Shared<SessionData>().Project!;

    public void Dispose() => app.Dispose();

    [Fact]
    public void OnFootTheWalkerStartsAtAPointOfInterestAndTheStickAddsABitOfForward()
    {
        OnFootWithTracking();
        var eye = Session.arCamera.Transform.Position;
        // Only x and z are compared, as the eye's height comes from the ground and the phone, not
        // from the point.
        Assert.Contains(AppDriver.Shared<SharedModel>().POIs!, point => Vector2.Distance(new(point.x, point.z), new(eye.x, eye.z)) < 0.01f);

        var (start, heading) = (Origin.Position, FxCamera.Transform.Forward with { y = 0 });
        float seconds = HoldStick(new Vector2(1, 0), frames: 30);
        var walked = Origin.Position - start;
        // Up crossed with the heading points to the right. One metre a second is expected: held
        // for half a second, the walker goes 0.5 m right and, by the next line, 0.15 m forward.
        Assert.Equal(seconds, Vector3.Dot(walked, Vector3.Cross(Vector3.Up, heading.Normalized)), 0.02f);
        Assert.Equal(0.3f * seconds, Vector3.Dot(walked, heading.Normalized), 0.02f);
    }

    [Fact]
    public void OnFootWithTrackingTheEyeStandsThePhonesHeightAboveTheSquareAndTheRamp()
    {
        OnFootWithTracking();
        var camera = Session.arCamera.Transform;
        // The ramp rises 0.96 m over 22 m, from 2 m west to 20 m east. That gives -0.96 + 2 ×
        // 0.0436 = -0.87 at the centre and -0.96 + 14 × 0.0436 = -0.35 at 12 m east.
        foreach (var (east, north, ground) in new[] { (0f, 0f, 0f), (0f, 18.7f, -0.87f), (12f, 18.7f, -0.35f) })
        {
            var eye = camera.Position;
            // The eye is offset within the origin, so the origin moves by what the eye lacks.
            // Height is left alone, since following the ground is what is being tested.
            Origin.Position += new Vector3(east - eye.x, 0, north - eye.z);
            app.Step(3);
            Assert.Equal(ground + SimulatedPhone.EyeHeight, camera.Position.y, 0.03f);
        }

        // Crouching, the phone is still held that far above the floor that the session found.
        var device = SimulatedDevice.Current;
        device.Place = device.Place with { Altitude = device.Place.Altitude - 1.3f };
        app.Step(3);
        Assert.Equal(-0.35f + AppDriver.Shared<FxSharedData>().heightHumanCrouching, camera.Position.y, 0.03f);
    }

    [Fact]
    public void WithoutTrackingTheWalkerFollowsTheRampAndKeepsHisHeightBeyondTheTerrain()
    {
        app.StartSignedIn().LoadModelOf(ModelViewSteps.RiversideSquare);
        app.Until(() => Scenes.FindComponent<ArSessionSetupState>() is not null);
        // Set while the setup state exists and before its notice is answered, so that the view
        // opens without a session.
        Scenes.FindComponent<ArSessionSetupState>()!.simulateNoArSession = true;
        app.Acknowledge("AR/NotSupported/Message");
        app.UntilMode("WalkStick");

        // The ramp climbs from 0.96 m below the square, 2 m west of its centre, to the square's level 20 m east.
        foreach (var (east, ground) in new[] { (0f, -0.87f), (12f, -0.35f) })
        {
            // Without tracking the origin itself stands on the ground with the eye 1.6 m above it,
            // so it can be placed directly.
            Origin.Position = new Vector3(east, 0, 18.7f);
            app.Step(2);
            Assert.Equal(ground, Origin.Position.y, 0.02f);
            Assert.Equal(ground + 1.6f, Session.arCamera.Transform.Position.y, 0.02f);
        }

        // Nine kilometres out there is no terrain to stand on. The last height must hold for ten
        // frames rather than fall to zero.
        Origin.Position = new Vector3(9000, -0.35f, 9000);
        app.Step(10);
        Assert.Equal(-0.35f, Origin.Position.y, 0.001f);
    }

    [Fact]
    public void WithoutArTheFallbackWalksACameraOfItsOwnAndGivesTheMainOneBack()
    {
        var eye = InTheFallback();
        // Both are kept from before the switch of view, to check afterwards that the main camera
        // is back on and the fallback's walker destroyed.
        var (main, walker) = (Session.arCamera, eye.Parent!);
        Assert.False(main.EnabledSelf);
        var (start, heading) = (eye.Position, eye.Forward with { y = 0 });
        // Exactly one of these interfaces may be open; Single throws otherwise. One direct call is
        // one step: 0.03 m to the right and 0.3 times that, 0.009 m, forward.
        Scenes.FindComponents<VrPedestrianUi>().Single(ui => ui.IsOpened(false)).OnJoystick(new Vector2(1, 0));
        var step = eye.Position - start;
        Assert.Equal(0.03f, Vector3.Dot(step, Vector3.Cross(Vector3.Up, heading.Normalized)), 0.001f);
        Assert.Equal(0.009f, Vector3.Dot(step, heading.Normalized), 0.001f);

        app.ChooseMode(ViewModes.VrOrbital);
        app.UntilMode("Orbital");
        Assert.True(main.EnabledSelf);
        Assert.False(walker.IsAlive());
    }

    [Fact]
    public void WithoutArTheFallbacksEyeStandsAtEyeHeightOnTheSquareTheRampAndTheFootbridge()
    {
        var eye = InTheFallback();

        // The footbridge's deck rises to a metre over the middle of the river.
        foreach (var (east, north, ground) in new[] { (0f, 0f, 0f), (0f, 18.7f, -0.87f), (12f, 18.7f, -0.35f), (31f, 32f, 1.01f) })
        {
            // The old height is kept on purpose, so a right height afterwards can only come from
            // the ground at the new place.
            eye.Position = new Vector3(east, eye.Position.y, north);
            app.Step(2);
            Assert.Equal(ground + 1.6f, eye.Position.y, 0.03f);
        }

        // A step of the joystick down the footbridge follows its deck, and is still level in itself.
        var stick = Scenes.FindComponents<VrPedestrianUi>().Single(ui => ui.IsOpened(false));
        eye.Rotation = Quaternion.Euler(0, 180, 0);
        // From 32 m north, facing south, the eye has to end between 26 and 29, which is 3 to 6 cm
        // for each of the hundred steps.
        for (int step = 0; step < 100; step++)
        {
            stick.OnJoystick(new Vector2(0, 1));
            app.Step();
        }

        // The deck is curved and the end point known only within a range, so the expected ground
        // is asked for at the very place where the eye stopped.
        float below = TerrainMapsOffsetUtility.GetElevationFromGroundAndTerrainMaps(
            AppDriver.Shared<SharedTerrainMaps>().mapRenderer, eye.Position, accuracy: 100);
        Assert.InRange(eye.Position.z, 26, 29);
        Assert.Equal(below + 1.6f, eye.Position.y, 0.03f);
    }

    [Fact]
    public void WithoutArTheMiniMapMarksTheFallbacksCameraAndADoubleClickTakesItThere()
    {
        var eye = InTheFallback();
        eye.Position = new Vector3(0, 1.6f, 11.7f);

        app.Click("MiniMap");
        var sprite = Scenes.FindComponent<VirtualReality.States.VrCartoSpriteState>()!;
        // The map opens over several frames, and the marker is read only once the top view is
        // being drawn.
        app.Until(() => sprite.topViewRenderer.EnabledSelf);
        app.Advance(0.3f);
        var marker = Scenes.FindComponent<VrCartoYahUI>()!;
        // Canvas units times the scale factor give screen pixels: at a factor of 2, (100, 50) is
        // the pixel (200, 100). Clicks and map queries need pixels.
        Vector2 Marked() => marker.yah.AnchoredPosition * marker.canvas.ScaleFactor;
        var picture = eye.GetComponent<RenderCameraToRawImage>()!.targetImage.SceneObject;
        Assert.False(picture.ActiveInHierarchy, "the fallback's picture covers the map");
        var map = AppDriver.Shared<SharedMap>();
        // Goes the way back from the marker's pixel to a place on the map, to latitude and
        // longitude, and to metres from the project's location. The result can be compared with
        // the eye's own position turned into the same axes.
        var onGround = map.map.WorldToGeoPosition(map.MapCamera.ScreenToWorldPoint(Marked())).ToLocation(0)
            .ToPosition(Project.GetLocation());
        Near.Equal(Project.GetPose().rotation * eye.Position with { y = 0 }, onGround with { y = 0 }, tolerance: 1);

        var (target, start) = (Marked() + new Vector2(90, -60), eye.Position);
        // Two clicks on one spot with no wait between them make the double click. The marker must
        // then stand within 3 pixels of it while the eye keeps its height.
        app.Click(target);
        app.Click(target);
        app.Advance(0.3f);
        Assert.True(Vector2.Distance(target, Marked()) < 3, $"The marker is at {Marked()}, not at {target}.");
        Assert.Equal(start.y, eye.Position.y, 0.001f);

        app.Click("ModelView/CloseMap");
        app.UntilMode("Fallback");
        Assert.True(picture.ActiveInHierarchy);
    }

    [Fact]
    public void OnSiteTheModelStaysOnTheGroundWhereThePhoneTrulyIsAndShowsOnlyWithPreciseFixes()
    {
        // On the ramp, whose height differs from that of the phone's spot in the session's space. The heading is true.
        SimulatedDevice.Current.Declination = 0;
        // The view starts first and the phone moves afterwards, so the session's space keeps its
        // old ground height and the on-site view has to find the new one.
        OnFootWithTracking();
        MovePhoneTo(new Vector3(10, 0, 18.7f));
        app.ChooseMode(ViewModes.ArGps);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("StillWatch");
        var precision = Scenes.FindComponent<ArGpsUI>()!.text!;
        app.Advance(6);
        var truth = InWorld(Phone.TruePose(Phone.Transform, Project.GetLocation()));
        Near.Equal(truth.position with { y = 0 }, FxCamera.Transform.Position with { y = 0 }, 1);
        // At 10 m east the ramp is at -0.96 + 12 × 0.0436 = -0.44, and the eye is 1.6 above that.
        Assert.Equal(-0.44f + 1.6f, FxCamera.Transform.Position.y, 0.1f);

        // Eight metres is the first accuracy that counts as imprecise. The text turns red within
        // the second, but the model is still visible then and has gone only after 2.5 seconds
        // more.
        foreach (var (accuracy, shown, red) in new[] { (7.99f, true, false), (8f, true, true) })
        {
            SimulatedDevice.Current.HorizontalAccuracy = accuracy;
            app.Advance(1);
            Assert.Equal(shown, ModelController.Visible);
            Assert.Equal(accuracy.ToString("0.00") + "m", precision.Text);
            Assert.Equal(red, precision.Color != Color.White);
        }

        Assert.True(app.Sees(Localizer.Translate("ArGps/NotPrecise/Message")!));
        app.Advance(2.5f);
        Assert.False(ModelController.Visible);
    }

    [Fact]
    public void OnSiteThePosterAndTheMarkerOfTheSiteCorrectThePose()
    {
        VirtualDisplay.UseInThisProcess();
        // The marker is recognised in a drawn picture, so this test needs a window where others do
        // without.
        using var window = new DesktopHost("AR", 640, 400);
        OnFootWithTracking();
        app.ChooseMode(ViewModes.ArGps);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("StillWatch");
        var view = (ArGpsStateInstance)StateTools.FindState("GpsView")!.Instance!;

        // The marker is read from a small grey picture, and so less closely than the session reports the poster.
        foreach (var (bearing, board, degrees) in new[] { (35f, "Poster", 1f), (-35f, "Marker", 3f) })
        {
            // One turn to the right faces the poster, the other to the left the marker. Each must
            // become the tracker before the pose is compared with the truth.
            SimulatedDevice.Current.Rotation = Quaternion.Euler(3, bearing, 0);
            app.Until(() => view.Filter!.tracker == board);
            // Two more frames, as the tracker's name can change before the corrected pose reaches
            // the camera.
            app.Step(2);
            var truth = InWorld(Phone.TruePose(Phone.Transform, Project.GetLocation()));
            Near.Equal(truth.position, FxCamera.Transform.Position, 0.3f);
            Near.Equal(truth.rotation, FxCamera.Transform.Rotation, degrees);
        }
    }

    [Fact]
    public void AStillPhoneIsOfferedAPictureAfterHalfAMinuteAndAgainOnlyAfterTheCoolDown()
    {
        OnFootWithTracking();
        app.ChooseMode(ViewModes.ArGps);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("StillWatch");
        var question = Localizer.Translate("AR/Notification/Question")!;

        // A turn of 20 degrees starts the count again.
        app.Advance(20);
        SimulatedDevice.Current.Rotation = Quaternion.Euler(0, 20, 0);
        // 45 seconds have passed, but only 25 since the turn, so no question yet. Seven more make
        // 32, past the half minute.
        app.Advance(25);
        Assert.False(app.Sees(question));
        app.Advance(7);
        Assert.True(app.Sees(question));

        app.Click("Common/Cancel");
        // Refused, the question stays away for at least 150 seconds and is back by 212.
        app.Advance(150);
        Assert.False(app.Sees(question));
        app.Advance(62);
        Assert.True(app.Sees(question));

        app.Click("Common/Confirm");
        app.UntilMode("StillDone");
        Assert.False(app.Sees(question));
    }

    /// <param name="page">An item of the menu whose page it shows over the view, or none for the panel itself.</param>
    [Theory]
    [InlineData("Modes", null)]
    [InlineData("Menu", null)]
    [InlineData("Menu", "MainMenu/Terms")]
    [InlineData("Menu", "MainMenu/Credits")]
    [InlineData("LanguageButton", null)]
    public void ThePictureQuestionCountsOnlyWhileNoPanelOfTheViewIsOpen(string panel, string? page)
    {
        OnFootWithTracking();
        app.ChooseMode(ViewModes.ArGps);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("StillWatch");
        var question = Localizer.Translate("AR/Notification/Question")!;

        app.Click(panel);
        if (page is not null)
            app.Click(page);
        // Forty seconds would be enough for the question if the time under a panel counted.
        app.Advance(40);
        Assert.False(app.Sees(question), $"The question opened over the panel of \"{page ?? panel}\"");
        // A page is left by its Back button, a bare panel by Escape.
        if (page is not null)
            app.Click("Back");
        else
            app.Press(Key.Escape);
        // The count begins anew on closing and does not resume: 25 seconds are too few, 32 are
        // enough.
        app.Advance(25);
        Assert.False(app.Sees(question));
        app.Advance(7);
        Assert.True(app.Sees(question));
    }

    [Fact]
    public void ASwitchOfViewEndsTheOldViewsTimeAndItsPictureQuestionAndShowsItsNoticeOnce()
    {
        var ends = new List<(string Navigation, float Seconds)>();
        // Installed before the app starts, so no navigation event is missed. Only ends are kept,
        // with the time that each view reports.
        AnalyticsSink.Send = (name, parameters) =>
        {
            if (name == "navigation" && parameters["event"] is "end")
                ends.Add(((string)parameters["navigation"], Convert.ToSingle(parameters["elapsed_time"], CultureInfo.InvariantCulture)));
            return AnalyticsResult.Ok;
        };
        OnFootWithTracking();
        app.ChooseMode(ViewModes.ArGps);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("StillWatch");
        var (question, notice) = (Localizer.Translate("AR/Notification/Question")!, Localizer.Translate("AR/Disclaimer/Message")!);

        // The question waits for the view alone: a notice over it starts the count again.
        app.Click("Modes");
        app.Click("ModeHelp", 0);
        // Longer than the half minute, so the question would be up by now if the notice did not
        // stop the count.
        app.Advance(35);
        Assert.False(app.Sees(question));
        app.Click("Common/Ok");
        app.Advance(25);
        Assert.False(app.Sees(question));

        // Read for long, the next mode's notice neither brings the question nor counts as time on site. The list is still open.
        app.Click(Localizer.Translate(ViewModes.ArGround.NameTerm())!);
        app.UntilSees(notice);
        // The old view has ended as soon as the next one's notice appears, before that notice is
        // answered.
        Assert.Equal("ar_gps", ends[^1].Navigation);
        // The two waits of 35 and 25 seconds make 60; the clicks between them account for the
        // small rest.
        Assert.InRange(ends[^1].Seconds, 60, 63);
        app.Advance(40);
        Assert.False(app.Sees(question));
        app.Click("Common/Ok");
        app.UntilMode("GroundTrack");
        app.Advance(10);
        Assert.False(app.Sees(question));
        Assert.False(app.Sees(notice));
        // Answering the notice completes the switch and must not report the same end again.
        Assert.Single(ends, end => end.Navigation == "ar_gps");
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void TheSimulatedCameraBadgeCoversNoControlAndLeavesWithThePictureWhenTheMiniMapOpens(int width, int height)
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);

        // A development build also shows its frame counter.
        app.StartSignedIn();
        // Set after the sign-in and before the model loads, which is why the helper is told that
        // the app has already started.
        Application.IsDevelopment = true;
        OnFootWithTracking(started: true);
        app.ChooseMode(ViewModes.ArGps);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("StillWatch");
        var badge = Scenes.FindObject("SimulatedLabel")!.GetComponentInChildren<TextGraphic>()!.RectTransform;
        var counter = Scenes.FindComponent<SelectModeUI>()!.framerate;
        // A hidden or empty counter would pass the overlap check without proving anything.
        Assert.True(counter.EnabledInHierarchy && counter.PlainText.Length > 0);
        Assert.False(counter.RectTransform.ScreenBounds.Overlaps(badge.ScreenBounds),
            $"The frame counter at {counter.RectTransform.ScreenBounds} covers the badge at {badge.ScreenBounds}");
        // Controls that cannot be seen are left out: inactive ones, those on a disabled canvas,
        // and those under an enabled group faded to 0.05 or less.
        var controls = Scenes.FindComponents<Selectable>()
            .Where(control => control.SceneObject.ActiveInHierarchy && control.GetComponentInParent<Canvas>()!.EnabledInHierarchy
                && control.GetComponentsInParent<CanvasGroup>().All(group => !group.EnabledSelf || group.Alpha > 0.05f))
            .Select(control => (control.SceneObject.Path, Place: ((RectTransform)control.Transform).ScreenBounds)).ToList();
        // An empty list would satisfy the overlap check below.
        Assert.NotEmpty(controls);
        Assert.True(badge.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(controls, control => control.Place.Overlaps(badge.ScreenBounds));
        app.Look($"ar-simulated-{width}");

        app.Click("MiniMap");
        app.UntilIn("MapClose");
        app.Advance(2);     // the tiles come
        app.Look($"ar-mini-map-{width}");
        Assert.False(badge.SceneObject.ActiveInHierarchy, $"The badge at {badge.ScreenBounds} covers the mini map");

        app.Click("ModelView/CloseMap");
        app.UntilMode("StillWatch");
        Assert.True(badge.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void OnATableTheModelWaitsForATapOnThePlaneThenScalesAndTurnsWithinItsLimits()
    {
        // The on-site view shows the model on every precise fix, also while the notice of the next mode is read.
        OnFootWithTracking();
        app.ChooseMode(ViewModes.ArGps);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("StillWatch");
        app.ChooseMode(ViewModes.ArModel);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("TableTrack");
        // The on-site view has just been showing the model, so the table view must hide it until a
        // place is tapped.
        Assert.False(ModelController.Visible);
        // The origin is enlarged on a table, which makes the model look small. Its scale on entry
        // is the measure for both limits below.
        float entry = Origin.LocalScale.x;
        Assert.True(entry > 1, $"the table's scale {entry} did not outlast the reset");

        // A quick tap, released in the frame after its press, as a click on a slow machine is.
        SimulatedDevice.Current.Rotation = Quaternion.Euler(40, 0, 0);
        // Tilted down 40 degrees, the phone has the plane under the middle of the view, where the
        // tap goes.
        app.Step(3);
        InputQueue.MoveMouse(middle);
        InputQueue.Press(MouseButton.Left);
        app.Step();
        InputQueue.Release(MouseButton.Left);
        app.Step(2);
        Assert.True(ModelController.Visible);

        float heading = Origin.EulerAngles.y;
        // Spreading the fingers shrinks the origin, and so enlarges the model, down to the least length of its scale.
        foreach (var (pinch, length) in new[] { (300f, entry), (-300f, 20 * entry) })
        {
            // Four drags go beyond what either limit allows, so the scale must stop at it.
            for (int drag = 0; drag < 4; drag++)
                DragHolding(Key.LeftControl, new Vector2(pinch, 0));
            // The limits hold for the length of the scale vector and not for one component. An
            // entry scale of e on three axes has a length of about 1.73 e, so there is still room
            // to shrink to the length e.
            Assert.Equal(length, Origin.LocalScale.Magnitude, 0.01f * length);
        }

        DragHolding(Key.LeftControl, new Vector2(0, 200));
        // DeltaAngle takes the short way round, so a turn from 355 to 10 degrees counts as 15.
        Assert.True(Math.Abs(Maths.DeltaAngle(heading, Origin.EulerAngles.y)) > 10);
    }

    /// <summary>A phone is held tilted towards the surface that it is to put the model on, so the guide has a place at once.</summary>
    [Theory]
    [InlineData(ViewModes.ArModel, "Table", "English", 1280, 800)]
    [InlineData(ViewModes.ArGround, "Ground", "Català", 390, 844)]
    public void OnAPlaneThePhoneStartsLookingDownSoThatTheGuideShowsBeforeAnyTap(
        ViewModes mode, string name, string language, int width, int height)
    {
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        OnFootWithTracking();
        app.ChooseLanguage(language);
        // Level with a heading of 30 degrees: the entry may change the tilt, but must keep the
        // direction.
        var level = SimulatedDevice.Current.Rotation = Quaternion.Euler(0, 30, 0);
        app.ChooseMode(mode);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilIn($"{name}Track");
        app.Step(2);

        var guide = Scenes.FindObject($"{name} guide")!;
        // The guide is shown and hidden by its layer, so the object exists either way and its
        // layer is what tells.
        Assert.Equal(Layers.Model, guide.Layer);
        Assert.False(ModelController.Visible);
        var sight = SimulatedDevice.Current.Rotation * Vector3.Forward;
        // The sine of 30 degrees is 0.5, so the phone must be looking 30 degrees down.
        Assert.Equal(-0.5f, sight.y, 0.05f);
        Assert.Equal(30, Quaternion.LookRotation(sight with { y = 0 }).EulerAngles.y, 1);
        app.Advance(0.6f);
        app.Look($"ar-{name.ToLowerInvariant()}-guide-{width}");

        // Every entry without a placed model starts so, also after the user has levelled the phone.
        app.ChooseMode(ViewModes.VrPedestrian);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("WalkStick");
        // Put level again by hand after leaving, so that the second entry has to tilt it anew.
        SimulatedDevice.Current.Rotation = level;
        app.ChooseMode(mode);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilIn($"{name}Track");
        app.Step(2);
        Assert.Equal(Layers.Model, guide.Layer);
    }

    [Theory]
    [InlineData(ViewModes.ArModel, "TableTrack", ViewModes.ArGps, "StillWatch")]
    [InlineData(ViewModes.ArGround, "GroundTrack", ViewModes.VrPedestrian, "WalkStick")]
    public void LeavingAPlaneHidesItsGuideAndGivesThePhoneBackTheRotationThatItsEntryChanged(ViewModes mode, string leaf, ViewModes next, string back)
    {
        OnFootWithTracking();
        var level = SimulatedDevice.Current.Rotation = Quaternion.Euler(0, 30, 0);
        app.ChooseMode(mode);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode(leaf);
        // Without this check, a view that left the phone alone would pass the test of giving the
        // rotation back.
        Assert.NotEqual(level, SimulatedDevice.Current.Rotation);

        // "TableTrack" becomes "Table guide", so the names of the state and of the guide have to
        // keep their common start.
        var guide = Scenes.FindObject(leaf.Replace("Track", " guide"))!;
        Assert.Equal(Layers.Model, guide.Layer);

        app.ChooseMode(next);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode(back);
        Assert.Equal(level, SimulatedDevice.Current.Rotation);
        Assert.Equal(Layers.Hidden_, guide.Layer);

        // A phone that the user has turned since is left as he holds it.
        app.ChooseMode(mode);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode(leaf);
        // Turned after the entry, the phone no longer has the rotation that the view gave it, so
        // leaving must not bring back the old one.
        var turned = SimulatedDevice.Current.Rotation = Quaternion.Euler(40, 80, 0);
        app.ChooseMode(next);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode(back);
        Assert.Equal(turned, SimulatedDevice.Current.Rotation);
    }

    [Fact]
    public void TheSimulatedPhoneWalksLevelRisesAlongTheWorldsUpAndStaysAboveTheGround()
    {
        OnFootWithTracking();
        app.ChooseMode(ViewModes.ArGround);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("GroundTrack");
        var phone = Phone.Transform;
        // Measured in the site's own axes, where y is the height above its floor whatever the
        // session has done to the origin.
        Vector3 OnSite() => Phone.site.InverseTransformPoint(phone.Position);
        var start = OnSite();
        Assert.Equal(SimulatedPhone.EyeHeight, start.y, 0.01f);

        // Tilted 30 degrees down, W still walks level, at the controller's 2 m a second.
        Hold(Key.W, seconds: 1.6f);
        var walked = OnSite() - start;
        Assert.Equal(SimulatedPhone.EyeHeight, OnSite().y, 0.01f);
        // 1.6 seconds at 2 m a second make 3.2 m; the range allows for the extra frames of the key
        // press.
        Assert.InRange(new Vector2(walked.x, walked.z).Magnitude, 2.9f, 3.5f);

        // At the 2 m a second that E shows below, the phone would sink 4 m. It must stop at
        // LowestHeight instead, and walking back from there must not push it lower.
        Hold(Key.Q, seconds: 2);
        Assert.InRange(OnSite().y, SimulatedPhone.LowestHeight - 0.005f, SimulatedPhone.LowestHeight + 0.05f);
        Hold(Key.S, seconds: 0.5f);
        Assert.InRange(OnSite().y, SimulatedPhone.LowestHeight - 0.005f, SimulatedPhone.LowestHeight + 0.05f);

        // On foot the session then finds the floor just under the phone, and the eye crouches on the ground.
        app.ChooseMode(ViewModes.VrPedestrian);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("WalkStick");
        app.Step(3);
        var eye = Session.arCamera.Transform.Position;
        // The ground is looked up under the eye itself, as the walk has moved it away from the
        // start.
        float ground = TerrainMapsOffsetUtility.GetElevationFromGroundAndTerrainMaps(
            AppDriver.Shared<SharedTerrainMaps>().mapRenderer, eye, accuracy: 100);
        Assert.Equal(ground + AppDriver.Shared<FxSharedData>().heightHumanCrouching, eye.y, 0.05f);

        // E lifts it along the world's up, whatever the tilt.
        SimulatedDevice.Current.Rotation = Quaternion.Euler(50, 0, 0);
        var low = OnSite();
        Hold(Key.E, seconds: 1);
        var lifted = OnSite() - low;
        // A lift along the phone's own up would, at a tilt of 50 degrees, rise only about 1.3 m
        // and drift sideways. The next line rules out the drift.
        Assert.Equal(2, lifted.y, 0.1f);
        Assert.Equal(0, new Vector2(lifted.x, lifted.z).Magnitude, 0.01f);
    }

    /// <summary>However far the mouse drags, the phone stops short of looking straight down or up; a re-scan holds it level.</summary>
    [Fact]
    public void ARightDragTiltsTheSimulatedPhoneShortOfStraightDownAndUpAndARescanLevelsIt()
    {
        OnFootWithTracking();
        app.ChooseMode(ViewModes.ArGround);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("GroundTrack");
        var device = SimulatedDevice.Current;
        // Positive is down: looking straight ahead gives 0, straight down 90.
        float Pitch() => MathF.Asin(-(device.Rotation * Vector3.Forward).y) * Maths.Rad2Deg;
        float Heading() => Quaternion.LookRotation((device.Rotation * Vector3.Forward) with { y = 0 }).EulerAngles.y;

        // A sideways turn first, so that the heading to be kept is not the one from the start.
        LookDrag(new Vector2(300, 0));
        float heading = Heading();
        foreach (float direction in new[] { -1f, 1f })
        {
            // Three drags of 600 pixels each way. The second direction starts from the limit of
            // the first and has to cross the whole 170 degrees.
            for (int drag = 0; drag < 3; drag++)
                LookDrag(new Vector2(0, direction * 600));

            // Down the window tilts it down, up the window up, each as far as it goes and no further: never over the top.
            Assert.Equal(-direction * 85, Pitch(), 0.1f);
            // At 85 degrees the phone's up still has a height of about 0.087; once over the top it
            // would be negative.
            Assert.True((device.Rotation * Vector3.Up).y > 0.05f);
            Assert.Equal(heading, Heading(), 0.5f);
        }

        app.Click("ReScan");
        Assert.Equal(0, Pitch(), 0.01f);
        Assert.Equal(heading, Heading(), 0.5f);
        app.UntilSees(Localizer.Translate("AR/Scan/Title")!);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("WalkTrack");
        // Checked again after the scan, since entering the walking view could have restored a tilt
        // from before.
        Assert.Equal(0, Pitch(), 0.01f);
        Near.Equal(Quaternion.Euler(0, heading, 0), device.Rotation, degrees: 0.5f);
    }

    [Fact]
    public void OnTheGroundATapStandsTheModelFullSizeWithItsGroundOnTheFloor()
    {
        OnFootWithTracking();
        app.ChooseMode(ViewModes.ArGround);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("GroundTrack");
        SimulatedDevice.Current.Rotation = Quaternion.Euler(40, 0, 0);
        app.Step(3);
        InputQueue.MoveMouse(middle);
        InputQueue.Press(MouseButton.Left);
        app.Step();
        InputQueue.Release(MouseButton.Left);
        app.Step(2);

        Assert.True(ModelController.Visible);
        // Unlike on a table, the origin keeps its natural size, so the model stands at full scale.
        Assert.Equal(Vector3.One, Origin.LocalScale);
        var eye = Session.arCamera.Transform.Position;
        float ground = TerrainMapsOffsetUtility.GetElevationFromGroundAndTerrainMaps(
            AppDriver.Shared<SharedTerrainMaps>().mapRenderer, eye, accuracy: 100);
        Assert.Equal(ground + SimulatedPhone.EyeHeight, eye.y, 0.05f);
        // Once the model is placed the guide has done its work and must be gone.
        Assert.Equal(Layers.Hidden_, Scenes.FindObject("Ground guide")!.Layer);
    }

    [Theory]
    [InlineData(InstallationStatus.ErrorUserDeclined)]
    [InlineData(InstallationStatus.Success)]
    public void AnArPlatformStillToInstallIsOfferedOnceAndAnsweringGoesOnWithoutAr(InstallationStatus installed)
    {
        // The status is static and outlives the test, so it is put back in the finally block, also
        // when the Success case returns early.
        var before = XrMockSessionSubsystem.sessionInstallationStatus;
        try
        {
            app.Start();
            (XrMockSessionSubsystem.sessionAvailability, XrMockSessionSubsystem.sessionInstallationStatus) =
                (SessionAvailability.Supported, installed);
            app.PassNotice().UntilIn("Launcher");
            app.SignIn().LoadModelOf(ModelViewSteps.RiversideSquare);
            if (installed == InstallationStatus.Success)
            {
                // The platform finishes installing by itself: no notice stays up, and the search for the ground begins.
                app.UntilSees(Localizer.Translate("AR/Scan/Title")!);
                // One more second, so that a notice that came late would be noticed.
                app.Advance(1);
                Assert.False(app.Sees(Localizer.Translate("AR/IsSupported/Message")!));
                Assert.True(Session.arSession.SceneObject.ActiveInHierarchy);
                return;
            }

            app.Acknowledge("AR/IsSupported/Message");
            app.Acknowledge("AR/NotSupported/Message");
            Assert.False(app.Sees(Localizer.Translate("AR/IsSupported/Message")!));
            // After a refusal the session, its origin and its object must all be off, so that
            // nothing goes on waiting for tracking.
            Assert.Equal(ArSessionAvailability.Unavailable, Session.arSessionAvailability);
            Assert.False(Session.xrProvider.xrOrigin.EnabledSelf);
            Assert.False(Session.arSession.SceneObject.ActiveSelf);
        }
        finally
        {
            XrMockSessionSubsystem.sessionInstallationStatus = before;
        }
    }

    [Fact]
    public void EveryViewOpensTwiceWithoutAnErrorAndARescanFindsTheGroundAgain()
    {
        var navigation = new List<string>();
        AnalyticsSink.Send = (name, parameters) =>
        {
            if (name == "navigation")
                navigation.Add($"{parameters["navigation"]} {parameters["event"]}");
            return AnalyticsResult.Ok;
        };
        OnFootWithTracking();
        string previous = "vr_pedestrian";
        // The second round enters each view after the others have left their traces, which a
        // single round would not test.
        for (int round = 0; round < 2; round++)
        {
            // The flag marks the views that follow the phone. It decides both whether a notice has
            // to be answered and whether the re-scan button shows, and it is true for the
            // pedestrian view too.
            foreach (var (mode, leaf, ar, reported) in new[]
                     {
                         (ViewModes.VrOrbital, "OrbitalTrack", false, "vr_orbital"), (ViewModes.ArGps, "StillWatch", true, "ar_gps"),
                         (ViewModes.ArGround, "GroundTrack", true, "ar_ground"), (ViewModes.ArModel, "TableTrack", true, "ar_model"),
                         (ViewModes.VrFly, "FlyTrack", false, "vr_fly"), (ViewModes.VrPedestrian, "WalkTrack", true, "vr_pedestrian"),
                     })
            {
                app.ChooseMode(mode);
                if (ar)
                    app.Acknowledge("AR/Disclaimer/Message");
                app.UntilMode(leaf);
                app.Advance(1);

                // A re-scan serves the views that follow the phone, and only those.
                Assert.Equal(ar, Scenes.FindComponent<ReScanUI>()!.reScanButton!.SceneObject.ActiveInHierarchy);

                // The analytics hear each view end as the next one starts.
                Assert.Equal([$"{previous} end", $"{reported} start"], navigation[^2..]);
                // Carried over to the next turn, also from the last view of the first round to the
                // first of the second, so the chain of ends and starts has no gap.
                previous = reported;
            }
        }

        app.Click("ReScan");
        app.UntilSees(Localizer.Translate("AR/Scan/Title")!);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("WalkTrack");
        // Leaving is part of the check, as it has to work after views have been opened twice and
        // the ground scanned again.
        app.LeaveModel();
    }

    private static SimulatedPhone Phone => Scenes.FindComponent<SimulatedPhone>()!;

    /// <summary>From the project's east, up and north into the model's world.</summary>
    private static Pose InWorld(Pose onSite) => Project.GetPose().Inverse().Append(onSite);

    /// <summary>
    /// Turns a point of the model's world into the project's east, up and north, and moves the
    /// project's location by that. It changes where the phone truly is, not where the session
    /// places it.
    /// </summary>
    private static void MovePhoneTo(Vector3 inWorld)
    {
        var place = Project.GetLocation().Translate(Project.GetPose().rotation * inWorld);
        SimulatedDevice.Current.Place = new DevicePlace(place.Latitude, place.Longitude, place.Altitude);
    }

    [Fact]
    public void OnFootADoubleClickOnTheMiniMapTakesTheWalkerThere()
    {
        OnFootWithTracking();
        app.Click("MiniMap");
        var sprite = Scenes.FindComponent<VirtualReality.States.VrCartoSpriteState>()!;
        app.Until(() => sprite.topViewRenderer.EnabledSelf);
        app.Advance(0.3f);
        var marker = Scenes.FindComponent<VrCartoYahUI>()!;
        Vector2 Marked() => marker.yah.AnchoredPosition * marker.canvas.ScaleFactor;
        var target = Marked() + new Vector2(90, -60);

        app.Click(target);
        app.Click(target);
        app.Advance(0.3f);

        Assert.True(Vector2.Distance(target, Marked()) < 3, $"The marker is at {Marked()}, not at {target}.");
    }

    /// <summary>On foot on a phone without AR, and so in the fallback: gives its camera's eye.</summary>
    private Transform InTheFallback()
    {
        app.Start();
        // Set after the start and before the model loads, so that the view finds no AR and shows
        // the notice answered below.
        XrMockSessionSubsystem.sessionAvailability = SessionAvailability.None;
        app.PassNotice().UntilIn("Launcher");
        app.SignIn().LoadModelOf(ModelViewSteps.RiversideSquare).Acknowledge("AR/NotSupported/Message");
        app.UntilMode("Fallback");
        // The camera may carry the name of its template or that name with "(Clone)". The eye is
        // its first child, so the order of the children matters here.
        return (Scenes.FindObject("Fallback camera(Clone)") ?? Scenes.FindObject("Fallback camera")!).Transform.Children[0];
    }

    /// <summary>
    /// Ends in the walking view with a tracked session. Pass started when the app is already signed
    /// in, so that it is not started twice.
    /// </summary>
    private void OnFootWithTracking(bool started = false)
    {
        if (!started)
            app.StartSignedIn();
        app.LoadModelOf(ModelViewSteps.RiversideSquare).UntilSees(Localizer.Translate("AR/Scan/Title")!);
        app.Acknowledge("AR/Disclaimer/Message");
        app.UntilMode("WalkStick");
    }

    /// <summary>Holds the joystick pushed by the mouse, and gives the seconds for which it was held.</summary>
    private float HoldStick(Vector2 direction, int frames)
    {
        var stick = Scenes.FindComponents<Joystick>().Single(found => found.SceneObject.ActiveInHierarchy);
        var centre = app.PointOf(stick);
        // Pressed at the centre and moved in a later frame, so the stick is grabbed first and then
        // pushed.
        InputQueue.MoveMouse(centre);
        InputQueue.Press(MouseButton.Left);
        app.Step();
        InputQueue.MoveMouse(centre + direction * 200);
        app.Step();
        float seconds = 0;
        // Adds up the frame times during which the stick says it is held, so callers compare the
        // distance with measured time rather than an assumed frame rate.
        using (Frames.Subscribe(FramePhase.Update, () => seconds += stick.IsHeld ? Time.DeltaTime : 0))
            app.Step(frames);
        InputQueue.Release(MouseButton.Left);
        app.Step();
        return seconds;
    }

    private void Hold(Key key, float seconds)
    {
        // The key goes down a frame before the wait and up after it, so it is held slightly longer
        // than asked; callers allow for that.
        InputQueue.Press(key);
        app.Step();
        app.Advance(seconds);
        InputQueue.Release(key);
        app.Step();
    }

    /// <summary>Drags with the right button, which turns the simulated phone, across the middle of the view.</summary>
    private void LookDrag(Vector2 move)
    {
        // Centred on the middle, a move of 600 up runs from 120 to 720 and so stays inside a
        // window 800 high.
        var from = middle - move / 2;
        InputQueue.MoveMouse(from);
        InputQueue.Press(MouseButton.Right);
        app.Step();
        // Twenty small moves instead of one jump, so the phone turns by many small amounts, as it
        // does under a hand.
        for (int step = 1; step <= 20; step++)
            app.Hover(Vector2.Lerp(from, from + move, step / 20f));
        InputQueue.Release(MouseButton.Right);
        app.Step();
    }

    private void DragHolding(Key modifier, Vector2 move)
    {
        // The modifier is down a frame before the drag and up only after it, so no part of the
        // drag is taken for a plain one.
        InputQueue.Press(modifier);
        app.Step();
        app.Drag(middle, middle + move, restFrames: 1);
        InputQueue.Release(modifier);
        app.Step();
    }
}
