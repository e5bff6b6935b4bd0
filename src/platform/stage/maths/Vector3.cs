/*
 * A three-component float vector with the geometry built on it: products, angles, projection,
 * interpolation, orthonormal bases and damped motion. Dot and Cross are the base of most of it,
 * and Normalized gives zero for tiny vectors, which the basis code tests for to choose a fallback.
 * Slerp hands the turning to Quaternion and blends the length separately. Methods return new
 * values, except that OrthoNormalize and SmoothDamp write back through ref parameters.
 */
using System.Runtime.Serialization;

namespace Stage;

/// <summary>A point or direction in space. <c>==</c> is tolerant; <see cref="Equals(Vector3)"/> is exact.</summary>
[DataContract]
public struct Vector3(float x, float y, float z = 0) : IVector<Vector3>, IEquatable<Vector3>
{
    /// <summary>
    /// The field names are part of the serialised form. The z parameter is optional, so new(x, y)
    /// lies in the plane z = 0.
    /// </summary>
    [DataMember] public float x = x;
    [DataMember] public float y = y;
    [DataMember] public float z = z;

    public static int Dimension => 3;

    public static Vector3 Zero => new(0, 0, 0);
    public static Vector3 One => new(1, 1, 1);
    public static Vector3 Right => new(1, 0, 0);
    public static Vector3 Left => new(-1, 0, 0);
    public static Vector3 Up => new(0, 1, 0);
    public static Vector3 Down => new(0, -1, 0);
    public static Vector3 Forward => new(0, 0, 1);
    public static Vector3 Back => new(0, 0, -1);

    public readonly float SqrMagnitude => Dot(this, this);
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>The unit vector of this direction; zero for a vector too short to have one.</summary>
    public readonly Vector3 Normalized => Magnitude is > Maths.MinLength and var length ? this / length : Zero;

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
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
                default:
                    throw new IndexOutOfRangeException();
            }
        }
    }

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static Vector3 Min(Vector3 a, Vector3 b) => new(Maths.Min(a.x, b.x), Maths.Min(a.y, b.y), Maths.Min(a.z, b.z));

    public static Vector3 Max(Vector3 a, Vector3 b) => new(Maths.Max(a.x, b.x), Maths.Max(a.y, b.y), Maths.Max(a.z, b.z));

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <summary>
    /// A zero vector never reaches the division, because its squared length cannot exceed the
    /// squared limit.
    /// </summary>
    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength) =>
        vector.SqrMagnitude > maxLength * maxLength ? vector / vector.Magnitude * maxLength : vector;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        float distance = Distance(current, target);
        // Returning target when it is within reach prevents overshooting. The separate zero test
        // keeps a negative maxDistance from dividing by zero when the points coincide.
        return distance == 0 || distance <= maxDistance ? target : current + (target - current) / distance * maxDistance;
    }

    /// <summary>
    /// The order of arguments sets the sign: Right with Up gives Forward, Up with Right gives Back.
    /// Parallel vectors give zero.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    /// <summary>Degrees, 0 to 180; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        from.SqrMagnitude == 0 || to.SqrMagnitude == 0
            ? 0
            : MathF.Atan2(Cross(from, to).Magnitude, Dot(from, to)) * Maths.Rad2Deg;

    /// <summary>The angle between the vectors, negative when the turn goes against <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Maths.Sign(Dot(axis, Cross(from, to)));

    /// <summary>
    /// Dividing by the squared length means onto need not be a unit vector: (3, 4, 0) onto (2, 0,
    /// 0) scales it by 6 / 4 and gives (3, 0, 0). A zero onto gives zero.
    /// </summary>
    public static Vector3 Project(Vector3 vector, Vector3 onto) =>
        onto.SqrMagnitude is > 0 and var square ? onto * (Dot(vector, onto) / square) : Zero;

    /// <summary>
    /// With a zero normal nothing is subtracted, so the vector comes back unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) => vector - Project(vector, normal);

    /// <summary>
    /// The normal must be a unit vector, as its length is not divided out. (1, -1, 0) against Up
    /// has dot -1 and becomes (1, 1, 0).
    /// </summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => direction - 2 * Dot(direction, normal) * normal;

    /// <summary>Turns the direction at an even rate and blends the length; t is clamped.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        // A zero vector has no direction to turn from or to, so the blend is a straight line.
        if (a == Zero || b == Zero)
            return Lerp(a, b, t);

        // The partial turn is applied to the unit vector of a, so that the length comes solely
        // from the blend below.
        var turn = Quaternion.Slerp(Quaternion.Identity, Quaternion.FromToRotation(a, b), t);
        return turn * a.Normalized * Maths.Lerp(a.Magnitude, b.Magnitude, t);
    }

    /// <summary>Makes the pair unit and perpendicular, inventing a tangent when the two are parallel.</summary>
    public static void OrthoNormalize(ref Vector3 normal, ref Vector3 tangent)
    {
        normal = normal.Normalized;
        // The tangent step needs a unit normal, so one too short to normalise is replaced by a
        // fixed axis.
        if (normal == Zero)
            normal = Right;

        // Removing the part along the normal must come before normalising, or the tangent would
        // lose its unit length. A tangent parallel to the normal leaves nothing here and gets a
        // replacement.
        tangent = ProjectOnPlane(tangent, normal).Normalized;
        if (tangent == Zero)
            tangent = AnyPerpendicular(normal);
    }

    /// <summary>Makes the three unit and mutually perpendicular, keeping the binormal on its side.</summary>
    public static void OrthoNormalize(ref Vector3 normal, ref Vector3 tangent, ref Vector3 binormal)
    {
        OrthoNormalize(ref normal, ref tangent);
        // The cross product of two perpendicular unit vectors is already unit length. The incoming
        // binormal only decides the sign, so it must be read before it is overwritten.
        var third = Cross(normal, tangent);
        binormal = third * Maths.Sign(Dot(third, binormal));
    }

    /// <inheritdoc cref="Maths.SmoothDamp"/>
    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // The lower bound keeps the division below finite when smoothTime is zero or negative.
        smoothTime = MathF.Max(smoothTime, 1e-4f);
        float frequency = 2 / smoothTime;
        float decay = MathF.Exp(-frequency * deltaTime);
        // Capping the offset limits the speed for distant targets: maxSpeed 10 and smoothTime 0.5
        // chase a point at most 5 away.
        var offset = ClampMagnitude(current - target, maxSpeed * smoothTime);
        // Exact step of a critically damped spring, starting from the incoming velocity. With
        // deltaTime 0 the drift is 0 and decay is 1, so position and velocity stay as they were.
        var drift = (velocity + frequency * offset) * deltaTime;
        var next = current - offset + (offset + drift) * decay;

        // Positive when next lies beyond target as seen from current: going from 0 to 10, reaching
        // 11 gives 10 * 1. The motion then stops on target with its velocity cleared.
        bool overshot = Dot(target - current, next - target) > 0;
        // This must use the old velocity, the one drift was computed from; the caller passes the
        // result back on its next call.
        velocity = overshot ? Zero : (velocity - frequency * drift) * decay;
        return overshot ? target : next;
    }

    /// <summary>For a level direction this is up, so that a half turn keeps the horizon.</summary>
    internal static Vector3 AnyPerpendicular(Vector3 unit) =>
        ProjectOnPlane(MathF.Abs(unit.y) < 0.9f ? Up : Right, unit).Normalized;

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float factor) => new(a.x * factor, a.y * factor, a.z * factor);
    public static Vector3 operator *(float factor, Vector3 a) => a * factor;
    public static Vector3 operator /(Vector3 a, float by) => new(a.x / by, a.y / by, a.z / by);
    /// <summary>
    /// Any NaN component makes this false, even for a vector compared with itself, whereas Equals
    /// is then true.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).SqrMagnitude < Maths.MinLength * Maths.MinLength;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    /// <summary>
    /// Hashes the exact components to agree with Equals; two vectors that are merely == may hash
    /// differently.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => ToString("F2");

    public readonly string ToString(string format) => Components.Format(format, x, y, z);
}
