/*
 * Closes the generic Nullable over one concrete type per class, with no state of its own.
 * Constructors are not inherited, so each class repeats two: the empty one leaves the value unset,
 * the other stores its argument and marks it set. Reading, setting and clearing run in the base
 * class. The base's implicit conversion from a plain value yields the generic type and not the
 * class here, so write new NullableInt(5) rather than assigning 5.
 */
using Stage;

namespace Orvelle.Common;

[Serializable]
public class NullableBool : Nullable<bool>
{
    public NullableBool() { }

    /// <summary>
    /// With bool, the base constructor that starts with hasValue also fits one argument; C# prefers
    /// the one with no optional parameter left out, so false is stored as a set value.
    /// </summary>
    public NullableBool(bool value) : base(value) { }
}

[Serializable]
public class NullableByte : Nullable<byte>
{
    public NullableByte() { }

    public NullableByte(byte value) : base(value) { }
}

[Serializable]
public class NullableSByte : Nullable<sbyte>
{
    public NullableSByte() { }

    public NullableSByte(sbyte value) : base(value) { }
}

[Serializable]
public class NullableChar : Nullable<char>
{
    public NullableChar() { }

    public NullableChar(char value) : base(value) { }
}

[Serializable]
public class NullableShort : Nullable<short>
{
    public NullableShort() { }

    public NullableShort(short value) : base(value) { }
}

[Serializable]
public class NullableUShort : Nullable<ushort>
{
    public NullableUShort() { }

    public NullableUShort(ushort value) : base(value) { }
}

[Serializable]
public class NullableInt : Nullable<int>
{
    public NullableInt() { }

    /// <summary>
    /// Zero counts as set: new NullableInt(0) has a value, new NullableInt() has none.
    /// </summary>
    public NullableInt(int value) : base(value) { }
}

[Serializable]
public class NullableUInt : Nullable<uint>
{
    public NullableUInt() { }

    public NullableUInt(uint value) : base(value) { }
}

[Serializable]
public class NullableLong : Nullable<long>
{
    public NullableLong() { }

    public NullableLong(long value) : base(value) { }
}

[Serializable]
public class NullableULong : Nullable<ulong>
{
    public NullableULong() { }

    public NullableULong(ulong value) : base(value) { }
}

[Serializable]
public class NullableFloat : Nullable<float>
{
    public NullableFloat() { }

    public NullableFloat(float value) : base(value) { }
}

[Serializable]
public class NullableDouble : Nullable<double>
{
    public NullableDouble() { }

    public NullableDouble(double value) : base(value) { }
}

[Serializable]
public class NullableDecimal : Nullable<decimal>
{
    public NullableDecimal() { }

    public NullableDecimal(decimal value) : base(value) { }
}

[Serializable]
public class NullableString : Nullable<string>
{
    public NullableString() { }

    /// <summary>
    /// A null argument is marked as set too, so HasValue can be true while Value returns null.
    /// </summary>
    public NullableString(string value) : base(value) { }
}

[Serializable]
public class NullableVector2 : Nullable<Vector2>
{
    public NullableVector2() { }

    public NullableVector2(Vector2 value) : base(value) { }
}

[Serializable]
public class NullableVector3 : Nullable<Vector3>
{
    public NullableVector3() { }

    public NullableVector3(Vector3 value) : base(value) { }
}

[Serializable]
public class NullableVector4 : Nullable<Vector4>
{
    public NullableVector4() { }

    public NullableVector4(Vector4 value) : base(value) { }
}

[Serializable]
public class NullableQuaternion : Nullable<Quaternion>
{
    public NullableQuaternion() { }

    public NullableQuaternion(Quaternion value) : base(value) { }
}

/// <summary>
/// Reads as plain Bounds through the base's implicit conversion, which throws while the value is
/// unset.
/// </summary>
[Serializable]
public class NullableBounds : Nullable<Bounds>
{
    public NullableBounds() { }

    public NullableBounds(Bounds value) : base(value) { }
}
