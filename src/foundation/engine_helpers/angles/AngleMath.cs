using Stage;

namespace Orvelle.Common;

public static class AngleMath
{
    public static float Cos(Angle angle) => MathF.Cos(angle.ToRadians());

    public static float Sin(Angle angle) => MathF.Sin(angle.ToRadians());

    public static float Tan(Angle angle) => MathF.Tan(angle.ToRadians());

    public static Angle Acos(float value) => new(MathF.Acos(value));

    public static Angle Asin(float value) => new(MathF.Asin(value));

    public static Angle Atan(float value) => new(MathF.Atan(value));

    /// <summary><paramref name="x"/> is the ordinate: (1, 0) gives a quarter turn.</summary>
    public static Angle Atan2(float x, float y) => new(MathF.Atan2(x, y));

    public static bool IsApproximately(Angle a, Angle b) => a.IsApproximately(b);

    public static Angle LinearLerp(Angle a, Angle b, float t) => UnclampedLerp(a, b, Maths.Clamp01(t));

    public static Angle UnclampedLerp(Angle a, Angle b, float t) => a + (b - a) * t;

    /// <summary>Along the shorter arc, starting from <paramref name="a"/> itself: halfway from 350° to 10° is 360°.</summary>
    public static Angle AngleLerp(Angle a, Angle b, float t) =>
        Angle.FromDegrees(Maths.LerpAngle(a.ToDegrees(), b.ToDegrees(), t));
}
