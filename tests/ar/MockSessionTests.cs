/*
 * Tests the augmented reality layer against the mock platform, from the session's states to
 * planes, images, anchors, probes and point clouds. The constructor installs the mock loader
 * before each test, and StartSession builds the scene, starts plane tracking and waits until the
 * session tracks. The mock components feed the subsystems, and the managers pick up the changes as
 * the stage steps, so assertions come after a few frames. Some tests need no session and use the
 * session component, a subsystem's dictionary or the helper functions directly.
 */
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Orvelle.AugmentedReality;
using Orvelle.AugmentedReality.Tracking;
using Orvelle.XR.XrMock;
using Orvelle.XR.XrMock.Subsystems;
using Orvelle.XR.XrMock.Trackables;
using Stage;
using Stage.Streams;
using Stage.Xr;
using static Stage.Xr.SessionState;

namespace Agorion.Ar.Tests;

public sealed class MockSessionTests : IDisposable
{
    private readonly StageDriver stage = new();

    /// <summary>
    /// The stage already exists here, as field initializers run before the constructor's body.
    /// xUnit makes a new instance for each test case, so the loader is installed for each.
    /// </summary>
    public MockSessionTests() => XrMockLoader.Install();

    /// <summary>
    /// Read anew at each use rather than kept, so it follows the provider after the platform is
    /// replaced.
    /// </summary>
    private static XrProvider Xr => XrProvider.Instance;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The states listed are those after CheckingAvailability, which the test itself puts first. A
    /// declined installation falls back to NeedsInstall and goes no further.
    /// </summary>
    [Theory]
    [InlineData(SessionAvailability.Supported, InstallationStatus.Success,
        NeedsInstall, Installing, Ready, Initializing, Tracking)]
    [InlineData(SessionAvailability.Supported, InstallationStatus.ErrorUserDeclined, NeedsInstall, Installing, NeedsInstall)]
    [InlineData(SessionAvailability.None, InstallationStatus.Success, Unsupported)]
    public void The_session_follows_the_mocks_answers(
        SessionAvailability found, InstallationStatus installed, params SessionState[] after)
    {
        // The mock's answers are in place before the session that asks for them is created.
        var mock = new SceneObject(
            "Mock", new MockSessionMB { sessionAvailability = found, sessionInstallationStatus = installed });
        _ = new SceneObject("Session", new TrackingSession());
        List<SessionState> states = [];
        // The state is sampled once a frame, so one that comes and goes within a frame is not
        // recorded.
        Frames.EveryUpdate.Select(_ => TrackingSession.State).DistinctUntilChanged().Subscribe(states.Add);
        stage.Advance(4);

        Assert.Equal([CheckingAvailability, .. after], states);
        // The mock object is gone by the end without the test destroying it.
        Assert.False(mock.IsAlive());
    }

    [Fact]
    public void A_mock_image_that_is_enabled_again_is_tracked_again()
    {
        var library = new ReferenceImageLibrary(new ReferenceImage(Guid.NewGuid(), "Poster", Vector2.One));
        _ = new SceneObject("Images", new TrackedImageManager { ReferenceLibrary = library });
        var sighting = new SceneObject("Poster").Add(new MockTrackedImageMB { library = library });

        (bool, TrackingState)[] steps =
            [(true, TrackingState.Tracking), (false, TrackingState.None), (true, TrackingState.Tracking)];
        foreach (var (enabled, expected) in steps)
        {
            sighting.EnabledSelf = enabled;
            stage.Step();
            // Single also requires that the entry of a disabled image stays in the dictionary,
            // with the state None, instead of being removed.
            Assert.Equal(expected, XrMockImageTrackingSubsystem.dictionary.Values.Single().GetHeader().TrackingState);
        }
    }

    [Fact]
    public void Changes_between_two_collections_are_folded()
    {
        var planes = XrMockPlaneSubsystem.dictionary;
        var plane = new MockPlaneFunc(MockPlaneMB.GetBoundary);
        using var changes = new SubsystemChangesProvider<XrMockPlaneSubsystem.IPlane, PlaneRecord>(planes);
        changes.Start();

        (int, int, int) After(string steps)
        {
            // The steps act on the dictionary itself, "+" sets the plane and "-" removes it, and
            // GetChanges then gives the net result since the previous call.
            foreach (char step in steps)
            {
                if (step == '+')
                    planes[plane.Id] = plane;
                else
                    planes.Remove(plane.Id);
            }

            var (added, updated, removed) = changes.GetChanges();
            return (added.Length, updated.Length, removed.Length);
        }

        // Each line starts from where the previous one left the plane, so their order matters.
        // Unknown at first, it is added and removed for no change; "++" makes it known with one
        // addition; from then on "-+" and "++" are single updates, and "+-" is a removal.
        Assert.Equal((0, 0, 0), After("+-"));
        Assert.Equal((1, 0, 0), After("++"));
        Assert.Equal((0, 1, 0), After("-+"));
        Assert.Equal((0, 1, 0), After("++"));
        Assert.Equal((0, 0, 1), After("+-"));
    }

    [Fact]
    public void The_ground_is_the_smallest_upward_plane_also_after_the_platform_was_made_anew()
    {
        new XrMockLoader().Activate();
        StartSession();
        var known = new ReactiveCollection<ArTrackable>();
        using var listing = XrProvider.XrPlaneTracker.Instance.RxCollection(known);
        // The third plane is the smallest but lies upside down, so it must not be the ground. That
        // leaves the plane of 1 by 1 at -2, and the height of a pose at 0 above it is 2.
        AddPlane(-1, new Vector2(2, 3));
        var small = AddPlane(-2, Vector2.One);
        AddPlane(-0.5f, Vector2.One / 2).Transform.Rotation = Quaternion.Euler(180, 0, 0);
        // The origin is moved, turned and scaled by 5, yet the height must still come out in the
        // session's own units. Rounding takes up the float error of these transforms.
        Xr.xrOrigin.Transform.SetPositionAndRotation(new Vector3(9, 9, 9), Quaternion.Euler(0, 70, 0));
        Xr.xrOrigin.Transform.LocalScale = Vector3.One * 5;
        float height = 0;
        Xr.HeightStream(Frames.EveryLateUpdate.Select(_ => Pose.Identity)).Subscribe(value => height = value);
        stage.Step(3);
        Assert.Equal((2f, 3), (MathF.Round(height, 3), known.Count));

        // Without the small plane the ground is the large one at -1, so the height falls to 1.
        small.Destroy();
        stage.Step(3);
        Assert.Equal((1f, 2), (MathF.Round(height, 3), known.Count));
    }

    [Fact]
    public void Placed_content_stays_on_its_real_spot_while_the_origin_is_scaled()
    {
        StartSession();
        var origin = Xr.xrOrigin;
        var content = new SceneObject("Table").Transform;
        content.Position = new Vector3(5, 0, 5);
        var spot = new Vector3(1, -1.6f, 2);

        // The spot is in the origin's local coordinates, so its world position has to be computed
        // again after each change of the origin.
        origin.MakeContentAppearAt(content, origin.Transform.TransformPoint(spot));
        origin.Transform.RotateAround(content.Position, Vector3.Up, 40);
        // Scaling works from the origin's own position, so it carries a spot that lies elsewhere
        // away from the content. The call that follows has to bring the two together again.
        origin.Transform.LocalScale *= 30;
        origin.MakeContentAppearAt(content, content.Position);

        Near.Equal(content.Position, origin.Transform.TransformPoint(spot));
    }

    [Fact]
    public void Anchors_probes_and_clouds_reach_their_managers()
    {
        StartSession();
        var anchors = Xr.originGO.GetComponent<AnchorManager>()!;
        var probes = Xr.originGO.GetComponent<EnvironmentProbeManager>()!;
        // The managers are switched on before the trackables are made and the frames are stepped.
        anchors.EnabledSelf = probes.EnabledSelf = Xr.xrPointCloudManager.EnabledSelf = true;
        var anchor = new SceneObject("Anchor").AddComponent<SpatialAnchor>();
        _ = new SceneObject("Cloud", new MockPointCloudMB());
        XrLoader.Active!.GetLoaded<EnvironmentProbeProvider>()!.Provider
            .TryAddEnvironmentProbe(Pose.Identity, Vector3.One, Vector3.One, out var probe);
        stage.Step(3);

        // The manager must list the very component that was added by hand, not a second one made
        // for the same anchor.
        Assert.Same(anchor, Assert.Single(anchors.Trackables));
        Assert.Equal(probe, Assert.Single(probes.Trackables).Record);
        Assert.Equal(10, Assert.Single(Xr.xrPointCloudManager.Trackables).Data.Positions.Length);

        // Destroying the object is enough for the anchor to leave the manager within a few frames.
        anchor.SceneObject.Destroy();
        stage.Step(3);
        Assert.Empty(anchors.Trackables);
    }

    /// <summary>
    /// The corners go in counterclockwise and come out clockwise. Of the two leftmost points the
    /// lower one comes first, and the point in the middle is dropped.
    /// </summary>
    [Fact]
    public void The_hull_runs_clockwise_from_the_left() => Assert.Equal(
        [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        MockPlaneHullMB.GenerateConvexHull([new(0, 0), new(1, 0), new(1, 1), new(0, 1), new(0.5f, 0.5f)]));

    [Fact]
    public void Identifiers_and_guids_share_their_bytes()
    {
        // Each half of the identifier fills eight bytes, lowest byte first, so 1 and 2 appear as
        // 01 and 02 at the start of each half.
        var guid = Orvelle.XR.XrMock.TrackableIdUtility.ToGuid(new TrackableId(1, 2));
        Assert.Equal("01000000000000000200000000000000", Convert.ToHexString(guid.ToByteArray()));
        Assert.Equal(new TrackableId(1, 2), Orvelle.XR.XrMock.TrackableIdUtility.ToTrackableId(guid));
    }

    /// <summary>
    /// The height is the plane's y in the world, negative for a plane below the start. Size is in
    /// the plane's own two dimensions.
    /// </summary>
    private static SceneObject AddPlane(float height, Vector2 size)
    {
        var mock = new SceneObject("Plane").AddComponent<MockPlaneMB>();
        mock.plane.size = size;
        mock.Transform.Position = Vector3.Up * height;
        return mock.SceneObject;
    }

    /// <summary>
    /// Building the provider's scene must not change the active scene, where the tests put their
    /// objects. Init has to succeed before Start is tried, and the wait at the end lets callers
    /// rely on a tracking session.
    /// </summary>
    private void StartSession()
    {
        var active = Scenes.Active;
        stage.Await(Provider.GetProvider<XrProvider>().CreateScene().ToTask());
        Assert.Same(active, Scenes.Active);
        var planes = Xr.GetTracker<XrProvider.XrPlaneTracker>()!;
        Assert.True(planes.Init() && planes.Start());
        stage.Until(() => TrackingSession.State == Tracking);
    }
}
