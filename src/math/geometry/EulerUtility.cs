using Stage;

namespace Orvelle.Math.Geometry;

/// <summary>Angles in degrees that wrap at 360.</summary>
public static class EulerUtility
{
    /// <summary>The same direction in [-180, 180).</summary>
    public static float Normalize(float angle) => Maths.Repeat(angle + 180, 360) - 180;

    public static float SignedAngle(float from, float to) => Normalize(to - from);

    public static bool AreEqual(float from, float to) => Maths.Approximately(SignedAngle(from, to), 0);

    /// <summary>Turns the short way; the result is not wrapped.</summary>
    public static float Lerp(float from, float to, float t) => Maths.Lerp(from, from + SignedAngle(from, to), t);
}
