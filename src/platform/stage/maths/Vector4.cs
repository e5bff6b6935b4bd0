/*
 * A four-component float vector in which w is an ordinary component: it counts in Dot, lengths,
 * equality and hashing just as x, y and z do. Magnitude and Normalized derive from Dot, and
 * Distance from the magnitude of a difference. Conversions to the smaller vectors cut components
 * off, and those from them fill with zeros.
 */
using System.Runtime.Serialization;

namespace Stage;

/// <summary>Four components. <c>==</c> is tolerant; <see cref="Equals(Vector4)"/> is exact.</summary>
[DataContract]
public struct Vector4(float x, float y, float z, float w) : IVector<Vector4>, IEquatable<Vector4>
{
    /// <summary>
    /// Serialised under these names. A default value skips the constructor and has all four at
    /// zero.
    /// </summary>
    [DataMember] public float x = x;
    [DataMember] public float y = y;
    [DataMember] public float z = z;
    [DataMember] public float w = w;

    public static int Dimension => 4;

    public static Vector4 Zero => new(0, 0, 0, 0);
    public static Vector4 One => new(1, 1, 1, 1);

    public readonly float SqrMagnitude => Dot(this, this);
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>The unit vector of this direction; zero for a vector too short to have one.</summary>
    public readonly Vector4 Normalized => Magnitude is > Maths.MinLength and var length ? this / length : Zero;

    /// <summary>
    /// Indexes 0 to 3 map to x, y, z, w; others throw on reading and on writing.
    /// </summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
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
                case 2:
                    z = value;
                    break;
                case 3:
                    w = value;
                    break;
                default:
                    throw new IndexOutOfRangeException();
            }
        }
    }

    public static float Dot(Vector4 a, Vector4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static float Distance(Vector4 a, Vector4 b) => (a - b).Magnitude;

    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);

    /// <summary>
    /// Picks each component separately, so the result can mix both arguments.
    /// </summary>
    public static Vector4 Min(Vector4 a, Vector4 b) =>
        new(Maths.Min(a.x, b.x), Maths.Min(a.y, b.y), Maths.Min(a.z, b.z), Maths.Min(a.w, b.w));

    public static Vector4 Max(Vector4 a, Vector4 b) =>
        new(Maths.Max(a.x, b.x), Maths.Max(a.y, b.y), Maths.Max(a.z, b.z), Maths.Max(a.w, b.w));

    /// <summary>
    /// Clamping t keeps the result between the ends; LerpUnclamped goes on past them, so t = 2
    /// gives b + (b - a).
    /// </summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

    /// <summary>
    /// Sets w to 0, so a homogeneous transform would treat the result as a direction. For a point,
    /// set w to 1 afterwards.
    /// </summary>
    public static implicit operator Vector4(Vector3 v) => new(v.x, v.y, v.z, 0);
    /// <summary>
    /// Cuts w off without dividing by it, so a perspective divide has to be done by the caller
    /// beforehand.
    /// </summary>
    public static implicit operator Vector3(Vector4 v) => new(v.x, v.y, v.z);
    /// <summary>
    /// Needs a cast, since C# does not chain the implicit steps through Vector3.
    /// </summary>
    public static explicit operator Vector4(Vector2 v) => new(v.x, v.y, 0, 0);
    public static explicit operator Vector2(Vector4 v) => new(v.x, v.y);

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static Vector4 operator -(Vector4 a) => new(-a.x, -a.y, -a.z, -a.w);
    public static Vector4 operator *(Vector4 a, float factor) => new(a.x * factor, a.y * factor, a.z * factor, a.w * factor);
    public static Vector4 operator *(float factor, Vector4 a) => a * factor;
    /// <summary>
    /// Dividing by zero does not throw; it gives infinities or NaN.
    /// </summary>
    public static Vector4 operator /(Vector4 a, float by) => new(a.x / by, a.y / by, a.z / by, a.w / by);
    /// <summary>
    /// The difference in w counts towards the tolerance too, so a converted Vector3 does not equal
    /// the same point with w = 1.
    /// </summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).SqrMagnitude < Maths.MinLength * Maths.MinLength;
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    public readonly bool Equals(Vector4 other) =>
        x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);

    /// <summary>
    /// Must cover the same components as Equals, so that equal values share a hash.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => ToString("F2");

    public readonly string ToString(string format) => Components.Format(format, x, y, z, w);
}
