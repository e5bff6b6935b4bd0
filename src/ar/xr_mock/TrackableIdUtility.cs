/*
 * Maps GUIDs to trackable ids by splitting the sixteen bytes into two 64-bit numbers, and leaves
 * the way back to the session's utility.
 */
using System.Buffers.Binary;
using Stage.Xr;

namespace Orvelle.XR.XrMock;

public static class TrackableIdUtility
{
    public static TrackableId ToTrackableId(Guid guid)
    {
        ReadOnlySpan<byte> bytes = guid.ToByteArray();
        // Bytes 0 to 7 make the first number and bytes 8 to 15 the second.
        return new(BinaryPrimitives.ReadUInt64LittleEndian(bytes), BinaryPrimitives.ReadUInt64LittleEndian(bytes[8..]));
    }

    public static Guid ToGuid(TrackableId id) => AugmentedReality.ArSession.TrackableIdUtility.ToGuid(id);

    public static TrackableId Random() => ToTrackableId(Guid.NewGuid());
}
