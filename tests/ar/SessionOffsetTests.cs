/*
 * Tests how poses from gestures, cameras, markers and the IMU are turned into an offset between
 * the SLAM session and the world. The constructor subscribes to the offset before a record is
 * sent, so emitted holds each value from the start. Tests push poses through subjects and check
 * the results at once, stepping the stage only where elapsed time matters. The last two tests
 * cover the operators that filter marker sightings and put poses above the ground.
 */
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orvelle.AugmentedReality;
using Orvelle.Math.Geometry;
using Stage;

namespace Agorion.Ar.Tests;

public sealed class SessionOffsetTests : IDisposable
{
    private static readonly Pose Slam = new(new Vector3(1, 2, 3), Quaternion.Euler(20, 30, 5));
    private static readonly Pose World = new(new Vector3(40, 1, -7), Quaternion.Euler(10, 100, 0));

    private readonly StageDriver stage = new();
    private readonly Subject<AccuratePose> records = new();
    private readonly SlamSessionOffsetUtility.SlamSessionOffsetObservable offset;
    private readonly List<Pose> emitted = [];

    public SessionOffsetTests()
    {
        // A BehaviorSubject hands its value to a new subscriber, so the SLAM pose is known before
        // the first record comes.
        offset = SlamSessionOffsetUtility.SessionOffset(new BehaviorSubject<Pose>(Slam), records);
        offset.Subscribe(emitted.Add);
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(float.NaN)]
    public void Gestures_and_camera_trackers_jump_at_once_and_keep_the_session_level(float accuracy)
    {
        // With useImu off, the record from the IMU must give no offset, and the single emission
        // then belongs to "Source".
        offset.useImu = false;
        records.OnNext(new AccuratePose("IMU", Pose.Identity, 1.0001f));
        records.OnNext(new AccuratePose("Source", World, accuracy));

        var session = Assert.Single(emitted);
        // Position and heading come from World, while the tilt of 20 and 5 stays that of Slam. The
        // offset is thus a turn of 100 - 30 = 70 degrees about the vertical, which leaves its Up
        // upright.
        Near.Equal(new Pose(World.position, Quaternion.Euler(20, 100, 5)), session.Append(Slam));
        Near.Equal(Vector3.Up, session.Up);
        Assert.Equal("Source", offset.tracker);
    }

    /// <summary>
    /// 21 quarter seconds are 5.25 s and jump, while 20 are exactly 5 s and do not. The last case
    /// waits 7.5 s, but its error is purely vertical and does not count.
    /// </summary>
    [Theory]
    [InlineData(21, 10, 0, true)]
    [InlineData(20, 10, 0, false)]
    [InlineData(30, 0, 10, false)]
    public void The_imu_jumps_only_after_a_long_horizontal_disagreement(int quarterSeconds, float east, float up, bool jumps)
    {
        records.OnNext(new AccuratePose("Gesture", World, 0));
        stage.Step(quarterSeconds, frameTime: 0.25f);
        records.OnNext(new AccuratePose("IMU", World.Translate(new Vector3(east, up, 0), Space.World), 1.5f, 30));

        Assert.Equal(jumps ? "IMU" : "Gesture", offset.tracker);
        // The second record gives an emission even when it causes no jump, so the count alone does
        // not tell the cases apart.
        Assert.Equal(2, emitted.Count);
        Assert.Equal(east, offset.imuPosError, 0.001f);
    }

    /// <summary>
    /// The cases sit on either side of the limits: a distance under 10, about 60 degrees off the
    /// marker's axis, and about 30 degrees between the camera's view and the marker.
    /// </summary>
    [Theory]
    [InlineData(9.9f, 0, 0, true)]
    [InlineData(10, 0, 0, false)]
    [InlineData(5, 59, 29, true)]
    [InlineData(5, 61, 0, false)]
    [InlineData(5, 0, 31, false)]
    public void A_marker_counts_only_from_near_and_in_front(float distance, float offAxis, float lookAway, bool counts)
    {
        var marker = new SceneObject("Marker").Transform;
        World.ApplyTo(marker);
        // The camera is swung about the marker by offAxis. A pitch of 90 + offAxis looks straight
        // back at it, and lookAway turns the view off by that much.
        var camera = new Pose(
            Quaternion.Euler(offAxis, 0, 0) * Vector3.Up * distance, Quaternion.Euler(90 + offAxis + lookAway, 0, 0));
        var sightings = new Subject<Pose>();
        List<AccuratePose> poses = [];
        sightings.ToNormalizedCameraTracker(new BehaviorSubject<Pose>(camera), marker).Subscribe(poses.Add);
        // The marker is seen at the session's origin, so the camera's pose is also its pose
        // relative to the marker, and World.Append(camera) is the expected result.
        sightings.OnNext(Pose.Identity);

        Assert.Equal(counts ? 1 : 0, poses.Count);
        Assert.All(poses, pose => Near.Equal(World.Append(camera), pose.pose));
    }

    [Fact]
    public void Poses_are_put_at_the_phones_height_above_the_nearest_surface()
    {
        // From a pose at 10 or 11 the floor at 2 is nearer than the one at 40, so it has to be
        // chosen.
        foreach (float height in new[] { 2f, 40 })
            new SceneObject("Floor", new MeshCollider { SharedMesh = Primitives.Plane() })
                .Transform.Position = Vector3.Up * height;
        var poses = new Subject<Pose>();
        var phoneHeight = new BehaviorSubject<float>(1.6f);
        float zipped = 0, replaced = 0;
        poses.RaycastOnGround(phoneHeight).Subscribe(pose => zipped = pose.position.y);
        poses.RaycastOnGround2(phoneHeight).Subscribe(pose => replaced = pose.position.y);

        poses.OnNext(PoseUtility.From(new Vector3(0.1f, 10, 0.2f)));
        poses.OnNext(PoseUtility.From(new Vector3(0.1f, 11, 0.2f)));

        // The second pose is 1 higher than the first. RaycastOnGround keeps that difference, 2 +
        // 1.6 + 1, whereas RaycastOnGround2 puts the pose right at the phone's height, 2 + 1.6.
        Assert.Equal(4.6f, zipped, 0.001f);
        Assert.Equal(3.6f, replaced, 0.001f);
    }
}
