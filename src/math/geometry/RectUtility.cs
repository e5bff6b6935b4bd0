using Stage;

namespace Orvelle.Math.Geometry;

public static class RectUtility
{
    public const float PI = MathF.PI;
    public const float PI2 = 2 * PI;
    public const float PIs2 = PI / 2;
    public const float PIs4 = PI / 4;

    public static Rect BoundingBox(this Vector2[] values)
    {
        var min = values.Aggregate(Vector2.Min);
        return new(min, values.Aggregate(Vector2.Max) - min);
    }

    public static Rect BoundingBox(this IEnumerable<Vector2> values) => BoundingBox(values.ToArray());

    /// <summary>Cuts a column and its padding off the left side, and returns the column.</summary>
    public static Rect Left(this ref Rect rect, float width, float padding = 0)
    {
        var strip = rect with { width = width };
        rect.XMin += width + padding;
        return strip;
    }

    /// <summary>Cuts a column and its padding off the right side, and returns the column.</summary>
    public static Rect Right(this ref Rect rect, float width, float padding = 0)
    {
        rect.XMax -= width + padding;
        return new(rect.XMax + padding, rect.y, width, rect.height);
    }

    /// <summary>Where the half-line from the centre through the point crosses the border; the centre looks along +x.</summary>
    public static Vector2 Intersection(this Rect rect, Vector2 point)
    {
        var half = rect.Size / 2;
        var inSquare = (point - rect.Center) / half;
        float angle = MathF.Atan2(inSquare.y, inSquare.x);
        float t = MathF.Tan(Maths.PingPong(angle + PIs4, PIs2) - PIs4);
        Vector2 border = Maths.RoundToInt(angle / PIs2) switch
        {
            0 => new(1, t),
            1 => new(t, 1),
            -1 => new(-t, -1),
            _ => new(-1, -t),
        };
        return rect.Center + border * half;
    }

    /// <summary>How far the point lies outside along each axis.</summary>
    public static Vector2 Distance(this Rect rect, Vector2 point) =>
        Vector2.Max(Vector2.Max(rect.Min - point, point - rect.Max), Vector2.Zero);

    public static Vector2 ClosestPoint(this Rect rect, Vector2 point) => point.Clamp(rect.Min, rect.Max);
}
