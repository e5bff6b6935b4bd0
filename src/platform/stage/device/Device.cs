namespace Stage;

/// <summary>The phone's motion and location services. They read the <see cref="SimulatedDevice"/>.</summary>
public static class Device
{
    private static readonly PerProcess<GyroscopeService> gyroscope = new(() => new GyroscopeService());
    private static readonly PerProcess<CompassService> compass = new(() => new CompassService());
    private static readonly PerProcess<LocationService> location = new(() => new LocationService());

    static Device()
    {
        FrameLoop.Register(EngineSystem.Gyroscope, () => Gyroscope.Sample());
        ProcessState.OnReset(() => CompensateSensors = false);
    }

    public static GyroscopeService Gyroscope => gyroscope.Value;

    public static AccelerometerService Accelerometer { get; } = new();

    public static CompassService Compass => compass.Value;

    public static LocationService Location => location.Value;

    public static bool SupportsGyroscope => SimulatedDevice.Current.HasGyroscope;

    public static bool SupportsLocationService => SimulatedDevice.Current.HasLocationService;

    /// <summary>How the phone is held. Sensors ask this, not the window.</summary>
    public static ScreenOrientation Orientation => SimulatedDevice.Current.Orientation;

    /// <summary>Asks for readings in the screen's axes instead of the device's. In portrait the two are the same.</summary>
    public static bool CompensateSensors { get; set; }
}
