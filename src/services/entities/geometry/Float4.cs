/*
 * Stores four components that serve as either a Vector4 or a Quaternion. Conversions copy x, y, z
 * and w in that order without normalising, and nothing records which of the two was stored.
 */
using Stage;

namespace Services.Datas;

/// <summary>A vector or a rotation as the entities store it.</summary>
[Serializable]
public sealed class Float4 : IServiceData
{
    public float x;
    public float y;
    public float z;
    public float w;

    /// <summary>
    /// Leaves all four components at 0, which is not the identity rotation (0, 0, 0, 1).
    /// </summary>
    public Float4() { }

    public Float4(float x, float y, float z, float w) => (this.x, this.y, this.z, this.w) = (x, y, z, w);

    public Float4(Float4 other) : this(other.x, other.y, other.z, other.w) { }

    public Float4(Vector4 value) : this(value.x, value.y, value.z, value.w) { }

    public Float4(Quaternion value) : this(value.x, value.y, value.z, value.w) { }

    public static implicit operator Float4(Vector4 value) => new(value);

    public static implicit operator Vector4(Float4 value) => value.ToVector4();

    public static implicit operator Float4(Quaternion value) => new(value);

    /// <summary>
    /// Needs a non-null value; there is no fallback rotation.
    /// </summary>
    public static implicit operator Quaternion(Float4 value) => value.ToQuaternion();

    public Vector4 ToVector4() => new(x, y, z, w);

    public Quaternion ToQuaternion() => new(x, y, z, w);

    public override string ToString() => ToVector4().ToString();
}
