/*
 * Lets the Android sensor code run on a desktop by giving the Java bridge plain objects for the
 * activity and the class names it looks up. Window, sensor and NMEA services are reached through
 * the activity's GetSystemService. A position goes from FusedLocation through a FinishedTask to a
 * Fix, which reads the SimulatedDevice. The members keep the shapes of their Android counterparts,
 * so renaming one breaks a call that the compiler cannot check.
 */
using Stage;
using Stage.Java;

namespace Orvelle.Sensors.StandIns;

/// <summary>What a desktop offers in place of Android's classes. The bridge calls their members by name.</summary>
public static class AndroidStandIns
{
    /// <summary>Call once at start-up, before any sensor is built.</summary>
    public static void Register()
    {
        JavaBridge.RegisterActivity(new Activity());
        JavaBridge.Register("android.widget.Toast", new LoggedToast(""));
        JavaBridge.Register("android.graphics.Rect", new Frame());
        JavaBridge.Register(Android.LocationSensor.ServicesClass, new FusedLocation());
        JavaBridge.Register(Android.BluetoothObservable.PluginClass, new GpsReceiver.Class());
    }

    /// <summary>Also its own context and resources.</summary>
    private sealed class Activity
    {
        public object Player { get; } = new UncoveredView();

        public object GetApplicationContext() => this;

        /// <summary>
        /// Invokes the runnable directly, with no hand-over to another thread here.
        /// </summary>
        public void RunOnUiThread(JavaProxy runnable) => runnable.Invoke("run", []);

        public object GetResources() => this;

        public object GetConfiguration() => new { Orientation = Android.AbstractNativeSensor.ORIENTATION.ORIENTATION_PORTRAIT };

        /// <summary>
        /// A name that is not listed gives null, so a caller asking for another service has to cope
        /// without it.
        /// </summary>
        public object? GetSystemService(string name) => name switch
        {
            "window" => new UprightDisplay(),
            "sensor" => new NoSensors(),
            "location" => new SilentNmeaFeed(),
            _ => null,
        };
    }

    /// <summary>No on-screen keyboard ever takes a part of the window.</summary>
    private sealed class UncoveredView
    {
        public object GetView() => this;

        /// <summary>
        /// With a screen height of 1920, Bottom becomes 1920 and Height() returns 1920, which
        /// leaves 0 covered.
        /// </summary>
        public void GetWindowVisibleDisplayFrame(Frame frame) => frame.Bottom = Screen.Height;
    }

    private sealed class Frame
    {
        public int Bottom { get; set; }

        /// <summary>
        /// Each call makes a new frame, so two measurements cannot overwrite each other's Bottom.
        /// </summary>
        public static Frame New() => new();

        public int Height() => Bottom;
    }

    private sealed class LoggedToast(string text)
    {
        public object MakeText(object context, string message, int duration) => new LoggedToast(message);

        public void Show() => Log.Warning(text);
    }

    private sealed class UprightDisplay
    {
        public object GetDefaultDisplay() => this;

        public int GetRotation() => 0;
    }

    /// <summary>
    /// The lookup finds nothing for any type and registration reports failure, so both ways of
    /// testing for a sensor agree.
    /// </summary>
    private sealed class NoSensors
    {
        public object? GetDefaultSensor(int type) => null;

        public bool RegisterListener(JavaProxy listener, object? sensor, int delay) => false;

        public void UnregisterListener(JavaProxy listener, object? sensor)
        {
        }
    }

    /// <summary>
    /// Registration reports success but the listener is not kept, so no sentence reaches it from
    /// here.
    /// </summary>
    private sealed class SilentNmeaFeed
    {
        public bool AddNmeaListener(JavaProxy listener) => true;

        public void RemoveNmeaListener(JavaProxy listener)
        {
        }
    }

    private sealed class FusedLocation
    {
        public object GetFusedLocationProviderClient(object activity) => this;

        /// <summary>
        /// Without a current device, or with its location switched off, the task still succeeds but
        /// carries null, which the listener must accept.
        /// </summary>
        public object GetLastLocation() =>
            new FinishedTask(SimulatedDevice.Current is { IsLocationEnabled: true } phone ? new Fix(phone) : null);
    }

    /// <summary>
    /// The result is known from the start, so the success and complete listeners are invoked while
    /// they are being added, before that call returns.
    /// </summary>
    private sealed class FinishedTask(object? result)
    {
        public void AddOnSuccessListener(JavaProxy listener) => listener.Invoke("onSuccess", result);

        public void AddOnFailureListener(JavaProxy listener)
        {
        }

        public void AddOnCompleteListener(JavaProxy listener) => listener.Invoke("onComplete", this);
    }

    /// <summary>
    /// Holds the phone and not a snapshot: each getter reads it anew, so a fix kept for later
    /// reports the values of that later moment.
    /// </summary>
    private sealed class Fix(SimulatedDevice phone)
    {
        public double GetLatitude() => phone.Place.Latitude;

        public double GetLongitude() => phone.Place.Longitude;

        public double GetAltitude() => phone.Place.Altitude;

        public float GetAccuracy() => phone.HorizontalAccuracy;

        public float GetVerticalAccuracyMeters() => phone.VerticalAccuracy;

        public float GetBearing() => phone.Rotation.EulerAngles.y;

        public float GetBearingAccuracyDegrees() => 0;

        public long GetTime() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        /// <summary>
        /// Seconds become nanoseconds, so 2.5 gives 2500000000, which is why the result has to be a
        /// long.
        /// </summary>
        public long GetElapsedRealtimeNanos() => (long)(Time.RealTime * 1e9);
    }
}
