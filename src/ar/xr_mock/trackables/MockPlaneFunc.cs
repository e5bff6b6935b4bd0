/*
 * Holds the state of one simulated plane and puts it into the plane subsystem's static dictionary
 * under its id. ReportAt takes pose and alignment from a transform and then reports; the
 * dictionary keeps this same object, so later changes to the fields show in the next header even
 * without a report.
 */
using Orvelle.Math.Geometry;
using Orvelle.XR.XrMock.Subsystems;
using Stage;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Trackables;

public sealed class MockPlaneFunc(Func<IEnumerable<Vector2>> getBoundary) : MockTrackableFunc, XrMockPlaneSubsystem.IPlane
{
    /// <summary>
    /// Called anew for each GetBoundary, so the outline may differ from one read to the next.
    /// </summary>
    public Func<IEnumerable<Vector2>> getBoundary = getBoundary;
    public TrackableId subsumedBy = TrackableId.Invalid;
    public Vector2 center = Vector2.Zero;
    public Vector2 size = Vector2.One;
    public PlaneAlignment planeAlignment = PlaneAlignment.HorizontalUp;
    public PlaneClassification classification = PlaneClassification.None;

    public IEnumerable<Vector2> GetBoundary() => getBoundary();

    public PlaneRecord GetHeader() => new(Id, subsumedBy, pose, center, size, planeAlignment, trackingState, classification);

    internal void ReportAt(Transform transform)
    {
        pose = PoseUtility.From(transform);
        planeAlignment = MockPlaneMB.GetAlignement(transform);
        Report();
    }

    /// <summary>
    /// The indexer adds or replaces, so repeated reports leave one entry for the id.
    /// </summary>
    internal override void Report() => XrMockPlaneSubsystem.dictionary[Id] = this;

    internal override void Withdraw() => XrMockPlaneSubsystem.dictionary.Remove(Id);
}
