/*
 * Keeps a box as Center and Extents and works out Size, Min and Max from them on each read.
 * Changes to the corners go through SetMinMax, which turns them back into the stored pair. The
 * queries compare corners axis by axis, while IntersectRay narrows one interval of distances along
 * the ray.
 */
using System.Runtime.Serialization;

namespace Stage;

/// <summary>An axis-aligned box. Its faces belong to it.</summary>
[DataContract]
public record struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Size = size;
    }

    [DataMember] public Vector3 Center { get; set; }

    /// <summary>Half the size.</summary>
    [DataMember] public Vector3 Extents { get; set; }

    public Vector3 Size { readonly get => Extents * 2; set => Extents = value / 2; }
    /// <summary>
    /// Max is read before anything is written, so moving one corner leaves the opposite one in
    /// place.
    /// </summary>
    public Vector3 Min { readonly get => Center - Extents; set => SetMinMax(value, Max); }
    public Vector3 Max { readonly get => Center + Extents; set => SetMinMax(Min, value); }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        // Size goes first because its setter updates Extents, which the next line reads. Corners
        // at 2 and 6 give extent 2 and centre 4.
        Size = max - min;
        Center = min + Extents;
    }

    /// <summary>
    /// A default box is a point at the origin, so growing it keeps the origin inside: adding 4 on
    /// an axis gives 0 to 4.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other) => SetMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Adds to the size, half on each side.</summary>
    public void Expand(Vector3 amount) => Size += amount;

    /// <inheritdoc cref="Expand(Vector3)"/>
    public void Expand(float amount) => Expand(Vector3.One * amount);

    public readonly bool Contains(Vector3 point) => Ordered(Min, point) && Ordered(point, Max);

    /// <summary>
    /// Boxes that only touch count as intersecting.
    /// </summary>
    public readonly bool Intersects(Bounds other) => Ordered(Min, other.Max) && Ordered(other.Min, Max);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public readonly float SqrDistance(Vector3 point) => (ClosestPoint(point) - point).SqrMagnitude;

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>The distance is to where the ray enters the box: negative when it starts inside.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        // The ray is inside the box from the latest entry over the axes to the earliest exit. Both
        // are in multiples of ray.Direction.
        distance = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        var toMin = Min - ray.Origin;
        var toMax = Max - ray.Origin;
        for (int axis = 0; axis < 3; axis++)
        {
            float speed = ray.Direction[axis];
            if (speed != 0)
            {
                // A negative speed meets the max face first, so the inner Min and Max sort the two
                // faces into entry and exit.
                distance = MathF.Max(distance, MathF.Min(toMin[axis] / speed, toMax[axis] / speed));
                exit = MathF.Min(exit, MathF.Max(toMin[axis] / speed, toMax[axis] / speed));
            }
            else if (toMin[axis] > 0 || toMax[axis] < 0)
                return false;
        }

        // The first test fails when the ray leaves one axis's range before entering another's, the
        // second when the whole box lies behind the origin.
        return distance <= exit && exit >= 0;
    }

    public override readonly string ToString() => $"Center: {Center}, Extents: {Extents}";

    private static bool Ordered(Vector3 low, Vector3 high) => low.x <= high.x && low.y <= high.y && low.z <= high.z;
}
