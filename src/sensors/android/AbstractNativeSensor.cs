using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orvelle.Common;
using Stage;
using Stage.Java;
using Stage.Streams;

namespace Orvelle.Sensors.Android;

/// <summary>
/// One sensor of Android's sensor manager. It is registered while anybody listens and the application is not paused. Events
/// arrive on the platform's thread, and the latest is handed on once a frame.
/// </summary>
public abstract partial class AbstractNativeSensor : AbstractAndroidJavaProxy, IObservableSensor
{
    private static readonly PerProcess<SystemServices?> services = new(SystemServices.Find);

    private readonly Subject<float[]> observer = new();
    private readonly SENSOR_TYPE sensorType;
    private readonly int floatCount;
    private readonly JavaObject? sensor;
    private IDisposable? disposable;

    protected AbstractNativeSensor(SENSOR_TYPE sensorType, int floatCount) : base("android.hardware.SensorEventListener")
    {
        this.sensorType = sensorType;
        this.floatCount = floatCount;
        var observableNative = LenientStream.Create<float[]>(listener =>
        {
            var subscription = observer.Subscribe(listener);
            OnSubscribe();
            return new CompositeDisposable(Disposable.Create(OnCancel), subscription);
        }).Share();
        observableRaw = Frames.EveryUpdate.WithLatestFrom(observableNative, (_, values) => values);

        try
        {
            sensor = SensorManager?.Call<JavaObject?>("getDefaultSensor", (int)sensorType);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }

        if (!hasSensor)
            Log.Warning("No sensor " + sensorType);
    }

    public virtual bool IsSupported => hasSensor && Application.Platform == RuntimePlatform.Android && !Application.IsEditor;

    /// <summary>Without an activity there is no display, and nothing is turned.</summary>
    internal static ROTATION DisplayRotation => services.Value?.Display.Call<ROTATION>("getRotation") ?? ROTATION.ROTATION_0;

    /// <summary>The latest values in the platform's axes and units, in every frame after the first event.</summary>
    protected internal IObservable<float[]> observableRaw { get; }

    private static JavaObject? SensorManager => services.Value?.SensorManager;

    private bool hasSensor => sensor is not null;

    /// <summary>From the device's natural axes to those of the display as it is turned now.</summary>
    public static Vector3 ChangeOrientation(Vector3 v) => DisplayRotation switch
    {
        ROTATION.ROTATION_90 => new(-v.y, v.x, v.z),
        ROTATION.ROTATION_180 => new(-v.x, -v.y, v.z),
        ROTATION.ROTATION_270 => new(v.y, -v.x, v.z),
        _ => v,
    };

    /// <summary>The screen's orientation as a turn about z.</summary>
    public static Quaternion GetOrient() => Device.Orientation == ScreenOrientation.LandscapeRight
        ? new(0, 0, Utilities.Sensor.Cos45, -Utilities.Sensor.Cos45)
        : Utilities.Sensor.BasisDevice2Screen();

    public virtual void onSensorChanged(JavaObject sensorEvent)
    {
        using var source = sensorEvent.Get<JavaObject>("sensor");
        if (source.Call<SENSOR_TYPE>("getType") != sensorType)
            return;

        // The platform reuses its array. A copy for each event means that no frame sees one half written.
        float[] values = sensorEvent.Get<float[]>("values");
        if (values.Length >= floatCount)
            observer.OnNext(values[..floatCount]);
    }

    public void onAccuracyChanged(JavaObject sensor, SENSOR_STATUS accuracy) => OnAccuracyChanged(sensor, accuracy);

    public void onResume()
    {
        if (SensorManager?.Call<bool>("registerListener", this, sensor, (int)SENSOR_DELAY.SENSOR_DELAY_GAME) != true)
            Log.Error("Error registerListener");
    }

    public void onPause() => SensorManager?.Call("unregisterListener", this, sensor);

    protected virtual void OnAccuracyChanged(JavaObject sensor, SENSOR_STATUS accuracy)
    {
    }

    private void OnSubscribe()
    {
        onResume();
        disposable = LifeStreams.ApplicationPause.Subscribe(paused =>
        {
            if (paused)
                onPause();
            else
                onResume();
        });
    }

    private void OnCancel()
    {
        disposable?.Dispose();
        onPause();
    }

    private sealed record SystemServices(JavaObject SensorManager, JavaObject Display, ORIENTATION Orientation)
    {
        public static SystemServices? Find()
        {
            if (AndroidActivity.Get() is not { } activity)
                return null;

            using var context = activity.Call<JavaObject>("getApplicationContext");
            using var windows = context.Call<JavaObject>("getSystemService", "window");
            using var resources = context.Call<JavaObject>("getResources");
            using var configuration = resources.Call<JavaObject>("getConfiguration");
            return new(
                context.Call<JavaObject>("getSystemService", "sensor"),
                windows.Call<JavaObject>("getDefaultDisplay"),
                configuration.Get<ORIENTATION>("orientation"));
        }
    }
}
