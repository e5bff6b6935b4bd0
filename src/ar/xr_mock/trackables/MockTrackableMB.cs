using Stage;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Trackables;

/// <summary>What the simulated trackables share. The framework takes the pose as being in session space.</summary>
public abstract class MockTrackableFunc
{
    public Pose pose = Pose.Identity;
    public TrackingState trackingState = TrackingState.Tracking;

    public TrackableId Id { get; } = TrackableIdUtility.Random();

    /// <summary>Has the trackable reported: as added the first time, then as updated.</summary>
    internal abstract void Report();

    internal abstract void Withdraw();
}

/// <summary>
/// Makes its object a simulated trackable. Its world pose is taken as a session pose, so keep it out of the session origin.
/// </summary>
public abstract class MockTrackableMB : Component
{
    protected abstract MockTrackableFunc? Simulated { get; }

    protected override void OnEnabled() => Simulated?.trackingState = TrackingState.Tracking;

    protected override void OnDisabled()
    {
        Simulated?.trackingState = TrackingState.None;
        Simulated?.Report();
    }

    protected override void OnDestroyed() => Simulated?.Withdraw();
}
