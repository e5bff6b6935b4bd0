/*
 * Supplies the components for the two-, three- and four-part vectors, which each payload closes
 * with its own concrete types. The value constructors copy decimals straight into the properties,
 * with no range check or normalising.
 */
namespace Agorion.Model;

/// <summary>A plane vector.</summary>
public abstract class Vector2Schema<TSelf> : SchemaModel<TSelf>
    where TSelf : Vector2Schema<TSelf>
{
    protected Vector2Schema(decimal x, decimal y)
    {
        X = x;
        Y = y;
    }

    /// <summary>
    /// Leaves both components at 0 until the setters run, so a component absent from the JSON reads
    /// as 0.
    /// </summary>
    protected Vector2Schema() { }

    public decimal X { get; set; }
    public decimal Y { get; set; }
}

/// <summary>A position, direction or size.</summary>
public abstract class Vector3Schema<TSelf> : SchemaModel<TSelf>
    where TSelf : Vector3Schema<TSelf>
{
    protected Vector3Schema(decimal x, decimal y, decimal z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    protected Vector3Schema() { }

    public decimal X { get; set; }
    public decimal Y { get; set; }
    public decimal Z { get; set; }
}

/// <summary>A rotation as a quaternion.</summary>
public abstract class Vector4Schema<TSelf> : SchemaModel<TSelf>
    where TSelf : Vector4Schema<TSelf>
{
    protected Vector4Schema(decimal x, decimal y, decimal z, decimal w)
    {
        X = x;
        Y = y;
        Z = z;
        // W comes last, so the order x, y, z, w matters to positional callers.
        W = w;
    }

    protected Vector4Schema() { }

    public decimal X { get; set; }
    public decimal Y { get; set; }
    public decimal Z { get; set; }
    public decimal W { get; set; }
}
