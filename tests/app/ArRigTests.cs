/*
 * Runs the simulated AR rig through its trackers and compares what they report with the simulated
 * device's true place. Open builds the scene, waits until the session tracks and readies the SLAM
 * tracker; each test then starts the further trackers it needs. A test moves the device by keys,
 * by mouse or by setting SimulatedDevice, and lets the stage's clock run so that poses arrive. The
 * session's axes are turned against the world's, so the registration tests append the camera's
 * session pose to the found offset before they compare it with TruePose. Scenes, input and
 * trackers are reached through static members, so the order of the steps matters.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Agorion.App.Scenery;
using Orvelle.AugmentedReality;
using Orvelle.AugmentedReality.Tracking;
using Orvelle.AugmentedReality.ArPipelines;
using Orvelle.AugmentedReality.Optical;
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.AugmentedReality.Tracking.Trackables;
using Orvelle.Math.Geometry;
using Orvelle.Sensors;
using SkiaSharp;
using Stage;
using Stage.Desktop;
using Stage.Optical;
using Stage.UI;
using Stage.Xr;

namespace Agorion.App.Tests;

public sealed class ArRigTests : IDisposable
{
    private readonly StageDriver stage = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own stage, and texts and rig are
    /// registered before a scene is built.
    /// </summary>
    public ArRigTests()
    {
        Localizer.Load(typeof(ArRig).Assembly);
        ArRig.Register();
    }

    private static XrProvider Xr => XrProvider.Instance;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_session_tracks_and_finds_the_floor_again_in_a_second_visit()
    {
        // The second pass shows that unloading the scene leaves the session and the plane tracker
        // fit to start again.
        for (int visit = 0; visit < 2; visit++)
        {
            var rig = Open();
            // Null means that no height has come yet, which 0 could not tell apart from a floor at
            // the origin.
            float? height = null;
            Assert.True(XrProvider.XrPlaneTracker.Instance.Init() && XrProvider.XrPlaneTracker.Instance.Start());
            using (Xr.HeightStream(XrProvider.XrSlamTracker.Instance.Stream).Subscribe(value => height = value))
                stage.Until(() => height is not null);

            Assert.Equal(1.6f, height!.Value, 0.001f);
            Assert.Single(rig.PlaneManager.Trackables);
            // Scaling the origin by 10 must scale the camera's height and the floor's collider
            // alike: 1.6 becomes a hit distance of 16.
            rig.Origin.Transform.LocalScale = Vector3.One * 10;
            var down = new Ray(rig.Camera.Transform.Position, Vector3.Down);
            Assert.True(Physics.Raycast(down, out var hit, layerMask: 1 << General.Layers.XrPlanes));
            Assert.Equal(16, hit.Distance, 0.01f);

            Scenes.Unload(Scenes.Find("Xr"));
            // One step lets the unload take effect. The state must have left Tracking, or the next
            // Open would stop waiting at once on the old session.
            stage.Step();
            Assert.Equal(SessionState.Ready, TrackingSession.State);
        }
    }

    [Fact]
    public void Keys_move_the_receiver_and_the_tracked_camera_as_one()
    {
        var rig = Open();
        // A heading of 90 degrees looks along +X, so one second of W at 2 metres a second ends at
        // (2, 0, 0) in the world.
        SimulatedDevice.Current.Rotation = Quaternion.Euler(0, 90, 0);
        stage.Step(2);
        var start = PoseUtility.From(rig.Camera);

        InputQueue.Press(Key.W);
        stage.Advance(1);
        InputQueue.Release(Key.W);
        stage.Step(2);

        var (latitude, longitude, altitude) = SimulatedDevice.Current.Place;
        Near.Equal(new Vector3(2, 0, 0), new Location(latitude, longitude, altitude).ToPosition(Location.ORVELLE), 0.05f);
        // The same 2 metres, now along the camera's own forward in session space.
        Near.Equal(start.position + start.Forward * 2, rig.Camera.Transform.Position, 0.05f);
        // The two headings differ by more than 30 degrees, so the checks above cannot both pass by
        // mixing up the frames.
        Assert.True(Quaternion.Angle(start.rotation, SimulatedDevice.Current.Rotation) > 30);

        // The pointer is placed before the button goes down, so only the later move of (60, 30)
        // counts as a drag. It turns the heading from 90 to 100 and the pitch from 0 to -5, a
        // sixth of a degree per pixel.
        InputQueue.MoveMouse(new Vector2(100, 100));
        InputQueue.Press(MouseButton.Right);
        stage.Step(3);
        InputQueue.MoveMouse(new Vector2(160, 130));
        stage.Step(3);
        Near.Equal(Quaternion.Euler(-5, 100, 0), SimulatedDevice.Current.Rotation);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void The_picture_is_drawn_only_when_it_is_seen_and_has_changed(int width, int height)
    {
        // The virtual display has to be in use before the host opens its window.
        VirtualDisplay.UseInThisProcess();
        using var host = new DesktopHost("AR", width, height);
        // This camera draws into its own small texture and culls every layer, so it adds nothing
        // to the screen; its ClearMode decides whether the AR picture is wanted.
        var effects = new SceneObject("Effects").Add(new Camera { TargetTexture = new RenderTexture(8, 8), CullingMask = 0 });
        var rig = Open(effects);
        var picture = rig.CameraManager.Material!.MainTexture!;
        // The session already tracks here, yet no picture has been made, since the effects camera
        // does not show it.
        Assert.Null(picture.GetImage());

        effects.ClearMode = CameraClearMode.SolidColor;
        // The upright window sees less to the sides, so the device turns 30 degrees left to bring
        // the board into view.
        SimulatedDevice.Current.Rotation = Quaternion.Euler(5, width < height ? -30 : 0, 0);
        stage.Advance(0.5f);
        using var screen = Graphics.Device!.ReadScreen();
        using var shown = SKBitmap.FromImage(screen).SaveAs($"ar-picture-{width}");
        // Screen points count y from the bottom and bitmap rows from the top, hence height - y
        // below. The pixel must be dark, at most 60 of 255 in red.
        var board = rig.Camera.WorldToScreenPoint(rig.Site.Marker.TransformPoint(new Vector3(-0.33f, 0, 0.33f)));
        Assert.InRange(shown.GetPixel((int)board.x, height - (int)board.y).Red, 0, 60);

        // With the device at rest, a second of frames must not raise the picture's version.
        int version = picture.Version;
        stage.Advance(1);
        Assert.Equal(version, picture.Version);
    }

    [Fact]
    public void Gps_and_compass_find_the_turned_session_in_the_world()
    {
        var rig = Open();
        var project = Location.ORVELLE.Translate(new Vector3(10, 0, 30));
        using var imu = new ImuPipeline(new ImuPipeline.Settings { location = new LocationPipelineMB() });
        // Never sends nothing, so no reset comes in while the test runs.
        imu.Reset.Stream = Observable.Never<Unit>();
        imu.OriginLocation.SetValue(project.WithAltitude(0));
        imu.Origin.SetValue(Pose.Identity);
        imu.Init();
        var offset = SlamSessionOffsetUtility.SessionOffset(
            XrProvider.XrSlamTracker.Instance.Stream, imu.Pose.Stream.Select(pose => new AccuratePose("IMU", pose, 9, 30)));
        // The subscription keeps the stream running; its result is read from offset.Session later.
        using var subscription = offset.Subscribe(_ => { });
        stage.Advance(6);
        // D stays down, so the registration is checked for a device that has moved away from where
        // it began.
        InputQueue.Press(Key.D);
        stage.Advance(3);

        var registered = offset.Session.Append(PoseUtility.From(rig.Camera));
        var truth = rig.Phone.TruePose(rig.Phone.Transform, project);
        // Only the ground position is compared with the truth, whose height is set to 0; a metre
        // and 2 degrees are allowed.
        Near.Equal(truth.position with { y = 0 }, registered.position, 1);
        Near.Equal(truth.rotation, registered.rotation, degrees: 2);
    }

    [Fact]
    public void Looking_at_the_poster_registers_the_camera_in_a_turned_project()
    {
        var rig = Open();
        var project = Location.ORVELLE.Translate(new Vector3(10, 0, 30));
        var poster = rig.AddSiteTrackables(project, PoseUtility.From(Quaternion.Euler(0, 50, 0)))
            .GetComponentInChildren<XrTrackableImage>()!;
        // The image library is handed over after Init and before Start, so the tracker has its
        // images when it begins to look.
        poster.Tracker.Init();
        poster.Tracker.xrReferenceImageLibrary = StandInSite.Images;
        poster.Tracker.Start();
        List<AccuratePose> poses = [];
        using var subscription = poster.trackerObservable!.Subscribe(poses.Add);
        stage.Step(5);
        // The poster is not in view at the first heading, so no pose may be reported yet.
        Assert.Empty(poses);

        SimulatedDevice.Current.Rotation = Quaternion.Euler(0, 30, 0);
        stage.Step(5);
        Assert.Equal("Poster", poses[^1].tracker);
        // The device stands at ORVELLE, which is (-10, 1.6, -30) from the project's origin. The
        // project is turned by 50 degrees, so that offset turns by -50 and the heading of 30
        // becomes 30 - 50 = -20.
        var expected = new Pose(Quaternion.Euler(0, -50, 0) * new Vector3(-10, 1.6f, -30), Quaternion.Euler(0, -20, 0));
        Near.Equal(expected, poses[^1].pose, 0.01f);

        // Switching the poster off and on and restarting the tracker must not cut the existing
        // subscription. The list is cleared after the restart, so only new poses can fill it.
        poster.EnabledSelf = false;
        poster.EnabledSelf = true;
        poster.Tracker.Stop();
        stage.Step(2);
        poster.Tracker.Start();
        poses.Clear();
        stage.Step(3);
        Assert.NotEmpty(poses);
    }

    [Fact]
    public void The_marker_is_found_in_the_pixels_and_lost_when_it_is_covered()
    {
        VirtualDisplay.UseInThisProcess();
        using var host = new DesktopHost("AR", 640, 400);
        var rig = Open();
        var marker = rig.AddSiteTrackables(Location.ORVELLE, Pose.Identity).GetComponentInChildren<OpticalTrackable>()!;
        // The scene has to be loaded before the marker tracker starts.
        stage.Await(OpticalProvider.Instance.LoadScene(OpticalScene.Name).ToTask());
        OpticalProvider.OpticalMarkerTracker.Instance.Start();
        marker.Slam = XrProvider.XrSlamTracker.Instance.Stream;
        var offset = SlamSessionOffsetUtility.SessionOffset(marker.Slam, marker.trackerObservable!);
        using var subscription = offset.Subscribe(_ => { });

        // Metres east and north of ORVELLE, and a heading: three views of the same marker.
        foreach (var (x, z, heading) in new[] { (0f, 0f, -35f), (-3, 0, 0), (1, 3, -70) })
        {
            var place = Location.ORVELLE.Translate(new Vector3(x, 0, z));
            SimulatedDevice.Current.Place = new DevicePlace(place.Latitude, place.Longitude, place.Altitude);
            SimulatedDevice.Current.Rotation = Quaternion.Euler(3, heading, 0);
            var before = marker.target.Transform.LocalPosition;
            // Waits until a new detection moves the target; otherwise the result for the previous
            // place would be compared with the new truth.
            stage.Until(() => marker.target.Transform.LocalPosition != before);
            stage.Step(2);

            var registered = offset.Session.Append(PoseUtility.From(rig.Camera));
            var truth = rig.Phone.TruePose(rig.Phone.Transform, Location.ORVELLE);
            Near.Equal(truth.position, registered.position, 0.25f);
            Near.Equal(truth.rotation, registered.rotation, degrees: 2);
        }

        var lens = OpticalProvider.Instance.arCamera.Lens!.Value;
        Assert.Equal((320, 180), (SyncImageHandler.s_Width, SyncImageHandler.s_Height));
        // The principal point is the middle of the 320 by 180 image.
        Near.Equal(new Vector2(160, 90), lens.PrincipalPoint);
        Assert.Equal("Marker", offset.tracker);

        rig.Site.Marker.SceneObject.SetActive(false);
        // The count must reach 0 before the reset, or a late detection could fill the offset
        // again.
        stage.Until(() => OpticalKit.MarkerCount == 0);
        stage.Step();
        offset.Reset();
        stage.Advance(2);
        // After a reset without a new detection, the offset's x reads float.MaxValue, which stands
        // for no registration.
        Assert.Equal(float.MaxValue, offset.Session.position.x);
    }

    /// <summary>
    /// The registered factory sets rig when the scene loads, so rig is no longer null once the wait
    /// for tracking is over. A camera passed as effects goes to the rig's Build.
    /// </summary>
    private ArRig Open(Camera? effects = null)
    {
        ArRig rig = null!;
        Scenes.Register("Xr", () => rig = ArRig.Build(effects));
        Scenes.Load("Xr");
        stage.Until(() => TrackingSession.State == SessionState.Tracking);
        stage.Step();
        XrProvider.XrSlamTracker.Instance.Init();
        return rig;
    }
}
