/*
 * Names a trackable by two 64-bit halves compared by value, so it can key a dictionary.
 */
namespace Stage.Xr;

public readonly record struct TrackableId(ulong First, ulong Second)
{
    public static TrackableId Invalid => default;

    public override string ToString() => $"{First:X16}-{Second:X16}";
}

public enum TrackingState
{
    None,
    Limited,
    Tracking,
}
