/*
 * Stores three components as a mutable object and converts to and from the engine's Vector3 by
 * copying them.
 */
using Stage;

namespace Services.Datas;

/// <summary>A vector as the entities store it.</summary>
[Serializable]
public sealed class Float3 : IServiceData
{
    public float x;
    public float y;
    public float z;

    /// <summary>
    /// Json.NET creates the object through this constructor, then fills the public fields by name.
    /// </summary>
    public Float3() { }

    public Float3(float x, float y, float z) => (this.x, this.y, this.z) = (x, y, z);

    /// <summary>
    /// Needs a non-null source; only the conversion to Vector3 accepts null.
    /// </summary>
    public Float3(Float3 other) : this(other.x, other.y, other.z) { }

    public Float3(Vector3 value) : this(value.x, value.y, value.z) { }

    public static implicit operator Float3(Vector3 value) => new(value);

    /// <summary>Null gives the zero vector.</summary>
    public static implicit operator Vector3(Float3? value) => value?.ToVector3() ?? Vector3.Zero;

    public Vector3 ToVector3() => new(x, y, z);

    public override string ToString() => ToVector3().ToString();
}
