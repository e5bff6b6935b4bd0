/*
 * Half-lines in space and in the plane. The constructors assign through the Direction setter, so
 * GetPoint takes its distance in length units.
 */
namespace Stage;

/// <summary>A half-line. The direction is stored normalised.</summary>
public record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction;
    }

    public Vector3 Origin { get; set; }
    /// <summary>
    /// A vector too short to normalise is stored as zero, and GetPoint then gives Origin for any
    /// finite distance.
    /// </summary>
    public Vector3 Direction { readonly get; set => field = value.Normalized; }

    public readonly Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>A half-line. The direction is stored normalised.</summary>
public record struct Ray2D
{
    public Ray2D(Vector2 origin, Vector2 direction)
    {
        Origin = origin;
        Direction = direction;
    }

    public Vector2 Origin { get; set; }
    public Vector2 Direction { readonly get; set => field = value.Normalized; }

    public readonly Vector2 GetPoint(float distance) => Origin + Direction * distance;
}
