/*
 * Simulates a plane whose outline keeps changing. OnCreated gives the plane a delegate to
 * GetBoundary, and OnEnabled starts a routine that scatters points, then moves and reports them in
 * randomly chosen frames. The points array is the shared state: the routine writes it, and the
 * hull is computed from it whenever the boundary is read.
 */
using System.Collections;
using Stage;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Trackables;

/// <summary>A plane that grows and shrinks: the convex hull of points drifting in a disc.</summary>
public sealed class MockPlaneHullMB : MockTrackableMB
{
    public float radius = 1;
    public float speed = 1;

    /// <summary>The chance, in each frame, that the points move and the plane is reported.</summary>
    public float changeProbability = 0.2f;
    public int numPoints = 10;

    private MockPlaneFunc? plane;
    private Vector2[] points = [];

    protected override MockTrackableFunc? Simulated => plane;

    public static PlaneAlignment GetAlignement(Transform transform) => MockPlaneMB.GetAlignement(transform);

    /// <summary>
    /// The sign of a cross product: from (0,0) to (1,0), the point (0,1) gives 1 and is left, while
    /// (0,-1) gives -1. A point on the line gives 0 and does not count as left.
    /// </summary>
    public static bool IsLeftOfLine(Vector2 point, Vector2 a, Vector2 b) =>
        (point.y - a.y) * (b.x - a.x) - (point.x - a.x) * (b.y - a.y) > 0;

    /// <summary>Gift wrapping: clockwise from the leftmost of at least one point.</summary>
    public static List<Vector2> GenerateConvexHull(Vector2[] points)
    {
        List<Vector2> hull = [];
        var current = points.MinBy(point => point.x);
        do
        {
            hull.Add(current);
            var candidate = points[0];
            foreach (var point in points.AsSpan(1))
            {
                // A candidate equal to current spans no line, so the next point replaces it. After
                // that, moving to each point further left leaves no point to the left of the edge,
                // which makes the walk clockwise: from (0,0) in a unit square it goes to (0,1).
                if (candidate == current || IsLeftOfLine(point, current, candidate))
                    candidate = point;
            }

            current = candidate;
        }
        while (current != hull[0] && hull.Count < points.Length); // Collinear points can circle without passing the start.

        return hull;
    }

    public IEnumerable<Vector2> GetBoundary() => GenerateConvexHull(points);

    protected override void OnCreated() => plane = new MockPlaneFunc(GetBoundary);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StartRoutine(Routine());
    }

    protected override void OnDisabled()
    {
        // Stopped first, so that the base's report of lost tracking is the last one.
        StopAllRoutines();
        base.OnDisabled();
    }

    private IEnumerator Routine()
    {
        // Each enabling scatters a new set; a changed numPoints has no effect before that.
        points = new Vector2[numPoints];
        var velocities = new Vector2[numPoints];
        for (int i = 0; i < numPoints; i++)
            (points[i], velocities[i]) = (Rng.InsideUnitCircle * radius, Rng.InsideUnitCircle * speed);

        while (EnabledSelf && plane is not null)
        {
            if (Rng.Value < changeProbability)
            {
                // Skipped frames are not made up for, so at 0.2 the points cover about a fifth of
                // the distance their speed suggests.
                Drift(velocities);
                plane.ReportAt(Transform);
            }

            yield return null;
        }
    }

    private void Drift(Vector2[] velocities)
    {
        for (int i = 0; i < points.Length; i++)
        {
            // Only outward motion is reversed. At radius 1, a point at (1.1,0) with velocity (1,0)
            // has dot product 1.1 and turns; if it is still outside next time, the product is
            // negative and it keeps heading inward instead of flipping back.
            if (points[i].Magnitude > radius && Vector2.Dot(points[i], velocities[i]) > 0)
                velocities[i] = -velocities[i];
            points[i] += velocities[i] * Time.DeltaTime;
        }
    }
}
