/*
 * Checks the pipelines that turn location, IMU and SLAM streams into poses, headings and
 * altitudes, together with the named slots and the Until operator that join streams. The pipeline
 * tests fill the input slots, call Init where they use it, subscribe to an output and then advance
 * simulated time to let values through. Tests of the operator push values by hand through subjects
 * and need no stage. Geoid lookups go to a loopback server whose answer the test sets.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orvelle.AugmentedReality;
using Orvelle.AugmentedReality.ArPipelines;
using Orvelle.AugmentedReality.Pipelines;
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.Sensors;
using Orvelle.Sensors.StandIns;
using Orvelle.Sensors.Utilities;
using Stage;
using Stage.Streams;

namespace Agorion.Ar.Tests;

public class PipelineTests
{
    private static readonly Location here = Location.ORVELLE.WithAltitude(0);

    [Fact]
    public void A_slot_is_made_once_holds_one_type_and_copies_its_source_when_connected()
    {
        using var node = new ToPositionNode();
        var (target, source) = (node.Location, node.OriginLocation);
        Assert.Same(node.Position, node.Position);
        Assert.Throws<InvalidCastException>(() => node.GetNode<Quaternion>("Position"));

        // Connecting copies the stream that the source has at that moment. The source is still
        // empty here, so its later stream does not reach the target until ConnectFrom is called
        // again.
        target.ConnectFrom(source);
        source.Stream = Observable.Return(here);
        Assert.False(target.HasValue);
        target.ConnectFrom(source);
        node.Set("OriginLocation", Observable.Never<Location>());

        // Wait blocks until the stream completes. Return does; the Never that the source holds by
        // now does not, so a target that followed its source would hang here.
        Assert.Equal(here, target.Stream.Wait());
        Assert.EndsWith(" ToPositionNode#ToPositionNode:Location s=2 t=0", target.ToString());
        Assert.Equal([target, target], source.Targets);
        Assert.False(node.Remove("Missing"));
        Assert.True(node.Remove("Location"));
        Assert.Throws<KeyNotFoundException>(() => node.Get("Location"));
    }

    [Fact]
    public void A_better_source_takes_over_for_good_once_it_speaks()
    {
        var (phone, receiver) = (new Subject<int>(), new Subject<int>());
        var receivers = 0;
        List<int> heard = [];
        var done = false;
        // Defer counts the subscriptions. Subscribing to the receiver once to detect it and again
        // to follow it would lose the 2, as a subject does not replay.
        phone.Until(Observable.Defer(() => { receivers++; return receiver; })).Subscribe(heard.Add, () => done = true);

        phone.OnNext(1);
        receiver.OnNext(2);
        phone.OnNext(3);
        receiver.OnNext(4);

        // The value that ends the phone's turn is the receiver's first, and the receiver is listened to once.
        Assert.Equal([1, 2, 4], heard);
        Assert.Equal(1, receivers);
        Assert.False(phone.HasObservers);
        receiver.OnCompleted();
        Assert.True(done);
    }

    [Fact]
    public void Until_the_better_source_speaks_the_first_one_is_followed_to_its_end_and_beyond()
    {
        var (phone, receiver) = (new Subject<int>(), new Subject<int>());
        List<int> heard = [];
        Exception? failure = null;
        phone.Until(receiver).Subscribe(heard.Add, error => failure = error);

        phone.OnNext(1);
        phone.OnCompleted();
        // The phone has completed, yet the result stays open for the receiver, so the 2 still
        // arrives.
        receiver.OnNext(2);
        Assert.Equal([1, 2], heard);

        // A receiver that ends without a word leaves the phone's stream running.
        var (own, silent) = (new Subject<int>(), new Subject<int>());
        List<int> kept = [];
        var ended = false;
        own.Until(silent).Subscribe(kept.Add, () => ended = true);
        silent.OnCompleted();
        own.OnNext(5);
        Assert.Equal([5], kept);
        own.OnCompleted();
        Assert.True(ended);

        var (other, broken) = (new Subject<int>(), new Subject<int>());
        other.Until(broken).Subscribe(_ => { }, error => failure = error);
        broken.OnError(new TimeoutException());
        Assert.IsType<TimeoutException>(failure);
    }

    /// <summary>
    /// The origin is placed so that the device lies east and north of it, and the offset is then
    /// turned by the origin's yaw. In the second case 10 east turned by 90 degrees becomes z = -10,
    /// and the device's yaw of 30 becomes 120.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 0, 100)]
    [InlineData(10, 0, 90, 0, -10)]
    public void The_imu_pose_is_the_fix_in_the_frame_of_the_origin(float east, float north, float originYaw, float x, float z)
    {
        using var stage = new StageDriver();
        SimulatedDevice.Current.Rotation = Quaternion.Euler(10, 30, 0);
        var location = new LocationPipelineMB();
        using var pipeline = new ImuPipeline(new ImuPipeline.Settings { location = location });
        pipeline.Reset.Stream = Observable.Never<Unit>();
        pipeline.OriginLocation.SetValue(here.Translate(new Vector3(-east, 0, -north)));
        pipeline.Origin.SetValue(new Pose(Vector3.Zero, Quaternion.Euler(0, originYaw, 0)));
        pipeline.Init();
        Pose? pose = null;

        pipeline.Pose.Stream.Subscribe(next => pose = next);
        Assert.Null(pose);
        stage.Advance(10);

        Assert.InRange(Vector3.Distance(new Vector3(x, 0, z), pose!.Value.position), 0, 0.02f);
        Assert.InRange(Quaternion.Angle(Quaternion.Euler(10, 30 + originYaw, 0), pose.Value.rotation), 0, 0.2f);
    }

    [Fact]
    public void Sea_level_altitudes_take_one_geoid_lookup_a_minute()
    {
        using var stage = new StageDriver();
        using var server = new LoopbackServer();
        int lookups = 0;
        server.Respond = _ =>
        {
            Interlocked.Increment(ref lookups);
            return new(200, """<a href="#">EGM84</a> = <font color="blue">47.5</font>"""u8.ToArray());
        };
        Settings.Set(LookupSettings.GeoidServer, server.Url);
        using var pipeline = new LocationPipeline(new LocationPipeline.Settings { AltitudeMode = LocationPipeline.AltitudeMode.MSL, KalmanQ = new() });
        pipeline.Init();
        float? altitude = null;
        pipeline.Location.Stream.Subscribe(fix => altitude = fix.Altitude);

        // Each pass waits for its lookup and then lets 2 x 30 = 60 simulated seconds go by. The
        // count is matched exactly and only grows, so a lookup too many would keep the wait from
        // ending.
        for (int minute = 1; minute <= 3; minute++)
        {
            stage.Until(() => lookups == minute && altitude is not null);
            stage.Step(frames: 2, frameTime: 30);
        }

        // The raw altitude of 100, as the next test sees it, less the served height of 47.5.
        Assert.Equal(52.5f, altitude);
    }

    [Theory]
    [InlineData(500, "")]
    [InlineData(200, "<html>The calculator has moved</html>")]
    public void A_geoid_lookup_that_fails_is_a_warning_and_the_fixes_go_on_unconverted(int status, string page)
    {
        using var stage = new StageDriver();
        AndroidStandIns.Register();
        using var server = new LoopbackServer(_ => new(status, System.Text.Encoding.UTF8.GetBytes(page)));
        Settings.Set(LookupSettings.GeoidServer, server.Url);
        using var pipeline = new LocationPipeline(new LocationPipeline.Settings
        {
            AltitudeMode = LocationPipeline.AltitudeMode.MSL,
            NmeaGeoid = true,
            KalmanQ = new(),
        });
        pipeline.Init();
        var (altitudes, errors) = (new List<float>(), new List<Exception>());
        pipeline.Location.Stream.Subscribe(fix => altitudes.Add(fix.Altitude), errors.Add);

        const string warning = "GeographicLib.GeoidEval: ";
        stage.Until(() => stage.Entries.Any(entry => entry.Message.StartsWith(warning, StringComparison.Ordinal)));
        // Counted after the warning is logged, so growth over the next three seconds shows that
        // the stream outlived the failed lookup.
        int before = altitudes.Count;
        stage.Advance(3);

        Assert.Empty(errors);
        Assert.True(altitudes.Count > before);
        Assert.All(altitudes, altitude => Assert.Equal(100, altitude));
    }

    [Fact]
    public void Fusion_snaps_first_then_slows_and_hurries_after_a_large_error()
    {
        var (offset, speed) = (Pose.Identity, 1f);
        var slam = new Pose(new Vector3(1, 0, 2), Quaternion.Euler(0, 40, 0));
        var imu = new Pose(new Vector3(30, 0, 5), Quaternion.Euler(0, 100, 0));
        var fix = here with { HorizontalAccuracy = 5 };

        // At speed 1 the first step takes the whole correction and lands on the IMU pose. Each
        // step also moves the speed a tenth of the way towards 0.01: 1 - 0.1 x 0.99 = 0.901, then
        // 0.901 - 0.1 x 0.891 = 0.8119.
        Assert.InRange(Vector3.Distance(imu.position, Step(imu).position), 0, 1e-4f);
        Assert.Equal(0.901, speed, tolerance: 1e-4);
        Step(imu);
        Assert.Equal(0.8119, speed, tolerance: 1e-4);

        speed = 0.01f;
        // The offset already maps the SLAM pose onto the IMU pose, so moving the latter by 51 is
        // all error, and that much sets the speed back to 1.
        Step(imu with { position = imu.position + Vector3.Right * 51 });
        Assert.Equal(1, speed);

        // Works on the captured offset and speed by reference, so each call starts from what the
        // one before left.
        Pose Step(Pose world) => SlamImuFusionPoseSensor.DriftCorrection(slam, world, fix, 0, 0.01f, ref offset, ref speed, 0.1f);
    }

    [Fact]
    public void Walking_gives_the_heading_of_a_tilted_phone()
    {
        using var stage = new StageDriver();
        using var pipeline = new GpsOrientationPipeline(new GpsOrientationPipeline.Settings { Distance = 1.5f });
        var headings = new List<Quaternion>();

        // The walk goes east, which the session takes for its own forward.
        pipeline.Position.Stream = Frames.EveryUpdate.Select(_ => Vector3.Right * Time.Now);
        // Both tracks advance one unit a second, along x in the world and along z in the session,
        // so session forward is yaw 90. Together with the phone's pitch of 45 that gives the
        // expected (45, 90, 0).
        pipeline.Slam.Stream = Frames.EveryUpdate.Select(_ => new Pose(Vector3.Forward * Time.Now, Quaternion.Euler(45, 0, 0)));
        pipeline.Init();
        pipeline.Orientation.Stream.Subscribe(headings.Add);
        stage.Advance(5.5f);

        Assert.Equal(2, headings.Count);
        Assert.InRange(Quaternion.Angle(Quaternion.Euler(45, 90, 0), headings[1]), 0, 0.1f);
    }

    [Fact]
    public void Moving_the_world_pipelines_origin_shifts_the_fused_pose_at_once()
    {
        using var stage = new StageDriver();
        AndroidStandIns.Register();
        var slam = Frames.EveryUpdate.Select(_ => Pose.Identity);
        using var pipeline = new ArWorldPipeline(new ArWorldPipeline.Settings { nmeaAltitude = false }, slam) { Origin = Location.ORVELLE };
        var poses = new BehaviorSubject<Pose>(default);
        pipeline.FilteredPoseStream.Subscribe(poses);
        stage.Advance(5);

        // Moving the origin 8 to the south puts the unmoved device 8 to the north of it. Three
        // steps must be enough, where the start was given five seconds.
        pipeline.Origin = Location.ORVELLE.Translate(new Vector3(0, 0, -8));
        stage.Step(3);

        Assert.True(pipeline.IsSupported());
        Assert.InRange(Vector3.Distance(new Vector3(0, 0, 8), poses.Value.position), 0, 0.1f);
    }

    [Fact]
    public void A_map_pointer_lands_between_its_anchors()
    {
        using var stage = new StageDriver();
        // At latitude 48, longitude 2 the device is 0.01 of the 0.04 degrees between the anchors,
        // a quarter of the way, so 0.25 x 400 = 100 on both axes.
        var pointer = new SceneObject("Pointer", new CartoPointer { anchors = [Anchor(47.99f, 1.99f, 0), Anchor(48.03f, 2.03f, 400)] });

        stage.Advance(2);

        Assert.InRange(Vector3.Distance(new Vector3(100, 0, 100), pointer.Transform.Position), 0, 0.1f);

        static CartoPointer.Anchor Anchor(float latitude, float longitude, float place) => new()
        {
            coordLatLon = new Vector2(latitude, longitude),
            transform = new SceneObject("Anchor", new Transform { LocalPosition = new Vector3(place, 0, place) }).Transform,
        };
    }
}
