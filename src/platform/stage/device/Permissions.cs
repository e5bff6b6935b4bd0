namespace Stage;

/// <summary>The phone's run-time permissions. The simulated user has granted all that are not refused.</summary>
public static class Permissions
{
    public const string FineLocation = "android.permission.ACCESS_FINE_LOCATION";
    public const string Camera = "android.permission.CAMERA";
    public const string Bluetooth = "android.permission.BLUETOOTH";

    static Permissions() => ProcessState.OnReset(() => Requested = null);

    /// <summary>Raised where a phone would ask its user.</summary>
    public static event Action<string>? Requested;

    public static bool IsGranted(string permission) => !SimulatedDevice.Current.RefusedPermissions.Contains(permission);

    /// <summary>Returns at once; <see cref="IsGranted"/> tells the answer when there is one.</summary>
    public static void Request(string permission) => Requested?.Invoke(permission);
}
