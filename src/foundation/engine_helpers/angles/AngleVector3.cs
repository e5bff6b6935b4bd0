/*
 * Keeps three angles as one Vector3 of radians and links them to quaternions. The quaternion side
 * works in degrees, so FromQuaternion and ToQuaternion pass through FromDegrees and ToDegrees. The
 * x, y and z properties present each component as an Angle; IsApproximately and the hash use them,
 * while == compares the vectors directly.
 */
using Stage;

namespace Orvelle.Common;

/// <summary>Three angles, such as Euler angles. Equality has the absolute tolerance of vectors.</summary>
public struct AngleVector3(Vector3 value) : IEquatable<AngleVector3>
{
    private Vector3 value = value;

    /// <summary>From radians.</summary>
    public AngleVector3(float x, float y, float z) : this(new Vector3(x, y, z)) { }

    public AngleVector3(Angle x, Angle y, Angle z) : this(x.ToRadians(), y.ToRadians(), z.ToRadians()) { }

    /// <summary>
    /// As a struct property, it changes only the copy it is called on; a copy made earlier keeps
    /// its angle.
    /// </summary>
    public Angle x { readonly get => new(value.x); set => this.value.x = value.ToRadians(); }

    public Angle y { readonly get => new(value.y); set => this.value.y = value.ToRadians(); }

    public Angle z { readonly get => new(value.z); set => this.value.z = value.ToRadians(); }

    public static AngleVector3 FromDegrees(Vector3 degrees) => new(degrees * Angle.RadiansPerDegree);

    public static AngleVector3 FromDegrees(float x, float y, float z) => FromDegrees(new Vector3(x, y, z));

    public static AngleVector3 FromRadians(Vector3 radians) => new(radians);

    public static AngleVector3 FromRadians(float x, float y, float z) => new(x, y, z);

    /// <summary>The Euler angles, each from 0 to 2π.</summary>
    public static AngleVector3 FromQuaternion(Quaternion rotation) => FromDegrees(rotation.EulerAngles);

    /// <summary>
    /// The way back through FromQuaternion need not return the same numbers: a y of -90° can come
    /// back as 270°.
    /// </summary>
    public readonly Quaternion ToQuaternion() => Quaternion.Euler(ToDegrees());

    public readonly Vector3 ToDegrees() => value * Angle.DegreesPerRadian;

    public readonly Vector3 ToRadians() => value;

    public static AngleVector3 operator +(AngleVector3 a) => a;
    public static AngleVector3 operator -(AngleVector3 a) => new(-a.value);
    public static AngleVector3 operator +(AngleVector3 a, AngleVector3 b) => new(a.value + b.value);
    public static AngleVector3 operator -(AngleVector3 a, AngleVector3 b) => new(a.value - b.value);
    /// <summary>
    /// Scaling takes a plain float; the component-wise product and quotient of AngleVector2 have no
    /// counterpart here.
    /// </summary>
    public static AngleVector3 operator *(AngleVector3 a, float factor) => new(a.value * factor);
    public static AngleVector3 operator /(AngleVector3 a, float divisor) => new(a.value / divisor);
    public static bool operator ==(AngleVector3 a, AngleVector3 b) => a.value == b.value;
    public static bool operator !=(AngleVector3 a, AngleVector3 b) => !(a == b);

    /// <summary>Compares each component with the relative tolerance of <see cref="Angle"/>.</summary>
    public readonly bool IsApproximately(AngleVector3 other) => x == other.x && y == other.y && z == other.z;

    public readonly bool Equals(AngleVector3 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is AngleVector3 other && Equals(other);

    /// <summary>
    /// Each component has its own shift, so that swapping two of them normally changes the hash.
    /// </summary>
    public override readonly int GetHashCode() => x.GetHashCode() ^ (y.GetHashCode() << 2) ^ (z.GetHashCode() >> 2);
}
