/*
 * Keeps two angles as one Vector2 of radians, so that sums, scaling and conversion act on both at
 * once. The x and y properties wrap a component in an Angle on reading and unwrap it on writing.
 * Work that needs the rules of Angle, such as IsApproximately and the hash, goes through these
 * properties, while == compares the vectors directly.
 */
using Stage;

namespace Orvelle.Common;

/// <summary>Two angles. Equality has the absolute tolerance of vectors.</summary>
public struct AngleVector2(Vector2 value) : IEquatable<AngleVector2>
{
    private Vector2 value = value;

    /// <summary>From radians.</summary>
    public AngleVector2(float x, float y) : this(new Vector2(x, y)) { }

    public AngleVector2(Angle x, Angle y) : this(x.ToRadians(), y.ToRadians()) { }

    /// <summary>
    /// Inside the setter the bare name is the incoming Angle, so the field needs the prefix "this".
    /// </summary>
    public Angle x { readonly get => new(value.x); set => this.value.x = value.ToRadians(); }

    public Angle y { readonly get => new(value.y); set => this.value.y = value.ToRadians(); }

    /// <summary>
    /// Converts once, on the way in: (180, 90) is stored as about (3.1416, 1.5708).
    /// </summary>
    public static AngleVector2 FromDegrees(Vector2 degrees) => new(degrees * Angle.RadiansPerDegree);

    public static AngleVector2 FromDegrees(float x, float y) => FromDegrees(new Vector2(x, y));

    public static AngleVector2 FromRadians(Vector2 radians) => new(radians);

    public static AngleVector2 FromRadians(float x, float y) => new(x, y);

    public readonly Vector2 ToDegrees() => value * Angle.DegreesPerRadian;

    public readonly Vector2 ToRadians() => value;

    public static AngleVector2 operator +(AngleVector2 a) => a;
    public static AngleVector2 operator -(AngleVector2 a) => new(-a.value);
    public static AngleVector2 operator +(AngleVector2 a, AngleVector2 b) => new(a.value + b.value);
    public static AngleVector2 operator -(AngleVector2 a, AngleVector2 b) => new(a.value - b.value);
    /// <summary>
    /// Component by component, on radians: (2, 3) times (4, 5) holds (8, 15).
    /// </summary>
    public static AngleVector2 operator *(AngleVector2 a, AngleVector2 b) => new(a.x * b.x, a.y * b.y);
    public static AngleVector2 operator /(AngleVector2 a, AngleVector2 b) => new(a.x / b.x, a.y / b.y);
    public static AngleVector2 operator *(AngleVector2 a, float factor) => new(a.value * factor);
    public static AngleVector2 operator /(AngleVector2 a, float divisor) => new(a.value / divisor);
    public static bool operator ==(AngleVector2 a, AngleVector2 b) => a.value == b.value;
    public static bool operator !=(AngleVector2 a, AngleVector2 b) => !(a == b);

    /// <summary>Compares each component with the relative tolerance of <see cref="Angle"/>.</summary>
    public readonly bool IsApproximately(AngleVector2 other) => x == other.x && y == other.y;

    public readonly bool Equals(AngleVector2 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is AngleVector2 other && Equals(other);

    /// <summary>
    /// The shift makes the order count: without it (1, 2) and (2, 1) would hash alike, and two
    /// equal components would cancel to 0.
    /// </summary>
    public override readonly int GetHashCode() => x.GetHashCode() ^ (y.GetHashCode() << 2);
}
