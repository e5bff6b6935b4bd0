using System.Runtime.Serialization;

namespace Stage;

/// <summary>
/// A rotation; <c>a * b</c> applies b first. Angles are in degrees, and Euler angles turn about z, then x, then y.
/// The default value is four zeros, not <see cref="Identity"/>. <c>==</c> is tolerant; <c>Equals</c> is exact.
/// </summary>
[DataContract]
public struct Quaternion(float x, float y, float z, float w) : IEquatable<Quaternion>
{
    private const float SameRotationDot = 0.999999f;

    [DataMember] public float x = x;
    [DataMember] public float y = y;
    [DataMember] public float z = z;
    [DataMember] public float w = w;

    public static Quaternion Identity => new(0, 0, 0, 1);

    /// <summary>Of unit length; the identity for four zeros.</summary>
    public readonly Quaternion Normalized =>
        MathF.Sqrt(Dot(this, this)) is > 0 and var length ? new(x / length, y / length, z / length, w / length) : Identity;

    /// <summary>Each in [0, 360). Looking straight up or down, the roll is counted as yaw.</summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            // In double, because the pitch is badly conditioned near the poles.
            double qx = x, qy = y, qz = z, qw = w;
            double norm = qx * qx + qy * qy + qz * qz + qw * qw;
            if (norm == 0)
                return Vector3.Zero;

            double sinPitch = 2 * (qw * qx - qy * qz) / norm;
            if (Math.Abs(sinPitch) > 1 - 1e-10)
                return new(sinPitch > 0 ? 90 : 270, Wrap(2 * Math.Atan2(qy, qw)), 0);

            return new(
                Wrap(Math.Asin(sinPitch)),
                Wrap(Math.Atan2(2 * (qx * qz + qw * qy), norm - 2 * (qx * qx + qy * qy))),
                Wrap(Math.Atan2(2 * (qx * qy + qw * qz), norm - 2 * (qx * qx + qz * qz))));

            static float Wrap(double radians)
            {
                float degrees = (float)((double.RadiansToDegrees(radians) + 360) % 360);
                return degrees > 359.9999f ? 0 : degrees;
            }
        }
    }

    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.Up) * AngleAxis(x, Vector3.Right) * AngleAxis(z, Vector3.Forward);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.x, angles.y, angles.z);

    /// <summary>The identity for a zero axis.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        float length = axis.Magnitude;
        if (length == 0)
            return Identity;

        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees) / 2);
        axis *= (float)sin / length;
        return new(axis.x, axis.y, axis.z, (float)cos);
    }

    /// <summary>The shortest turn between two directions; the identity when either is zero.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = from.Normalized;
        to = to.Normalized;
        var axis = Vector3.Cross(from, to);
        return axis.SqrMagnitude < 1e-12f && Vector3.Dot(from, to) < 0
            ? AngleAxis(180, Vector3.AnyPerpendicular(from))
            : AngleAxis(Vector3.Angle(from, to), axis);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>The identity for a zero forward, and the shortest turn onto it when up is zero or parallel to it.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = forward.Normalized;
        var right = Vector3.Cross(up.Normalized, forward).Normalized;
        if (right == Vector3.Zero)
            return FromToRotation(Vector3.Forward, forward);

        up = Vector3.Cross(forward, right);

        // Solving for the largest component keeps the division well conditioned.
        Quaternion scaled;
        if (right.x + up.y + forward.z > 0)
            scaled = new(up.z - forward.y, forward.x - right.z, right.y - up.x, 1 + right.x + up.y + forward.z);
        else if (right.x >= up.y && right.x >= forward.z)
            scaled = new(1 + right.x - up.y - forward.z, right.y + up.x, right.z + forward.x, up.z - forward.y);
        else if (up.y >= forward.z)
            scaled = new(right.y + up.x, 1 - right.x + up.y - forward.z, up.z + forward.y, forward.x - right.z);
        else
            scaled = new(right.z + forward.x, up.z + forward.y, 1 - right.x - up.y + forward.z, right.y - up.x);
        return scaled.Normalized;
    }

    public static Quaternion Inverse(Quaternion rotation) => new(-rotation.x, -rotation.y, -rotation.z, rotation.w);

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>The angle between two rotations, 0 to 180; 0 below about a sixth of a degree.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Abs(Dot(a, b));
        return dot > SameRotationDot ? 0 : 2 * MathF.Acos(dot) * Maths.Rad2Deg;
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t) => Blend(a, 1 - t, b, t);

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Maths.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float cos = MathF.Abs(Dot(a, b));
        if (cos > 0.9999f)
            return LerpUnclamped(a, b, t);

        float arc = MathF.Acos(cos);
        return Blend(a, MathF.Sin((1 - t) * arc), b, MathF.Sin(t * arc));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
        Angle(from, to) is > 0 and var angle ? SlerpUnclamped(from, to, MathF.Min(1, maxDegrees / angle)) : to;

    /// <summary>The angle is 0 to 360; without a turn the axis is x.</summary>
    public readonly void ToAngleAxis(out float degrees, out Vector3 axis)
    {
        axis = new(x, y, z);
        float length = axis.Magnitude;
        degrees = 2 * MathF.Atan2(length, w) * Maths.Rad2Deg;
        axis = length > 0 ? axis / length : Vector3.Right;
    }

    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    public static Vector3 operator *(Quaternion rotation, Vector3 vector)
    {
        var axis = new Vector3(rotation.x, rotation.y, rotation.z);
        var twice = 2 * Vector3.Cross(axis, vector);
        return vector + rotation.w * twice + Vector3.Cross(axis, twice);
    }

    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > SameRotationDot;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion other) =>
        x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => ToString("F5");

    public readonly string ToString(string format) => Components.Format(format, x, y, z, w);

    /// <summary>The normalised weighted sum, along the shorter arc.</summary>
    private static Quaternion Blend(Quaternion a, float ofA, Quaternion b, float ofB)
    {
        ofB *= Maths.Sign(Dot(a, b));
        var sum = new Quaternion(a.x * ofA + b.x * ofB, a.y * ofA + b.y * ofB, a.z * ofA + b.z * ofB, a.w * ofA + b.w * ofB);
        return sum.Normalized;
    }
}
