using System.Numerics;

namespace Agorion.LocalBackend.Town;

/// <summary>Geometry on the ground. Polygons run anticlockwise.</summary>
internal static class Flat
{
    public static Vector2 Left(this Vector2 v) => new(-v.Y, v.X);

    public static Vector2 Unit(this Vector2 v) => Vector2.Normalize(v);

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The unit vector at this many degrees anticlockwise from +x.</summary>
    public static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    public static float Degrees(this Vector2 v) => float.RadiansToDegrees(MathF.Atan2(v.Y, v.X));

    public static float SmoothStep(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    public static float Between(this Random random, float low, float high) => float.Lerp(low, high, random.NextSingle());

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static Vector2[] Rectangle(float x0, float y0, float x1, float y1) =>
        [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];

    public static Vector2[] Ellipse(Vector2 centre, float radiusX, float radiusY, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => centre + Heading(360f * i / sides) * new Vector2(radiusX, radiusY))];

    /// <summary>A quadratic curve, as points.</summary>
    public static Vector2[] Curve(Vector2 from, Vector2 pull, Vector2 to, int steps = 12) =>
    [
        .. Enumerable.Range(0, steps + 1).Select(i => (float)i / steps)
            .Select(t => Vector2.Lerp(Vector2.Lerp(from, pull, t), Vector2.Lerp(pull, to, t), t)),
    ];

    public static IEnumerable<(Vector2 From, Vector2 To)> Edges(this Vector2[] polygon)
    {
        for (var i = 0; i < polygon.Length; i++)
            yield return (polygon[i], polygon[(i + 1) % polygon.Length]);
    }

    // The town is laid out and its trees are placed by asking these of polygons hundreds of thousands of times, while the
    // demo's pictures are drawn in the application's process: loops rather than queries, so that asking makes no garbage.
    // The sums run in double precision, as a query's sum of floats does.

    public static float Area(this Vector2[] polygon)
    {
        var sum = 0d;
        for (var i = 0; i < polygon.Length; i++)
            sum += Cross(polygon[i] - polygon[0], polygon[(i + 1) % polygon.Length] - polygon[0]);
        return (float)sum / 2;
    }

    /// <summary>The centre of the outline, which does not depend on how finely its edges are divided.</summary>
    public static Vector2 Centre(this Vector2[] polygon)
    {
        var (weighted, length) = (Vector2.Zero, 0d);
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            weighted += (from + to) / 2 * Vector2.Distance(from, to);
            length += Vector2.Distance(from, to);
        }

        return weighted / (float)length;
    }

    /// <summary>How far inside a convex polygon the point lies; negative outside.</summary>
    public static float Depth(this Vector2[] polygon, Vector2 point)
    {
        if (polygon.Length == 0)
            throw new InvalidOperationException("A polygon without corners has no inside.");
        var depth = float.PositiveInfinity;
        for (var i = 0; i < polygon.Length; i++)
        {
            var inside = Cross((polygon[(i + 1) % polygon.Length] - polygon[i]).Unit(), point - polygon[i]);
            if (float.IsNaN(inside))
                return inside;
            if (inside < depth)
                depth = inside;
        }

        return depth;
    }

    /// <summary>Whether two convex polygons share more than a sliver.</summary>
    public static bool Overlaps(this Vector2[] a, Vector2[] b) => !Separates(a, b) && !Separates(b, a);

    public static float Length(this Vector2[] line) => line.Zip(line.Skip(1), Vector2.Distance).Sum();

    /// <summary>The point at this distance from the start of a line.</summary>
    public static Vector2 Along(this Vector2[] line, float distance)
    {
        for (var i = 1; i < line.Length; i++)
        {
            var step = Vector2.Distance(line[i - 1], line[i]);
            if (distance < step)
                return Vector2.Lerp(line[i - 1], line[i], distance / step);
            distance -= step;
        }

        return line[^1];
    }

    public static float DistanceTo(this Vector2[] line, Vector2 point) => line
        .Zip(line.Skip(1), (a, b) =>
            Vector2.Lerp(a, b, Math.Clamp(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared(), 0, 1)))
        .Min(nearest => Vector2.Distance(point, nearest));

    private static bool Separates(Vector2[] a, Vector2[] b)
    {
        for (var i = 0; i < a.Length; i++)
        {
            var (from, across) = (a[i], (a[(i + 1) % a.Length] - a[i]).Unit());
            if (AllBeyond(b, from, across))
                return true;
        }

        return false;
    }

    /// <summary>Whether all the points lie less than a sliver inside the line through a point along a unit vector.</summary>
    private static bool AllBeyond(Vector2[] points, Vector2 from, Vector2 across)
    {
        foreach (var point in points)
        {
            if (!(Cross(across, point - from) < 0.6f))
                return false;
        }

        return true;
    }
}

internal readonly record struct Extent(Vector2 Min, Vector2 Max)
{
    public static Extent Of(Vector2[] points) => new(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    public static Extent Around(Vector2 centre, float reach) => new Extent(centre, centre).Grown(reach);

    public Extent Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public bool Meets(Extent other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}
