namespace Stage;

public enum LocationServiceStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}

/// <summary>One fix: degrees on WGS84, metres, and seconds since 1970.</summary>
public readonly record struct LocationInfo(
    double Latitude, double Longitude, float Altitude, double Timestamp, float HorizontalAccuracy, float VerticalAccuracy);

/// <summary>Initialises during the frame in which it is started and runs from the next, while the user allows it.</summary>
public sealed class LocationService
{
    private readonly double clockOrigin = DateTimeOffset.UtcNow.ToUnixTimeSeconds() - Math.Floor(Time.PreciseNow);
    private int? startFrame;
    private LocationInfo lastData;

    internal LocationService()
    {
    }

    /// <summary>What the last start asked for, in metres. The simulated fixes meet any wish.</summary>
    public (float Accuracy, float UpdateDistance) Requested { get; private set; }

    public bool IsEnabledByUser => SimulatedDevice.Current.IsLocationEnabled;

    public LocationServiceStatus Status => startFrame switch
    {
        null => LocationServiceStatus.Stopped,
        _ when !Device.SupportsLocationService || !IsEnabledByUser => LocationServiceStatus.Failed,
        _ when startFrame == Time.FrameCount => LocationServiceStatus.Initializing,
        _ => LocationServiceStatus.Running,
    };

    /// <summary>The latest fix, stamped to the whole second; all zeros before the first.</summary>
    public LocationInfo LastData
    {
        get
        {
            if (Status == LocationServiceStatus.Running)
            {
                var phone = SimulatedDevice.Current;
                var (latitude, longitude, altitude) = phone.Place;
                double timestamp = clockOrigin + Math.Floor(Time.PreciseNow);
                lastData = new(latitude, longitude, altitude, timestamp, phone.HorizontalAccuracy, phone.VerticalAccuracy);
            }

            return lastData;
        }
    }

    /// <summary>Starts are not counted: one <see cref="Stop"/> ends them all.</summary>
    public void Start(float desiredAccuracyInMeters = 10, float updateDistanceInMeters = 10)
    {
        Requested = (desiredAccuracyInMeters, updateDistanceInMeters);
        startFrame ??= Time.FrameCount;
    }

    public void Stop() => startFrame = null;
}
