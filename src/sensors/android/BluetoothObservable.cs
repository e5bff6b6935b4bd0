/*
 * Bridges a Java Bluetooth serial plug-in to one static reactive property. The constructor and
 * Subscribe both go through EnsureConnection, which builds the property under the gate if there is
 * none or the last one failed. Building it subscribes at once, so creating the plug-in, starting
 * its service and connecting happen inside that call. The Java listeners then push text or an
 * error into the stream, and an error sets hasFailed, which makes the next call build again.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orvelle.Common;
using Stage;
using Stage.Java;
using Stage.Streams;

namespace Orvelle.Sensors.Android;

/// <summary>
/// The text of a paired serial device, on the plug-in's thread. All instances share one connection, which the first makes when
/// it is built and which lasts until it fails; the next subscription then connects anew. A new subscriber gets the latest text
/// at once, and a text equal to the last is dropped.
/// </summary>
public class BluetoothObservable : IObservable<string>
{
    public const string PluginClass = "fr.orvelle.androidbluetoothplugin.BluetoothSPP";

    private static readonly Lock gate = new();
    private static ReadOnlyReactiveProperty<string>? observable;
    /// <summary>
    /// Set without the gate, on whichever thread the error arrives, and so volatile.
    /// </summary>
    private static volatile bool hasFailed;

    private readonly string deviceName;

    static BluetoothObservable() => ProcessState.OnReset(() => Interlocked.Exchange(ref observable, null)?.Dispose());

    public BluetoothObservable(string deviceName)
    {
        this.deviceName = deviceName;
        EnsureConnection();
    }

    public IDisposable Subscribe(IObserver<string> observer) => EnsureConnection().SubscribeIsolated(observer);

    private IObservable<string> EnsureConnection()
    {
        lock (gate)
        {
            if (observable is null || hasFailed)
            {
                // Cleared before the build, since a connection that fails during it sets the flag
                // again; clearing it afterwards would hide that failure.
                hasFailed = false;
                observable =
                    Observable.Using(CreatePlugin, Receive).Do(_ => { }, _ => hasFailed = true).ToReadOnlyReactiveProperty();
            }

            return observable;
        }
    }

    private static JavaObject CreatePlugin()
    {
        if (!Permissions.IsGranted(Permissions.Bluetooth))
            Permissions.Request(Permissions.Bluetooth);

        using var context = AndroidActivity.Require().Call<JavaObject>("getApplicationContext");
        return new JavaObject(PluginClass, context);
    }

    private IObservable<string> Receive(JavaObject plugin) => Observable.Create<string>(observer =>
    {
        if (!plugin.Call<bool>("isBluetoothAvailable"))
            throw new IOException("Bluetooth is not available");

        // The listeners go in before connecting, so that no early text or failure is missed.
        plugin.Call("setOnDataReceivedListener", new DataReceivedListenerJavaProxy(observer));
        plugin.Call("setBluetoothConnectionListener", new BluetoothConnectionListenerJavaProxy(observer));
        plugin.Call("setupService");
        plugin.Call("startService", false);

        var service = Disposable.Create(() => plugin.Call("stopService"));
        try
        {
            plugin.Call("connect", FindAddress(plugin));
            return service;
        }
        catch
        {
            // Rx has not been given the disposable yet, so a failed connect must stop the started
            // service here. The rethrown exception becomes the stream's error.
            service.Dispose();
            throw;
        }
    });

    private string FindAddress(JavaObject plugin)
    {
        // Names and addresses are parallel arrays: a first match at index 2 takes the third
        // address. Without a match, the paired names are logged before the throw.
        string[] names = plugin.Call<string[]>("getPairedDeviceName");
        if (Array.IndexOf(names, deviceName) is >= 0 and var index)
            return plugin.Call<string[]>("getPairedDeviceAddress")[index];

        foreach (string name in names)
            Log.Error($"Device: {name}");
        throw new IOException("Device not found: " + deviceName);
    }

    public class ConnectionFailedException() : IOException("Device connection failed");

    public class DataReceivedListenerJavaProxy(IObserver<string> observer) : AbstractAndroidJavaProxy(JAVA_INTERFACE)
    {
        public const string JAVA_INTERFACE = PluginClass + "$OnDataReceivedListener";

        public void onDataReceived(string message) => observer.OnNext(message);
    }

    public class BluetoothConnectionListenerJavaProxy(IObserver<string> observer) : AbstractAndroidJavaProxy(JAVA_INTERFACE)
    {
        public const string JAVA_INTERFACE = PluginClass + "$BluetoothConnectionListener";

        public void onDeviceConnected(string name, string address)
        {
        }

        /// <summary>
        /// A lost link ends the stream as an error too, so that the connection counts as failed and
        /// is replaced.
        /// </summary>
        public void onDeviceDisconnected() => observer.OnError(new ConnectionFailedException());

        public void onDeviceConnectionFailed() => observer.OnError(new ConnectionFailedException());
    }
}
