/*
 * Copies its settings into static members of XrMockSessionSubsystem: the two statuses on creation,
 * the tracking state on enabling, and None on disabling. Being static, they are shared, and the
 * last component to write them wins.
 */
using Orvelle.XR.XrMock.Subsystems;
using Stage;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Trackables;

/// <summary>Hands its answers to the session mock, and removes its own object with all its children.</summary>
public sealed class MockSessionMB : Component
{
    /// <summary>
    /// Read once, in OnCreated; later changes are not passed on.
    /// </summary>
    public SessionAvailability sessionAvailability = SessionAvailability.Supported;
    public InstallationStatus sessionInstallationStatus = InstallationStatus.Success;
    /// <summary>
    /// Read at each enabling.
    /// </summary>
    public TrackingState trackingState = TrackingState.Tracking;

    protected override void OnCreated()
    {
        SceneObject.SetActive(false);
        SceneObject.Destroy();
        XrMockSessionSubsystem.sessionAvailability = sessionAvailability;
        XrMockSessionSubsystem.sessionInstallationStatus = sessionInstallationStatus;
    }

    protected override void OnEnabled() => XrMockSessionSubsystem._trackingState = trackingState;

    protected override void OnDisabled() => XrMockSessionSubsystem._trackingState = TrackingState.None;
}
