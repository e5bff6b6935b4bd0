/*
 * Reinterprets a boxed struct by pinning it and reading its bytes as the requested type.
 */
using System.Runtime.InteropServices;

namespace Orvelle.XR.XrMock;

public static class SubsystemUtility
{
    /// <summary>Reads a boxed value as another type with the same layout.</summary>
    public static T CastStruct<T>(ref object value) where T : unmanaged
    {
        // A larger target type would read past the end of the boxed value.
        if (Marshal.SizeOf(value) < Marshal.SizeOf<T>())
            throw new InvalidCastException($"{value.GetType().Name} is smaller than {typeof(T).Name}.");

        var pin = GCHandle.Alloc(value, GCHandleType.Pinned);
        try
        {
            return Marshal.PtrToStructure<T>(pin.AddrOfPinnedObject());
        }
        finally
        {
            // Without this the box would stay pinned for good.
            pin.Free();
        }
    }
}
