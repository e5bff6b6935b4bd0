/*
 * Runs the one AR session as a state machine shared by all TrackingSession components. Enabling a
 * component starts the availability check, and from then on Advance polls the provider's promises
 * and makes at most one transition a frame. A supported, installed platform thus goes from
 * CheckingAvailability to Ready, then Initializing, then Tracking. The static state outlives
 * single components and is cleared when the process state resets.
 */
using System.Collections;

namespace Stage.Xr;

/// <summary>
/// While one of these is enabled, the phone's one AR session checks its availability, installs what it lacks and tracks.
/// </summary>
public sealed class TrackingSession : Component
{
    private static readonly List<TrackingSession> enabled = [];
    private static Promise<SessionAvailability>? availability;
    private static Promise<InstallationStatus>? installation;
    /// <summary>
    /// Limits installation to one request per enabling. A user who declines puts the state back to
    /// NeedsInstall, which would otherwise ask again in the next frame.
    /// </summary>
    private static bool hasTriedInstalling;

    static TrackingSession()
    {
        FrameLoop.Register(FramePhase.Input, Advance, order: 350);
        ProcessState.OnReset(() =>
        {
            enabled.Clear();
            (State, availability, installation, hasTriedInstalling) = (SessionState.None, null, null, false);
        });
    }

    public static SessionState State { get; private set; }

    public static bool IsLive => State >= SessionState.Initializing;

    public bool MatchFrameRate { get; set; }

    private static Subsystem<SessionProvider>? Subsystem => XrLoader.Active?.GetLoaded<SessionProvider>();

    /// <summary>Asks the platform, unless it has been asked already. The routine ends when the answer is known.</summary>
    public static IEnumerator CheckAvailability()
    {
        // Only None starts a check, so later calls keep the known answer, Unsupported included,
        // until the process state resets.
        if (State == SessionState.None)
        {
            availability = Subsystem?.Provider.GetAvailabilityAsync();
            State = availability is null ? SessionState.Unsupported : SessionState.CheckingAvailability;
        }

        // This method is no iterator itself: the platform is asked at the call, even if the
        // returned routine is never run, as in OnEnabled.
        return Routine.Until(() => State != SessionState.CheckingAvailability);
    }

    public void Reset() => Subsystem?.Provider.Reset();

    protected override void OnEnabled()
    {
        enabled.Add(this);
        hasTriedInstalling = false;
        CheckAvailability();
    }

    protected override void OnDisabled()
    {
        enabled.Remove(this);
        // The session stops with the last enabled component. Before it is live there is nothing to
        // stop, and a pending check or installation goes on being polled.
        if (enabled.Count > 0 || !IsLive)
            return;
        Subsystem?.Stop();
        // Ready and not None, because availability is already known: the next enabling restarts
        // without asking the platform again.
        State = SessionState.Ready;
    }

    private static void Advance()
    {
        if (State == SessionState.None || Subsystem is not { } subsystem)
            return;

        switch (State)
        {
            // Poll returns true while waiting, so this case is entered only once Value has been
            // set.
            case SessionState.CheckingAvailability when !availability!.Poll():
                State = !availability.Value.HasFlag(SessionAvailability.Supported) ? SessionState.Unsupported
                    : availability.Value.HasFlag(SessionAvailability.Installed) ? SessionState.Ready
                    : SessionState.NeedsInstall;
                break;
            case SessionState.NeedsInstall when enabled.Count > 0 && !hasTriedInstalling:
                (installation, hasTriedInstalling) = (subsystem.Provider.InstallAsync(), true);
                State = SessionState.Installing;
                break;
            case SessionState.Installing when !installation!.Poll():
                State = installation.Value switch
                {
                    InstallationStatus.Success => SessionState.Ready,
                    InstallationStatus.ErrorUserDeclined => SessionState.NeedsInstall,
                    _ => SessionState.Unsupported,
                };
                break;
            case SessionState.Ready when enabled.Count > 0:
                // The component enabled last decides, and its setting is read only at this start.
                subsystem.Provider.matchFrameRateRequested = enabled[^1].MatchFrameRate;
                subsystem.Start();
                State = SessionState.Initializing;
                break;
            case >= SessionState.Initializing:
                subsystem.Provider.Update();
                bool tracks = subsystem.Provider.trackingState == TrackingState.Tracking;
                // Lost tracking falls back to Initializing, which is still live: the provider goes
                // on being updated, while DevicePoses gives no pose.
                State = tracks ? SessionState.Tracking : SessionState.Initializing;
                break;
        }
    }
}
