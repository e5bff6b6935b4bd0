/*
 * Defines the states of the AR session and the platform service behind them, which TrackingSession
 * drives.
 */
namespace Stage.Xr;

/// <summary>
/// The order matters: TrackingSession.IsLive holds from Initializing upwards, so a state in which
/// the session does not run belongs before it.
/// </summary>
public enum SessionState
{
    None,
    Unsupported,
    CheckingAvailability,
    NeedsInstall,
    Installing,
    Ready,
    Initializing,
    Tracking,
}

/// <summary>
/// Supported without Installed leads to NeedsInstall; both together, 2 + 4 = 6, lead to Ready.
/// </summary>
[Flags]
public enum SessionAvailability
{
    None = 0,
    Supported = 2,
    Installed = 4,
}

public enum InstallationStatus
{
    None,
    Success,
    ErrorUserDeclined,
    ErrorDeviceNotCompatible,
    ErrorInstallNotSupported,
    Error,
}

public abstract class SessionProvider : SubsystemProvider
{
    public abstract TrackingState trackingState { get; }

    public abstract bool matchFrameRateRequested { get; set; }

    /// <summary>Once a frame while the session runs.</summary>
    public virtual void Update() { }

    /// <summary>Forgets what has been tracked.</summary>
    public virtual void Reset() { }

    public abstract Promise<SessionAvailability> GetAvailabilityAsync();

    public abstract Promise<InstallationStatus> InstallAsync();
}
