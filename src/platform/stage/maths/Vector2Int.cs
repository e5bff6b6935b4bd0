/*
 * An integer pair with exact generated equality, unlike the tolerant == of Vector2. It widens to
 * Vector2 implicitly, but the way back needs a choice between rounding and flooring.
 */
using System.Runtime.Serialization;

namespace Stage;

/// <summary>A cell of a grid, or a size in pixels.</summary>
[DataContract]
public record struct Vector2Int
{
    [DataMember] public int x;
    [DataMember] public int y;

    public Vector2Int(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2Int Zero => new(0, 0);
    public static Vector2Int One => new(1, 1);

    public static Vector2Int RoundToInt(Vector2 v) => new(Maths.RoundToInt(v.x), Maths.RoundToInt(v.y));

    /// <summary>
    /// Flooring keeps cells equally wide across zero: -0.5 belongs to cell -1, where a cast would
    /// give 0.
    /// </summary>
    public static Vector2Int FloorToInt(Vector2 v) => new(Maths.FloorToInt(v.x), Maths.FloorToInt(v.y));

    /// <summary>
    /// Components beyond 2^24 in size may be rounded, as float cannot hold every larger integer.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
    public static Vector2Int operator *(Vector2Int a, int factor) => new(a.x * factor, a.y * factor);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
