/*
 * Holds a rectangle as a corner and a size, and derives edges, corners and centre from those four
 * fields on each call. Setters for an edge, Min or Max resize the rectangle, while Position and
 * Center move it and Size keeps the x, y corner. Nothing reorders edges, so a negative width or
 * height is kept, and Contains is then false for any point.
 */
using System.Runtime.Serialization;

namespace Stage;

/// <summary>An axis-aligned rectangle. Setting an edge leaves the opposite edge where it is.</summary>
[DataContract]
public record struct Rect
{
    [DataMember] public float x;
    [DataMember] public float y;
    [DataMember] public float width;
    [DataMember] public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.x, position.y, size.x, size.y)
    {
    }

    public static Rect Zero => default;

    /// <summary>
    /// The right side is evaluated before either field changes, so XMax is still the old edge. With
    /// x 1 and width 4, setting 3 gives width 5 - 3 = 2.
    /// </summary>
    public float XMin { readonly get => x; set => (x, width) = (value, XMax - value); }
    public float YMin { readonly get => y; set => (y, height) = (value, YMax - value); }
    public float XMax { readonly get => x + width; set => width = value - x; }
    public float YMax { readonly get => y + height; set => height = value - y; }
    public Vector2 Min { readonly get => new(x, y); set => (XMin, YMin) = (value.x, value.y); }
    public Vector2 Max { readonly get => new(XMax, YMax); set => (XMax, YMax) = (value.x, value.y); }
    public Vector2 Position { readonly get => new(x, y); set => (x, y) = (value.x, value.y); }
    public Vector2 Size { readonly get => new(width, height); set => (width, height) = (value.x, value.y); }
    /// <summary>
    /// Moves without resizing: size (4, 2) centred on (5, 5) puts Position at (3, 4).
    /// </summary>
    public Vector2 Center { readonly get => Position + Size / 2; set => Position = value - Size / 2; }

    /// <summary>
    /// Arguments are not sorted; a maximum below its minimum gives a negative size.
    /// </summary>
    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public static Vector2 NormalizedToPoint(Rect rect, Vector2 fraction) =>
        new(Maths.Lerp(rect.x, rect.XMax, fraction.x), Maths.Lerp(rect.y, rect.YMax, fraction.y));

    public static Vector2 PointToNormalized(Rect rect, Vector2 point) =>
        new(Maths.InverseLerp(rect.x, rect.XMax, point.x), Maths.InverseLerp(rect.y, rect.YMax, point.y));

    /// <summary>The maximum edges are outside.</summary>
    public readonly bool Contains(Vector2 point) => point.x >= x && point.x < XMax && point.y >= y && point.y < YMax;

    /// <summary>Touching is not overlapping.</summary>
    public readonly bool Overlaps(Rect other) => other.XMax > x && other.x < XMax && other.YMax > y && other.y < YMax;

    public override readonly string ToString() => Components.Format("F2", x, y, width, height);
}
