using System.Globalization;
using System.IO.Ports;
using System.Text.RegularExpressions;
using Stage;
using Stage.Java;

namespace Orvelle.Sensors.StandIns;

/// <summary>
/// Stands in for the Bluetooth serial plug-in. The operating system shows a paired receiver as a serial port; a text file is
/// replayed at the speed of one. Each whole sentence is delivered from a background thread, and the end of input is a
/// disconnection.
/// </summary>
public sealed partial class GpsReceiver
{
    /// <summary>The paired devices: "NAME=/dev/rfcomm0;OTHER=walk.nmea". Without any, Bluetooth is not available.</summary>
    public const string DevicesSetting = "GpsReceivers";

    public const string BaudRateSetting = "GpsBaudRate";

    private const int DefaultBaudRate = 9600;
    private const int BitsPerCharacter = 10;

    private readonly string[][] paired =
    [
        .. (Settings.Get(DevicesSetting) ?? "").Split(';')
            .Select(entry => entry.Split('=', 2, StringSplitOptions.TrimEntries))
            .Where(entry => entry is [not "", not ""]),
    ];

    private readonly int baudRate =
        int.TryParse(Settings.Get(BaudRateSetting), CultureInfo.InvariantCulture, out int rate) && rate > 0
            ? rate
            : DefaultBaudRate;

    private JavaProxy? dataListener;
    private JavaProxy? connectionListener;
    private CancellationTokenSource? service;

    public bool IsBluetoothAvailable() => paired.Length > 0;

    public string[] GetPairedDeviceName() => [.. paired.Select(device => device[0])];

    public string[] GetPairedDeviceAddress() => [.. paired.Select(device => device[1])];

    public void SetOnDataReceivedListener(JavaProxy listener) => dataListener = listener;

    public void SetBluetoothConnectionListener(JavaProxy listener) => connectionListener = listener;

    public void SetupService() => service = new();

    /// <summary>Starting means accepting calls from other devices, which a serial port never makes.</summary>
    public void StartService(bool isAndroid)
    {
    }

    public void StopService() => service?.Cancel();

    /// <summary>
    /// Begins in the next frame, so that whoever has just asked for the connection misses none of a short file.
    /// </summary>
    public void Connect(string address)
    {
        var stop = (service ?? throw new JavaException("java.lang.IllegalStateException: the service is not set up")).Token;
        MainThread.Post(() => new Thread(() => Run(address, stop)) { IsBackground = true, Name = "GPS receiver" }.Start());
    }

    [GeneratedRegex(@"^(/dev/|COM\d+$)", RegexOptions.IgnoreCase)]
    private static partial Regex SerialAddress();

    private void Run(string address, CancellationToken stop)
    {
        bool isConnected = false;
        try
        {
            bool isSerial = SerialAddress().IsMatch(address);
            using var input = isSerial ? OpenPort(address) : File.OpenRead(address);

            // Closing is the only way to end a read that waits on a silent port.
            using var interruption = stop.Register(input.Dispose);
            isConnected = true;
            Notify(connectionListener, "onDeviceConnected", paired.First(device => device[1] == address)[0], address);
            foreach (string sentence in NmeaFraming.ReadSentences(input))
            {
                var pause = isSerial
                    ? TimeSpan.Zero
                    : TimeSpan.FromSeconds((double)sentence.Length * BitsPerCharacter / baudRate);
                if (stop.WaitHandle.WaitOne(pause))
                    return;

                Notify(dataListener, "onDataReceived", sentence);
            }
        }
        catch (Exception error)
        {
            if (!stop.IsCancellationRequested)
                Log.Warning($"GPS receiver at {address}: {error.Message}");
        }

        if (!stop.IsCancellationRequested)
            Notify(connectionListener, isConnected ? "onDeviceDisconnected" : "onDeviceConnectionFailed");
    }

    /// <summary>Disposing the stream closes the port.</summary>
    private Stream OpenPort(string address)
    {
        var port = new SerialPort(address, baudRate);
        port.Open();
        return port.BaseStream;
    }

    // An exception that left this thread would end the process.
    private static void Notify(JavaProxy? listener, string method, params object[] arguments)
    {
        try
        {
            listener?.Invoke(method, arguments);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    internal sealed class Class
    {
        public GpsReceiver New(object context) => new();
    }
}
