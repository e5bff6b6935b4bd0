/*
 * Polls the device's location on every update and raises LocationUpdated when the fix has another
 * timestamp than the last one reported.
 */
namespace Stage.Maps;

/// <summary>Reports each new fix of the device's location service, and starts that service unless somebody else has.</summary>
public sealed class DeviceLocationProvider : Component
{
    /// <summary>
    /// Null until the first fix, which therefore counts as new.
    /// </summary>
    private double? lastTimestamp;
    private bool ownsService;

    public event Action<LocationInfo>? LocationUpdated;

    protected override void OnUpdate()
    {
        if (Device.Location is { Status: LocationServiceStatus.Stopped, IsEnabledByUser: true })
        {
            Device.Location.Start();
            ownsService = true;
        }

        if (Device.Location.Status != LocationServiceStatus.Running || Device.Location.LastData.Timestamp == lastTimestamp)
            return;

        lastTimestamp = Device.Location.LastData.Timestamp;
        LocationUpdated?.Invoke(Device.Location.LastData);
    }

    protected override void OnDisabled()
    {
        // A service that was already running when this component came to it is left running for
        // its other users.
        if (ownsService)
            Device.Location.Stop();

        ownsService = false;
    }
}
