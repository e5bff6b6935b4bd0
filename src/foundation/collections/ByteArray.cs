using System.Text;

namespace Orvelle.Common;

/// <summary>A view on part of a byte array. Two views are equal when they show the same part of the same array object.</summary>
public record struct ByteArray(byte[]? Array, int Index, int Length)
{
    public ByteArray(byte[] array) : this(array, 0, array.Length)
    {
    }

    public ByteArray(byte[] array, int length) : this(array, 0, length)
    {
    }

    private readonly ReadOnlySpan<byte> Bytes => Array.AsSpan(Index, Length);

    public static implicit operator ByteArray(byte[] array) => new(array);

    /// <summary>A view on a fresh copy of just the viewed bytes.</summary>
    public readonly ByteArray ComputeMinimalByteArray() => Array is null ? default : new ByteArray(Bytes.ToArray());

    public void MinimalizeByteArray() => this = ComputeMinimalByteArray();

    public override readonly int GetHashCode() => CombineHashCodes.Combine(Array, Index, Length);

    public readonly string ToString(Encoding encoding) => encoding.GetString(Bytes);

    public override readonly string ToString() => ToString(Encoding.UTF8);
}
