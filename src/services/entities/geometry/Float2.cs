/*
 * Stores two components as a mutable object and converts to and from the engine's Vector2 by
 * copying them.
 */
using Stage;

namespace Services.Datas;

/// <summary>A plane vector as the entities store it.</summary>
[Serializable]
public sealed class Float2 : IServiceData
{
    public float x;
    public float y;

    public Float2() { }

    public Float2(float x, float y) => (this.x, this.y) = (x, y);

    /// <summary>
    /// Copies the components, so later changes to one object do not reach the other.
    /// </summary>
    public Float2(Float2 other) : this(other.x, other.y) { }

    public Float2(Vector2 value) : this(value.x, value.y) { }

    public static implicit operator Float2(Vector2 value) => new(value);

    /// <summary>
    /// Needs a non-null value, unlike the conversion of Float3.
    /// </summary>
    public static implicit operator Vector2(Float2 value) => value.ToVector2();

    public Vector2 ToVector2() => new(x, y);

    public override string ToString() => ToVector2().ToString();
}
