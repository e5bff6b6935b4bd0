using Stage;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Trackables;

/// <summary>A fixed plane, reported on every frame. It is an octagon of radius 1 until it is given another outline.</summary>
public sealed class MockPlaneMB : MockTrackableMB
{
    private const float S = 0.70710677f;

    [NotAuthored] public MockPlaneFunc plane = new(GetBoundary);

    protected override MockTrackableFunc Simulated => plane;

    public static IEnumerable<Vector2> GetBoundary() =>
        [new(0, 1), new(S, S), new(1, 0), new(S, -S), new(0, -1), new(-S, -S), new(-1, 0), new(-S, S)];

    /// <summary>Horizontal within about 18 degrees, vertical within about 3.</summary>
    public static PlaneAlignment GetAlignement(Transform transform) => Maths.RoundToInt(transform.Up.y * 10) switch
    {
        10 => PlaneAlignment.HorizontalUp,
        -10 => PlaneAlignment.HorizontalDown,
        0 => PlaneAlignment.Vertical,
        _ => PlaneAlignment.NotAxisAligned,
    };

    protected override void OnUpdate() => plane.ReportAt(Transform);
}
