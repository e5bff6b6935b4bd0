/*
 * Closes the generic vector schemas into three usable types, whose public constructors default
 * each coordinate to 0.
 */
using Newtonsoft.Json;

namespace Agorion.Model;

public sealed class Vector2 : Vector2Schema<Vector2>
{
    public Vector2(decimal x = 0, decimal y = 0) : base(x, y) { }

    /// <summary>
    /// The attribute makes Json.NET start here instead of picking the public constructor with its
    /// coordinates.
    /// </summary>
    [JsonConstructor]
    private Vector2() { }
}

public sealed class Vector3 : Vector3Schema<Vector3>
{
    public Vector3(decimal x = 0, decimal y = 0, decimal z = 0) : base(x, y, z) { }

    [JsonConstructor]
    private Vector3() { }
}

public sealed class Vector4 : Vector4Schema<Vector4>
{
    public Vector4(decimal x = 0, decimal y = 0, decimal z = 0, decimal w = 0) : base(x, y, z, w) { }

    [JsonConstructor]
    private Vector4() { }
}
