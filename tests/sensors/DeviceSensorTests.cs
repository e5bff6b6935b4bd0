/*
 * Checks the sensors that read the simulated phone, along with the stream helpers they are built
 * from. Most tests open a StageDriver, pose the phone through Phone, record one or more sensors
 * and run frames with Step, which is when readings arrive. Sensors share the device's gyroscope,
 * compass and location services, so several tests also check that these stop with the last
 * subscriber. The declination and toggle tests use plain streams and callbacks and need no stage.
 */
using System.Reactive.Subjects;
using Orvelle.Sensors;
using Orvelle.Sensors.Orvelle;
using Stage;
using Engine = Orvelle.Sensors.Engine;
using Optimal = Orvelle.Sensors.Optimal;

namespace Agorion.Tests;

public class DeviceSensorTests
{
    /// <summary>
    /// Looked up at each use and not kept, so a test reaches whichever device is current at that
    /// moment.
    /// </summary>
    private static SimulatedDevice Phone => SimulatedDevice.Current;

    [Theory]
    [InlineData(20, 70, 10)]
    [InlineData(0, 355, 0)]
    [InlineData(90, 200, 0)]
    public void EverySensorAgreesWithHowThePhoneIsHeld(float pitch, float yaw, float roll)
    {
        using var stage = new StageDriver();
        Phone.Rotation = Quaternion.Euler(pitch, yaw, roll);
        Phone.Declination = 10;
        var gyro = new Optimal.RotationSensor().Record();
        var magnetic = new Optimal.OrientationSensor().Record();
        var trueNorth = new TrueDeclinationOrientationSensor().Record();
        stage.Step(3);

        Near.Equal(Phone.Rotation, gyro.Last);
        // The compass heading is the true one less the declination: 70 - 10 = 60. Adding the
        // declination back must give the phone's own rotation again.
        Near.Equal(Quaternion.Euler(pitch, yaw - 10, roll), magnetic.Last);
        Near.Equal(Phone.Rotation, trueNorth.Last);
    }

    /// <summary>Held level, the phone keeps its heading, also where it looked straight down or up and its top told it.</summary>
    [Theory]
    [InlineData(40, 70, 15, 70)]
    [InlineData(-60, 200, 0, 200)]
    [InlineData(90, 30, 0, 30)]
    [InlineData(-90, 30, 0, 30)]
    [InlineData(120, 30, 0, 210)]
    public void LevelledThePhoneKeepsItsHeading(float pitch, float yaw, float roll, float heading)
    {
        using var stage = new StageDriver();
        Phone.Rotation = Quaternion.Euler(pitch, yaw, roll);

        Phone.Level();

        Near.Equal(Quaternion.Euler(0, heading, 0), Phone.Rotation);
    }

    [Fact]
    public void TheGyroscopeReadsInAPhonesOwnAxes()
    {
        using var stage = new StageDriver();
        var rates = new Optimal.RotationalSpeedSensor().Record();
        Near.Equal(new Quaternion(0.7071f, 0, 0, 0.7071f), Device.Gyroscope.Attitude);

        // Gives the sensor an earlier pose to measure from. The turn that follows is one radian in
        // 0.5 seconds, so 2 radians a second, negative because the phone's axes turn the other
        // way.
        stage.Step();
        Phone.Rotation = Quaternion.Euler(0, Maths.Rad2Deg, 0);
        stage.Step(frameTime: 0.5f);
        Near.Equal(new Vector3(0, -2, 0), rates.Last);
    }

    [Fact]
    public void AServiceRunsUntilItsLastSubscriberLeaves()
    {
        using var stage = new StageDriver();
        var rotation = new Optimal.RotationSensor().Record();
        var gravity = new Optimal.GravitySensor().Record();
        // Both sensors run on the gyroscope. It must stay on for gravity when rotation leaves, and
        // go off once gravity leaves too.
        rotation.Dispose();
        stage.Step();
        Near.Equal(Vector3.Down, Assert.Single(gravity.Items));

        gravity.Dispose();
        Assert.False(Device.Gyroscope.Enabled);
    }

    [Fact]
    public void ASubscriberThatThrowsDoesNotSilenceTheOthers()
    {
        using var stage = new StageDriver();
        new Optimal.RotationSensor().Subscribe(_ => throw new InvalidOperationException("faulty"));
        var sound = new Optimal.RotationSensor().Record();
        stage.Step(3);

        // Three frames but one error: the subscriber is dropped after its first exception, while
        // the other still gets all three readings.
        Assert.Single(stage.ExpectError("faulty"));
        Assert.Equal(3, sound.Items.Length);
    }

    /// <summary>
    /// Without a setting the place is (48, 2). Decimal commas make four numbers out of two, so that
    /// setting is not used and the same place stands in. The altitude is 100 in each case.
    /// </summary>
    [Theory]
    [InlineData(null, 48, 2, 100)]
    [InlineData("60.17, -24.5", 60.17, -24.5, 100)]
    [InlineData("60,17,24,94", 48, 2, 100)]
    public void TheConfiguredPlaceIsRepeatedOnceTheUserAllowsIt(
        string? setting, double latitude, double longitude, float altitude)
    {
        using var stage = new StageDriver();
        Settings.Set(SimulatedDevice.PlaceSetting, setting);
        Phone.IsLocationEnabled = false;
        var fixes = new Optimal.LocationSensor().Record();
        // Frames without permission give neither a fix nor an error, and the subscription lives
        // on: the two fixes expected come from the two frames after permission.
        stage.Step(3);
        Phone.IsLocationEnabled = true;
        stage.Step(2);
        fixes.Dispose();

        Assert.Equal(
            Enumerable.Repeat((latitude, longitude, altitude), 2),
            fixes.Items.Select(f => (f.Latitude, f.Longitude, f.Altitude)));
        Assert.Equal(LocationServiceStatus.Stopped, Device.Location.Status);
    }

    [Fact]
    public void InTheEditorOneDeclinationIsInvented()
    {
        using var stage = new StageDriver();
        Application.IsEditor = true;
        var sensor = new Optimal.TrueDeclinationSensor();

        Assert.False(new Optimal.LocationSensor().IsSupported);
        Assert.True(sensor.IsSupported);
        Assert.InRange(Assert.Single(sensor.Record().Items), -10, 10);
        // Separate subscriptions must agree, so the invented value is chosen once and not per
        // subscriber.
        Assert.Equal(sensor.Record().Items, sensor.Record().Items);
    }

    [Theory]
    [InlineData(10, 350, 20)]
    [InlineData(350, 10, -20)]
    [InlineData(90, 90, 0)]
    public void TheDeclinationIsTakenAcrossNorthFromFreshPairs(float magnetic, float geographic, float declination)
    {
        var (headings, trueHeadings) = (new Subject<float>(), new Subject<float>());
        var output = new Engine.TrueDeclinationSensor(headings, trueHeadings).Record();
        // Replaced by the next heading before a geographic one arrives, so it must not show in the
        // result. For 10 and 350 the difference is -340, which wraps to 20; using the older 11
        // would give 21.
        headings.OnNext(magnetic + 1);
        headings.OnNext(magnetic);
        trueHeadings.OnNext(geographic);

        Assert.Equal(declination, Assert.Single(output.Items), 1e-3f);
    }

    [Fact]
    public void AToggleStartsOnceAndTellsOnlyItsFirstSubscriber()
    {
        List<string> calls = [];
        var toggle = Sensor.ToggleSensor(() => calls.Add("start"), () => calls.Add("stop"));
        var (first, second) = (toggle.Record(), toggle.Record());
        first.Dispose();
        // A marker between the two departures, which proves that the first one does not stop the
        // sensor.
        calls.Add("one left");
        second.Dispose();

        // The third Record subscribes anew after the stop, which adds the last "start" and makes
        // it a first subscriber again with one item.
        Assert.Equal((1, 0, 1), (first.Items.Length, second.Items.Length, toggle.Record().Items.Length));
        Assert.Equal(["start", "one left", "stop", "start"], calls);
    }

    [Fact]
    public void ARebasedStreamKeepsItsFirstOffset()
    {
        using var stage = new StageDriver();
        // The first reading's heading of 100 is to show as 30, which fixes an offset of -70 and
        // leaves pitch and roll alone. The later subscriber shares it: 110 becomes 40, where an
        // offset of its own would give 30.
        var rebased = new Optimal.RotationSensor().OrientBy(Quaternion.Euler(0, 30, 0));
        Phone.Rotation = Quaternion.Euler(20, 100, 5);
        var early = rebased.Record();
        stage.Step();
        Phone.Rotation = Quaternion.Euler(0, 110, 0);
        var late = rebased.Record();
        stage.Step();

        Near.Equal(Quaternion.Euler(20, 30, 5), early.Items[0]);
        Near.Equal(Quaternion.Euler(0, 40, 0), late.Last);
    }

    [Fact]
    public void AFusedFrameAllocatesNothing()
    {
        using var stage = new StageDriver();
        int count = 0;
        new TrueDeclinationOrientationSensor().Subscribe(_ => count++);
        new ArmaFilterOrientationSensor().Subscribe(_ => count++);
        // Lets allocations that happen only at the start pass before measuring.
        stage.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two subscribers over 100 to 110 frames. The lower bound shows that both really
        // delivered, as silent sensors would allocate nothing either.
        Assert.InRange(count, 200, 220);
    }

    [Fact]
    public void TheRehearsalOnAWorkerLeavesThePhoneToBeSetUpLater()
    {
        // At start it runs before the data folder, and so the phone's settings, are known.
        using var stage = new StageDriver();
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try
            {
                SensorWarmUp.Rehearse();
            }
            catch (Exception error)
            {
                // An exception that left the worker would end the process, so it is kept and
                // checked on the test's own thread.
                failure = error;
            }
        });
        worker.Start();
        worker.Join();
        Assert.Null(failure);

        // Set only after the rehearsal, yet both must still take effect: the place is read as
        // 60.17 and the compass shows 70 - 10 = 60. The rehearsal must also leave the services
        // switched off.
        Settings.Set(SimulatedDevice.PlaceSetting, "60.17, -24.5");
        Phone.Rotation = Quaternion.Euler(20, 70, 10);
        Phone.Declination = 10;
        Assert.False(Device.Gyroscope.Enabled);
        Assert.False(Device.Compass.Enabled);
        Assert.Equal(LocationServiceStatus.Stopped, Device.Location.Status);

        var magnetic = new Optimal.OrientationSensor().Record();
        var place = new Optimal.LocationSensor().Record();
        stage.Step(3);
        Near.Equal(Quaternion.Euler(20, 60, 10), magnetic.Last);
        Assert.Equal(60.17, place.Last.Latitude, 6);
    }
}
