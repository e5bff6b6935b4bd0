/*
 * Runs the marker-tracking components on a simulated device and session and checks where tracked
 * content ends up, what it is parented to and when it is cleaned up. The constructor builds a
 * fresh scene of target, content and sync controller for each test case, and Dispose ends the
 * stage. Tests change transforms or call the controller and then step the stage to let components
 * react. Those that need tracked content first call Ready, which waits for its MultiTrackerObject.
 */
using Orvelle.AugmentedReality.Optical;
using Orvelle.AugmentedReality.Tracking;
using Orvelle.AugmentedReality.Tracking.Trackables;
using Orvelle.Sensors.StandIns;
using Orvelle.XR.XrMock;
using Orvelle.XR.XrMock.Subsystems;
using Stage;
using Stage.Optical;
using Stage.UI;
using Stage.Xr;

namespace Agorion.Ar.Tests;

public sealed class TrackedObjectTests : IDisposable
{
    private readonly StageDriver stage = new();
    private readonly MarkerTarget target = new() { MarkerId = 7 };
    private readonly SceneObject content;
    private readonly AASyncController sync;

    public TrackedObjectTests()
    {
        XrMockLoader.Install();
        // The property is static and one test sets it to None, so the flag is put back before each
        // test builds its session.
        XrMockSessionSubsystem.sessionAvailability |= SessionAvailability.Installed;
        var session = XrProvider.BuildSession(new SceneObject("Session"));
        // AddChild returns the child, so content is the object below the target, and its offset of
        // (0, 1, 0) underlies the positions expected in the tests. The sibling tagged "Static"
        // must not be tracked, as Ready accepts a single tracked object.
        content = new SceneObject("Target", target).AddChild("Content");
        content.Transform.LocalPosition = Vector3.Up;
        target.SceneObject.AddChild("Fixed").Tag = "Static";
        sync = new SceneObject("Sync").Add(new AASyncController
        {
            firstPersonCamera = new SceneObject("Camera", new OpticalCamera()).AddComponent<Camera>(),
            textureReaderComponent = session.GetComponentInChildren<CameraManager>()!,
        });
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_filter_opens_while_the_camera_is_still_and_the_overlay_tells()
    {
        var tracked = Ready();
        var label = new SceneObject("Text").AddComponent<Label>();
        var overlay = new SceneObject("Overlay").Add(new UIManager { debugText = label });
        stage.Step();
        overlay.SwitchToFiltered();
        target.Transform.Position = Vector3.Right;
        content.Transform.Position = Vector3.Up;
        stage.Step();

        // The target's move puts the content's goal at (1, 1, 0) while the content is set to (0,
        // 1, 0). One step covers the share AppliedR, 0.0004 / 0.0034 or about 0.118, so x becomes
        // 0.118 and not 1.
        Assert.Equal(0.0004f / 0.0034f, tracked.AppliedR, 1e-4f);
        Near.Equal(new Vector3(tracked.AppliedR, 1, 0), content.Transform.Position);
        Assert.StartsWith("ID: 7\nName: Content\nOptical: True\nParent: Optical\n", label.Text);
    }

    [Fact]
    public void Aligning_in_time_and_pausing_make_the_anchor_that_they_need()
    {
        var tracked = Ready();
        sync.PauseARCore();
        // No step runs before the next check, so paused content has to move with the camera at
        // once. The second PauseARCore call undoes this and brings it back.
        sync.firstPersonCamera.Transform.Position = Vector3.Right;
        Near.Equal(new Vector3(1, 1, 0), content.Transform.Position);
        sync.PauseARCore();
        Near.Equal(Vector3.Up, content.Transform.Position);
        Assert.Equal("ARCore", tracked.PrintParent());

        content.Transform.SetParent(null);
        tracked.arCoreParent!.SceneObject.DestroyNow();
        content.Tag = "NoFilter";
        sync.SwitchTracker(TrackingMode.TimeAligned);
        stage.Step(9);
        target.Transform.Position = Vector3.Forward;
        // The content ignores the target's move until the next step and then takes all of it, with
        // no filtered share.
        Near.Equal(Vector3.Up, content.Transform.Position);
        stage.Step();
        Near.Equal(new Vector3(0, 1, 1), content.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ending_the_tracking_leaves_the_object_and_takes_its_anchor(bool byDestroyingTheComponent)
    {
        var tracked = Ready();
        sync.SwitchTracker(TrackingMode.ARCore);
        var anchor = tracked.arCoreParent!;
        // As a child of the anchor, the content must be released before the anchor is destroyed,
        // or it would go too.
        Assert.Equal(anchor, content.Transform.Parent);

        if (byDestroyingTheComponent)
            tracked.Destroy();
        else
            tracked.Remove();
        stage.Step();

        Assert.True(content.IsAlive());
        Assert.False(anchor.IsAlive());
        Assert.Null(content.Transform.Parent);
        Assert.Empty(MultiTrackerObject.All);
    }

    [Fact]
    public void An_object_that_goes_with_its_anchor_leaves_nothing_behind()
    {
        var tracked = Ready();
        sync.SwitchTracker(TrackingMode.ARCore);
        var scene = content.Scene;

        tracked.arCoreParent!.SceneObject.Destroy();
        stage.Step();

        Assert.False(content.IsAlive());
        Assert.DoesNotContain(content, scene.Roots);
        Assert.Empty(MultiTrackerObject.All);
    }

    [Fact]
    public void A_trackable_that_starts_disabled_joins_its_tracker_later_and_is_hidden_unseen()
    {
        var holder = new SceneObject("Trackable");
        target.Transform.SetParent(holder.Transform);
        var trackable = holder.Add(new OpticalTrackable { EnabledSelf = false });
        var tracker = OpticalProvider.Instance.GetTracker<OpticalProvider.OpticalMarkerTracker>()!;
        // The tracker runs before the trackable is enabled, so the target has to be added late.
        // With no sighting of it, its object is made inactive.
        tracker.Start();
        trackable.EnabledSelf = true;
        stage.Step();

        Assert.Same(target, Assert.Single(tracker.tracker.Targets));
        Assert.False(target.SceneObject.ActiveSelf);
        tracker.Stop();
        Assert.Empty(tracker.tracker.Targets);
    }

    [Fact]
    public void An_unsupported_session_shows_one_toast_and_quits()
    {
        AndroidStandIns.Register();
        XrMockSessionSubsystem.sessionAvailability = SessionAvailability.None;
        stage.Advance(1.3f);
        Assert.False(Application.IsQuitRequested);
        stage.Advance(0.4f);
        Assert.True(Application.IsQuitRequested);
        Assert.Single(stage.Entries, entry => entry.Message.Contains("problem connecting"));
    }

    [Fact]
    public void Without_the_native_library_the_kit_only_switches_itself_off()
    {
        // This test project does not ship it.
        Ready();
        sync.opticalCam.StartExternalCamera(Vector2.One * 8, Vector2.One * 8, Vector2.One * 4);
        OpticalKit.Tracker<MarkerTracker>().AddTarget(target);
        // The 64 bytes are 8 rows of 8. The call still returns true; the missing library shows
        // only later, through IsAvailable.
        Assert.True(OpticalKit.UpdateExternalImageBuffer(new byte[64], 8, 8, 8, flip: false, out _));
        stage.Until(() => !OpticalKit.IsAvailable);
    }

    [Fact]
    public void A_refused_orientation_map_is_reported_and_asked_for_again_while_it_is_near()
    {
        var maps = new OrientationTarget { Maps = [new KitFile("Square", [1, 2])] };
        _ = new SceneObject("Maps", maps, new OpticalTargetOrientationOptimizer { target = maps, latitude = 48, longitude = 2 });
        stage.ExpectError("Invalid Orientation resource.");
        stage.Step(2);
        // Still near the map's point after this move, the same map is tried again, hence two
        // errors for one file.
        SimulatedDevice.Current.Place = new DevicePlace(48.001, 2, 100);
        stage.Step(2);

        Assert.Empty(maps.Maps);
        Assert.Equal(2, stage.ExpectError("AddOrientationTrackerSphereBuffer Square").Count);
    }

    private MultiTrackerObject Ready()
    {
        // The list pattern matches only a list of exactly one ready object, so a leftover from
        // another test would keep this waiting.
        stage.Until(() => MultiTrackerObject.All is [{ readyToUse: true }]);
        stage.Step();
        return MultiTrackerObject.All[0];
    }
}
