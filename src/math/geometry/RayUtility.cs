using Stage;

namespace Orvelle.Math.Geometry;

/// <summary>Treats a ray as the whole line through its origin.</summary>
public static class RayUtility
{
    public static Ray FromPoints(Vector3 a, Vector3 b) => new(a, b - a);

    /// <summary>The signed distance along the line to the foot of the perpendicular.</summary>
    public static float ProjectionDistance(this Ray line, Vector3 point) => Vector3.Dot(point - line.Origin, line.Direction);

    public static Vector3 Projection(this Ray line, Vector3 point) => line.GetPoint(line.ProjectionDistance(point));

    public static Vector3 Rejection(this Ray line, Vector3 point) => (point - line.Origin).Rejection(line.Direction);

    public static float Distance(this Ray line, Vector3 point) => Vector3.Cross(point - line.Origin, line.Direction).Magnitude;

    /// <summary>The midpoint of the two lines' closest points; not finite for parallel lines.</summary>
    public static Vector3 Intersection(this Ray line1, Ray line2, out Vector3 Pa, out Vector3 Pb)
    {
        ReadOnlySpan<Vector3> points = [line1.Origin, line1.GetPoint(1), line2.Origin, line2.GetPoint(1)];
        float d1343 = _dot(1, 3, 4, 3, points);
        float d4321 = _dot(4, 3, 2, 1, points);
        float d1321 = _dot(1, 3, 2, 1, points);
        float d4343 = _dot(4, 3, 4, 3, points);
        float d2121 = _dot(2, 1, 2, 1, points);

        float mua = (d1343 * d4321 - d1321 * d4343) / (d2121 * d4343 - d4321 * d4321);
        float mub = (d1343 + mua * d4321) / d4343;
        Pa = Vector3.LerpUnclamped(points[0], points[1], mua);
        Pb = Vector3.LerpUnclamped(points[2], points[3], mub);
        return (Pa + Pb) / 2;
    }

    public static Vector3 Intersection(this Ray line1, Ray line2) => line1.Intersection(line2, out _, out _);

    /// <summary>(Pm - Pn) · (Po - Pp), with the points counted from 1.</summary>
    private static float _dot(int m, int n, int o, int p, ReadOnlySpan<Vector3> points) =>
        Vector3.Dot(points[m - 1] - points[n - 1], points[o - 1] - points[p - 1]);
}
