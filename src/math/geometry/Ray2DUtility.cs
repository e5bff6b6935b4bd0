using Stage;

namespace Orvelle.Math.Geometry;

/// <summary>Treats a ray as the whole line through its origin.</summary>
public static class Ray2DUtility
{
    public static Ray2D FromPoints(Vector2 a, Vector2 b) => new(a, b - a);

    /// <summary>The coefficients (A, B, C) of the line A·x + B·y + C = 0.</summary>
    public static Vector3 GetHomogeneous(this Ray2D ray) =>
        new(-ray.Direction.y, ray.Direction.x, ray.Origin.PerpDotProduct(ray.Direction));

    public static Vector2 Projection(this Ray2D ray, Vector2 point) =>
        ray.GetPoint(Vector2.Dot(point - ray.Origin, ray.Direction));

    public static float Distance(this Ray2D ray, Vector2 point) => Vector2.Distance(point, ray.Projection(point));

    /// <summary>Returns the sine of the angle between the lines: 0 when they are parallel and the point is not finite.</summary>
    public static float Intersection(this Ray2D ray1, Ray2D ray2, out Vector2 intersection)
    {
        var h = Vector3.Cross(ray1.GetHomogeneous(), ray2.GetHomogeneous());
        intersection = new(h.x / h.z, h.y / h.z);
        return h.z;
    }
}
