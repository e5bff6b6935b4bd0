namespace Stage;

/// <summary>The points p for which Normal · p + Distance is zero.</summary>
public record struct Plane
{
    public Plane(Vector3 normal, float distance)
    {
        Normal = normal.Normalized;
        Distance = distance;
    }

    public Plane(Vector3 normal, Vector3 point) : this(normal, -Vector3.Dot(normal.Normalized, point))
    {
    }

    /// <summary>Faces the side from which the points run clockwise.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c) : this(Vector3.Cross(b - a, c - a), a)
    {
    }

    public Vector3 Normal { get; set; }
    public float Distance { get; set; }

    /// <summary>Positive on the side that the normal points to.</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0;

    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - Normal * GetDistanceToPoint(point);

    /// <summary>Hits only at a distance above 0. A parallel ray gives 0, and one that points away a negative distance.</summary>
    public readonly bool Raycast(Ray ray, out float distance)
    {
        float approach = Vector3.Dot(ray.Direction, Normal);
        distance = Maths.Approximately(approach, 0) ? 0 : -GetDistanceToPoint(ray.Origin) / approach;
        return distance > 0;
    }
}
