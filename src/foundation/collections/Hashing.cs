/*
 * Gives text, by way of its UTF-8 bytes, or raw bytes a repeatable 128-bit name.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Stage;

namespace Orvelle.Common;

/// <summary>MD5 digests, for naming things. They protect nothing.</summary>
public static class Hashing
{
    public static Hash128 GenerateHash128(string data) => GenerateHash128(Encoding.UTF8.GetBytes(data));

    public static Hash128 GenerateHash128(byte[] data)
    {
        var digest = MD5.HashData(data).AsSpan();
        // The fixed byte order gives the same two halves on every processor.
        return new(BinaryPrimitives.ReadUInt64LittleEndian(digest), BinaryPrimitives.ReadUInt64LittleEndian(digest[8..]));
    }
}
