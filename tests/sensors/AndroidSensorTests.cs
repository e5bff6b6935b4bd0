using Orvelle.Sensors.StandIns;
using Stage;
using Stage.Java;
using Android = Orvelle.Sensors.Android;
using Optimal = Orvelle.Sensors.Optimal;

namespace Agorion.Tests;

public class AndroidSensorTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OffAndroidTheNativeSensorsAreUnsupported(bool withStandIns)
    {
        using var stage = new StageDriver();
        if (withStandIns)
            AndroidStandIns.Register();

        Assert.False(new Android.RotationSensor().IsSupported);
        Assert.Equal(new Vector3(1, 2, 3), Android.AbstractNativeSensor.ChangeOrientation(new(1, 2, 3)));
    }

    /// <summary>
    /// The event is (1, 2, 3): unturned, x and y change sign; at rotation 1 they become (2, -1); at
    /// rotation 2 they stay. The z value is kept throughout.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -2)]
    [InlineData(1, 2, -1)]
    [InlineData(2, 1, 2)]
    public void TheLatestEventIsTurnedWithTheDisplayInEveryFrame(int rotation, float x, float y)
    {
        using var stage = new StageDriver();
        var phone = new FakePhone { Rotation = rotation };
        var readings = new Android.AccelerometerSensor().Record();
        // This frame comes before the first event and must give no reading, which is why only two
        // are expected.
        stage.Step();
        phone.Send(type: 1, 1, 2, 3, 4);
        // Neither of the next two events may replace the first: this one has too few values, the
        // other comes from a different type of sensor. The first one's fourth value is simply left
        // out.
        phone.Send(type: 1, 9, 9);
        phone.Send(type: 2, 9, 9, 9);
        stage.Step(2);

        Assert.Equal([new(x, y, 3), new(x, y, 3)], readings.Items);
    }

    [Fact]
    public void TheListenerIsRegisteredOnceAndNotDuringAPause()
    {
        using var stage = new StageDriver();
        var phone = new FakePhone();
        var sensor = new Android.LightSensor();
        var (first, second) = (sensor.Record(), sensor.Record());
        // Listeners left after each step: 1 as the second subscriber remains, 0 in the pause, 1
        // after it, and 0 once both have left. The last pause shows that resuming does not
        // register a listener nobody needs.
        Action[] steps =
        [
            first.Dispose, () => Application.SetPaused(true), () => Application.SetPaused(false), second.Dispose,
            () => Application.SetPaused(true), () => Application.SetPaused(false),
        ];

        Assert.True(sensor.IsSupported);
        // The steps have side effects, so ToList runs them once and in order before anything is
        // compared.
        Assert.Equal([1, 0, 1, 0, 0, 0], steps.Select(step =>
        {
            step();
            return phone.Listeners.Count;
        }).ToList());
    }

    [Fact]
    public void GyroscopeRatesAreAddedUpInGameTime()
    {
        using var stage = new StageDriver();
        var phone = new FakePhone();
        var rotation = new Android.GyroscopeSensor().Record();
        phone.Send(type: 4, 0, 0, 1);
        // One radian a second for half a second is 0.5 * 57.2958 = 28.6479 degrees. Three frames
        // of 0.25 seconds were run, so only two of them add to the angle.
        stage.Step(3, frameTime: 0.25f);

        Near.Equal(Quaternion.Euler(0, 0, 28.6479f), rotation.Last);
    }

    [Fact]
    public void APairThatThePlatformCannotSolveIsSkipped()
    {
        using var stage = new StageDriver();
        var phone = new FakePhone { Rotation = 1 };
        var orientation = new Android.RotationSensor().Record();
        phone.Send(type: 2, 0, 1, 0);
        // All zero gravity makes the fake GetRotationMatrix return false, so this frame gives no
        // orientation.
        phone.Send(type: 1, 0, 0, 0);
        stage.Step();
        // The magnetic values of the frame before are still used. FakePhone passes gravity through
        // as the angles, so 0.5 radians come out as 28.6479 degrees about y.
        phone.Send(type: 1, 0, 0.5f, 0);
        stage.Step();

        Near.Equal(Quaternion.Euler(0, 28.6479f, 0), Assert.Single(orientation.Items));
        Assert.Equal((2, 129), phone.Axes);
    }

    [Fact]
    public void ThePhonesSentencesFlowOnceTheLocationServiceRuns()
    {
        using var stage = new StageDriver();
        var phone = new FakePhone();
        var sensor = new Optimal.NmeaSensor();
        // Subscribed ahead of the recorder, so its exception comes first. It must be logged once,
        // not cut off the recorder, and not keep the listener registered at the end.
        sensor.Subscribe(_ => throw new InvalidOperationException("faulty"));
        var sentences = sensor.Record();
        Assert.Empty(phone.Listeners);

        // The listener is added only in a frame after subscribing, when the location service is
        // running.
        stage.Step();
        phone.Call("onNmeaMessage", "one\r\n", 0L);
        phone.Call("onNmeaMessage", "two", 0L);
        sentences.Dispose();

        Assert.Equal(["one\r\n", "two"], sentences.Items);
        Assert.Single(stage.ExpectError("faulty"));
        Assert.Empty(phone.Listeners);
    }

    [Fact]
    public void TheFusedLocationIsTheSimulatedPlaceOrNothing()
    {
        using var stage = new StageDriver();
        AndroidStandIns.Register();
        var sensor = new Android.LocationSensor();
        var known = sensor.Record();
        // Switched off between the two subscriptions, because the sensor answers at once without a
        // frame. With no location it completes empty and gives no error.
        SimulatedDevice.Current.IsLocationEnabled = false;
        var unknown = sensor.Record();

        Assert.Equal((48, 2, true), (Assert.Single(known.Items).Latitude, known.Last.Longitude, known.IsCompleted));
        Assert.Equal((0, true), (unknown.Items.Length, unknown.IsCompleted));
    }

    [Fact]
    public void AFailedTaskGivesItsErrorBeforeItCompletes()
    {
        using var stage = new StageDriver();
        JavaBridge.Register("Task", new FailedTask());
        Assert.IsType<TimeoutException>(
            Android.LocationSensor.AndroidJavaTaskObservable<string>(new JavaClass("Task")).Record().Error);
    }

    /// <summary>
    /// A task that has already failed: listeners are called while they are being added. The order
    /// in which the observable adds them is therefore the order of its events, and the failure has
    /// to come before completion. The success listener is never called, and returning the task lets
    /// calls be chained.
    /// </summary>
    private sealed class FailedTask
    {
        public object AddOnSuccessListener(JavaProxy listener) => this;

        public void AddOnFailureListener(JavaProxy listener) => listener.Invoke("onFailure", new TimeoutException());

        public void AddOnCompleteListener(JavaProxy listener) => listener.Invoke("onComplete", this);
    }

    /// <summary>The activity and all its services in one. It calls its listeners from another thread.</summary>
    private sealed class FakePhone
    {
        /// <summary>
        /// Switches the platform to Android and answers both as the activity and as the
        /// SensorManager class, so it has to exist before the sensor under test is used.
        /// </summary>
        public FakePhone()
        {
            Application.Platform = RuntimePlatform.Android;
            JavaBridge.RegisterActivity(this);
            JavaBridge.Register("android.hardware.SensorManager", this);
        }

        public List<JavaProxy> Listeners { get; } = [];
        public int Rotation { get; init; }
        public int Orientation => 1;
        public (int X, int Y) Axes { get; private set; }

        public object GetApplicationContext() => this;
        public object GetSystemService(string name) => this;
        public object GetDefaultDisplay() => this;
        public object GetResources() => this;
        public object GetConfiguration() => this;
        public int GetRotation() => Rotation;
        public object GetDefaultSensor(int type) => new FakeSensor(type);
        public void UnregisterListener(JavaProxy listener, object sensor) => Listeners.Remove(listener);
        public void AddNmeaListener(JavaProxy listener) => Listeners.Add(listener);
        public void RemoveNmeaListener(JavaProxy listener) => Listeners.Remove(listener);
        /// <summary>
        /// The first three matrix values serve as the angles. With GetRotationMatrix and
        /// RemapCoordinateSystem, which copy their input, this carries gravity unchanged to the
        /// sensor's result.
        /// </summary>
        public void GetOrientation(float[] matrix, float[] angles) => Array.Copy(matrix, angles, 3);

        public bool RegisterListener(JavaProxy listener, object sensor, int delay)
        {
            Listeners.Add(listener);
            return true;
        }

        public bool GetRotationMatrix(float[] matrix, float[]? inclination, float[] gravity, float[] geomagnetic)
        {
            gravity.CopyTo(matrix, 0);
            return gravity.Any(value => value != 0);
        }

        public bool RemapCoordinateSystem(float[] input, int x, int y, float[] output)
        {
            Axes = (x, y);
            input.CopyTo(output, 0);
            return true;
        }

        /// <summary>Reuses the array afterwards, as the platform does.</summary>
        public void Send(int type, params float[] values)
        {
            Call("onSensorChanged", new { sensor = new FakeSensor(type), values });
            Array.Clear(values);
        }

        public void Call(string method, params object[] arguments)
        {
            // Join waits for the listeners to finish, so a test can check the outcome directly.
            // Listeners must not be added or removed during the call, as List.ForEach throws when
            // its list changes.
            var thread = new Thread(() => Listeners.ForEach(listener => listener.Invoke(method, arguments)));
            thread.Start();
            thread.Join();
        }
    }

    private sealed class FakeSensor(int type)
    {
        public int getType() => type;
    }
}
