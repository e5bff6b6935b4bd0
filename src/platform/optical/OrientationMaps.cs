namespace Stage.Optical;

/// <summary>
/// The kit has no format for orientation maps, and nothing records any: each of these refuses, by returning false.
/// </summary>
public static class OrientationMaps
{
    /// <param name="size">How many numbers <see cref="GetOrientationData"/> will give.</param>
    public static bool SetOrientationData(byte[] map, out int size)
    {
        size = 0;
        return false;
    }

    /// <summary>The first three numbers are the place at which the map was recorded.</summary>
    public static bool GetOrientationData(float[] data) => false;

    public static bool AddOrientationTrackerSphereBuffer(byte[] map, string name, int targetId) => false;

    public static bool RemoveSingleMapFromOrientation(string name, int targetId) => false;
}
