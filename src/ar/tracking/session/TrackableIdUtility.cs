using System.Buffers.Binary;
using Stage.Xr;

namespace Orvelle.AugmentedReality.ArSession;

public static class TrackableIdUtility
{
    /// <summary>The GUID's bytes are the two halves, each little-endian.</summary>
    public static Guid ToGuid(TrackableId id)
    {
        Span<byte> bytes = stackalloc byte[16];
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, id.First);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes[8..], id.Second);
        return new Guid(bytes);
    }
}
