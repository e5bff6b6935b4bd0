using System.Buffers.Binary;

namespace Stage;

/// <summary>A 128-bit hash. Its text form is the 16 bytes in 32 hexadecimal digits, each half little-endian.</summary>
public readonly record struct Hash128(ulong First, ulong Second)
{
    /// <summary>False for the all-zero hash.</summary>
    public bool IsValid => this != default;

    public static Hash128 FromBytes(ReadOnlySpan<byte> bytes) =>
        new(BinaryPrimitives.ReadUInt64LittleEndian(bytes), BinaryPrimitives.ReadUInt64LittleEndian(bytes[8..]));

    /// <summary>Anything but 32 hexadecimal digits gives the invalid hash.</summary>
    public static Hash128 Parse(string? text) =>
        text is { Length: 32 } && text.All(char.IsAsciiHexDigit) ? FromBytes(Convert.FromHexString(text)) : default;

    public override string ToString() =>
        $"{BinaryPrimitives.ReverseEndianness(First):x16}{BinaryPrimitives.ReverseEndianness(Second):x16}";
}
