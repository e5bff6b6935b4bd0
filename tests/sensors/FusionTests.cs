/*
 * Checks the sensors that blend a quick, drifting source with a slower, absolute one, along with
 * dead reckoning, calibration and matrix poses. The blends are fed by hand through four subjects,
 * so a test decides the order of the samples, and the expected numbers follow from the blend
 * factors. Feed serves the orientation tests, while the pose tests push the inertial pose first
 * and the tracked one after it. Tests that need a device or scene objects start a stage before
 * they create a sensor.
 */
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orvelle.Math.Geometry;
using Orvelle.Sensors;
using Orvelle.Sensors.Orvelle;
using Stage;

namespace Agorion.Tests;

public class FusionTests
{
    private readonly Subject<Quaternion> gyro = new();
    private readonly Subject<Quaternion> compass = new();
    private readonly Subject<Pose> slam = new();
    private readonly Subject<Pose> imu = new();

    [Fact]
    public void ThePullTowardsTheCompassWeakensUntilReset()
    {
        var sensor = new ComplementaryFilterOrientationSensor(gyro, compass);
        var output = sensor.Record();
        gyro.OnNext(Yaw(25));
        Assert.Empty(output.Items);

        float heading = 0;
        // Each factor is 0.9 times the one before plus 0.001, as in 0.9 * 0.901 + 0.001 = 0.8119.
        // The compass stays 50 degrees ahead of the blended heading, so the headings run 50, 95.05
        // and on.
        foreach (float factor in new[] { 1, 0.901f, 0.8119f, 0.73171f })
        {
            Feed(gyroYaw: 25, compassYaw: heading + 50);
            heading += 50 * factor;
            Near.Equal(Yaw(heading), output.Last);
        }

        sensor.Reset();
        Feed(gyroYaw: 25, compassYaw: 5);
        Near.Equal(Yaw(5), output.Last);
    }

    /// <summary>
    /// The argument 30 is the error, in degrees, above which the blend jumps. An error of 20 is
    /// below it and is corrected by 0.01 of itself, to 0.2; one of 40 is taken whole. A correction
    /// speed of 0 freezes the offset, and then even 40 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 20, 0.2f)]
    [InlineData(0.01f, 40, 40)]
    [InlineData(0, 40, 0)]
    public void ALargeErrorJumpsUnlessTheOffsetIsFrozen(float correctionSpeed, float compassYaw, float expectedYaw)
    {
        var output =
            new ComplementaryFilterOrientationSensor(gyro, compass, 30, correctionSpeed, initializationSpeed: 1).Record();
        Feed(0, 0);
        Feed(0, compassYaw);
        Near.Equal(Yaw(expectedYaw), output.Last);
    }

    [Fact]
    public void TheOtherBlendsFollowATurnThatBothSourcesSee()
    {
        IObservable<Quaternion>[] sensors =
        [
            new KalmanFilterOrientationSensor(gyro, compass), new ComplementaryFilterOrder1OrientationSensor(gyro, compass),
            new ArmaFilterOrientationSensor(gyro, compass), new ArmaFilterOrientationSensor(gyro, compass, size: 3),
        ];
        var outputs = sensors.Select(sensor => sensor.Record()).ToList();
        // The compass leads by 40 degrees all the way, so the blends have to end at its 340 and
        // not at the gyro's 300, having passed 180 degrees without a flip.
        for (int yaw = 0; yaw <= 300; yaw += 10)
            Feed(yaw, yaw + 40);

        Assert.All(outputs, output => Near.Equal(Yaw(340), output.Last));
    }

    [Fact]
    public void TheSecondOrderBlendStaysARotation()
    {
        var output = new ComplementaryFilterOrder2OrientationSensor(gyro, compass).Record();
        for (int i = 0; i < 200; i++)
            Feed(i, i + 40);

        // The dot product of a quaternion with itself is its squared length, which is 1 for a
        // rotation.
        Assert.Equal(1, Quaternion.Dot(output.Last, output.Last), 1e-4f);
    }

    /// <summary>
    /// A short gravity vector still counts at 0.001, but at 0.000001 it is treated as absent, as is
    /// a field of zero; both then give the identity.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 90)]
    [InlineData(0.001f, 1, 90)]
    [InlineData(0.000001f, 1, 0)]
    [InlineData(1, 0, 0)]
    public void ACompassWithoutGravityOrFieldGivesTheIdentity(float gravityZ, float fieldY, float pitch) =>
        Near.Equal(
            Quaternion.Euler(pitch, 0, 0),
            GravitoMagneticOrientationSensor.GetOrientation(new(0, 0, gravityZ), new(0, fieldY, 0)));

    /// <summary>
    /// The fix's accuracies are 5 and 2. A shift of 6 on x exceeds 5 and is taken whole, while 3
    /// lies within it and moves the pose by a thousandth, to 0.003. On y, 10 upwards is taken
    /// whole, but 10 downwards gets only the small share. The 30 degree pitch must not reach the
    /// output.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 1)]
    [InlineData(3, 0, 0.001f)]
    [InlineData(0, 10, 1)]
    [InlineData(0, -10, 0.001f)]
    public void AChangeBeyondTheFixsAccuracyIsTakenAtOnceUnlessDownwards(float x, float y, float share)
    {
        var output = new AccuracyFusionPoseSensor(slam, imu, imu.Select(_ => new Location(0, 0, 0, 0, 5, 2))).Record();
        imu.OnNext(new(new(x, y, 0), Quaternion.Euler(30, 0, 0)));
        slam.OnNext(Pose.Identity);
        Near.Equal(PoseUtility.From(new Vector3(x, y, 0) * share), output.Last, 1e-5f);
    }

    [Fact]
    public void TrackingIsCarriedIntoTheInertialFrame()
    {
        var blended = new ComplementaryFilterPoseSensor(slam, imu).Record();
        var smoothed = new ArmaFilterPoseSensor(slam, imu).Record();
        imu.OnNext(new(new(10, 0, 0), Yaw(90)));
        slam.OnNext(Pose.Identity);
        // The first blend goes 0.9001 of the way to the inertial pose: 10 becomes 9.001 and 90
        // degrees become 81.009.
        Near.Equal(new Pose(new(9.001f, 0, 0), Yaw(81.009f)), blended.Last);

        imu.OnNext(new(new(11, 0, 0), Yaw(90)));
        slam.OnNext(PoseUtility.From(Vector3.Forward));
        // The first pair places the tracking origin at x = 10, turned by 90 degrees. One unit
        // forward in tracking is therefore one unit along x in the inertial frame, which gives 11.
        Near.Equal(new Pose(new(11, 0, 0), Yaw(90)), smoothed.Last);

        slam.OnCompleted();
        // Once tracking has completed, the inertial pose passes through alone.
        imu.OnNext(Pose.Identity);
        Assert.Equal(Pose.Identity, smoothed.Last);
    }

    [Fact]
    public void DeadReckoningCountsInGameTime()
    {
        using var stage = new StageDriver();
        SimulatedDevice.Current.Rotation = Yaw(90);
        // Dividing by gn turns 2 m/s² into the device's unit. From rest, 2 seconds give 0.5 * 2 *
        // 2² = 4 along x; the tolerance of 0.1 leaves room for integration in steps.
        SimulatedDevice.Current.Acceleration = Vector3.Right * (2 / InertialPoseSensor.gn);
        Recording<Pose>[] outputs = [new InertialPoseSensor().Record<Pose>(), new InertialRigidbodyPoseSensor().Record()];
        stage.Advance(2);

        Assert.All(outputs, output => Near.Equal(new Pose(new(4, 0, 0), Yaw(90)), output.Last, 0.1f));
    }

    [Fact]
    public void CalibrationBeginsOnceEveryOctantWasSeen()
    {
        using var stage = new StageDriver();
        SimulatedDevice.Current.Orientation = ScreenOrientation.LandscapeLeft;
        Vector3[] corners =
            [.. from x in new[] { -1, 3 } from y in new[] { -2, 8 } from z in new[] { -1, 1 } select new Vector3(x, y, z)];
        var output = new MinMaxCalibrateSensor(corners.Append(new(1, 3, 0)).ToObservable()).Record();

        // Seven corners leave one octant unseen, so the seventh sample still passes raw. The
        // eighth completes the ranges, with centre (1, 3, 0) and half widths (2, 5, 1): (3, 8, 1)
        // becomes (1, 1, 1), and the centre itself, sent last, becomes zero.
        Near.Equal(corners[6], output.Items[6]);
        Near.Equal(Vector3.One, output.Items[7]);
        Near.Equal(Vector3.Zero, output.Last);
    }

    [Fact]
    public void AMatrixPoseGoesToAnOriginAndBack()
    {
        using var stage = new StageDriver();
        var (origin, source, copy) = (new SceneObject().Transform, new SceneObject().Transform, new SceneObject().Transform);
        origin.SetPositionAndRotation(new(1, 2, 3), Yaw(40));
        source.SetPositionAndRotation(new(-5, 0, 1), Quaternion.Euler(10, 20, 30));
        source.LocalScale = copy.LocalScale = Vector3.One * 2;
        var relative = new Pose3d(source, origin);
        relative.ApplyTo(copy, origin);

        // Taking the source relative to the origin and applying that against the same origin has
        // to cancel out, even at a scale of 2.
        Near.Equal(PoseUtility.From(source), PoseUtility.From(copy));
        Near.Equal(Pose.Identity, relative.Append(Pose3d.Inverse(relative)));
        Assert.Equal("NAN", default(Pose3d).ToString());
    }

    private static Quaternion Yaw(float degrees) => Quaternion.Euler(0, degrees, 0);

    private void Feed(float gyroYaw, float compassYaw)
    {
        // The compass goes first, because the gyro sample sets off the blend and would otherwise
        // meet the previous heading.
        compass.OnNext(Yaw(compassYaw));
        gyro.OnNext(Yaw(gyroYaw));
    }
}
