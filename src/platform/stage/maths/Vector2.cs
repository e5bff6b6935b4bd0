/*
 * A two-component float vector whose operations work on copies and return new values; only the
 * fields and the indexer change one in place. Lengths derive from Dot, and Distance, Normalized
 * and MoveTowards build on them. Angles are delegated to Vector3 through the implicit conversion,
 * which lays the vector in the plane z = 0. Equality comes in two kinds, and hashing follows the
 * exact one.
 */
using System.Runtime.Serialization;

namespace Stage;

/// <summary>A point or direction in the plane. <c>==</c> is tolerant; <see cref="Equals(Vector2)"/> is exact.</summary>
[DataContract]
public struct Vector2(float x, float y) : IVector<Vector2>, IEquatable<Vector2>
{
    /// <summary>
    /// These names are also the serialised member names, so renaming a field changes the data
    /// format.
    /// </summary>
    [DataMember] public float x = x;
    [DataMember] public float y = y;

    public static int Dimension => 2;

    public static Vector2 Zero => new(0, 0);
    public static Vector2 One => new(1, 1);
    public static Vector2 Right => new(1, 0);
    public static Vector2 Left => new(-1, 0);
    public static Vector2 Up => new(0, 1);
    public static Vector2 Down => new(0, -1);

    public readonly float SqrMagnitude => Dot(this, this);
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>The unit vector of this direction; zero for a vector too short to have one.</summary>
    public readonly Vector2 Normalized => Magnitude is > Maths.MinLength and var length ? this / length : Zero;

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            _ => throw new IndexOutOfRangeException(),
        };
        set
        {
            switch (index)
            {
                case 0:
                    x = value;
                    break;
                case 1:
                    y = value;
                    break;
                default:
                    throw new IndexOutOfRangeException();
            }
        }
    }

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);

    /// <summary>
    /// Works per component, so the result may be neither argument: (1, 5) and (3, 2) give (1, 2).
    /// </summary>
    public static Vector2 Min(Vector2 a, Vector2 b) => new(Maths.Min(a.x, b.x), Maths.Min(a.y, b.y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(Maths.Max(a.x, b.x), Maths.Max(a.y, b.y));

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    /// <summary>
    /// A t outside 0 to 1 extrapolates along the line; Lerp clamps it first.
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    /// <summary>
    /// Comparing squares avoids a root for vectors within the limit, and a zero vector is returned
    /// before any division. Limiting (3, 4) to 2 divides by 5 and gives (1.2, 1.6).
    /// </summary>
    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength) =>
        vector.SqrMagnitude > maxLength * maxLength ? vector / vector.Magnitude * maxLength : vector;

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        float distance = Distance(current, target);
        // The zero test matters when maxDistance is negative, since equal points would otherwise
        // divide by zero. Arrival returns target itself, with no rounding left over; a negative
        // distance moves away from it.
        return distance == 0 || distance <= maxDistance ? target : current + (target - current) / distance * maxDistance;
    }

    /// <summary>Degrees, 0 to 180; 0 when either vector is zero.</summary>
    public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(from, to);

    /// <summary>Degrees, positive counter-clockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) => Vector3.SignedAngle(from, to, Vector3.Forward);

    /// <summary>The vector turned a quarter counter-clockwise.</summary>
    public static Vector2 Perpendicular(Vector2 vector) => new(-vector.y, vector.x);

    /// <summary>
    /// Drops z silently, so a Vector3 can be passed wherever a Vector2 is expected.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y);

    /// <summary>
    /// Multiplies per component and is not a dot product: (2, 3) * (4, 5) is (8, 15).
    /// </summary>
    public static Vector2 operator *(Vector2 a, Vector2 b) => Scale(a, b);
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);
    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, float factor) => new(a.x * factor, a.y * factor);
    public static Vector2 operator *(float factor, Vector2 a) => a * factor;
    public static Vector2 operator /(Vector2 a, float by) => new(a.x / by, a.y / by);
    /// <summary>
    /// Compares squared lengths to spare the root. The tolerance is not transitive: a may equal b
    /// and b equal c while a differs from c.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).SqrMagnitude < Maths.MinLength * Maths.MinLength;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Unlike the operator, float.Equals treats NaN as equal to itself, which lets such a value be
    /// found again as a dictionary key.
    /// </summary>
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);

    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => ToString("F2");

    public readonly string ToString(string format) => Components.Format(format, x, y);
}
