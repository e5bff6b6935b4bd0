namespace Stage;

/// <summary>Scalar helpers beyond <see cref="MathF"/>. Angles are in degrees, and rounding is half to even.</summary>
public static class Maths
{
    public const float Deg2Rad = MathF.PI / 180;
    public const float Rad2Deg = 180 / MathF.PI;

    /// <summary>Shorter vectors have no direction, and points closer than this are equal.</summary>
    public const float MinLength = 1e-5f;

    /// <summary>Never throws: below min gives min, else above max gives max.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Ignores a NaN, which <see cref="MathF.Min"/> would spread.</summary>
    public static float Min(float a, float b) => float.MinNumber(a, b);

    /// <summary>Ignores a NaN, which <see cref="MathF.Max"/> would spread.</summary>
    public static float Max(float a, float b) => float.MaxNumber(a, b);

    public static int Min(int a, int b) => Math.Min(a, b);

    public static int Max(int a, int b) => Math.Max(a, b);

    /// <summary>Zero counts as positive.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static float Lerp(float a, float b, float t) => LerpUnclamped(a, b, Clamp01(t));

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where the value lies between the ends, 0 to 1; 0 for equal ends.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    public static float SmoothStep(float a, float b, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(a, b, t * t * (3 - 2 * t));
    }

    /// <summary>Wraps the value into 0 to length, negative values included.</summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2 * length) - length);

    /// <summary>The shortest turn from one angle to the other, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + Sign(target - current) * maxDelta;

    /// <summary>One step of a critically damped spring that arrives in about smoothTime seconds and never overshoots.</summary>
    public static float SmoothDamp(
        float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        var speed = new Vector3(velocity, 0);
        var next = Vector3.SmoothDamp(new(current, 0), new(target, 0), ref speed, smoothTime, maxSpeed, deltaTime);
        velocity = speed.x;
        return next.x;
    }

    /// <summary>Smooth, repeatable gradient noise in 0 to 1, with features about one unit across.</summary>
    public static float PerlinNoise(float x, float y)
    {
        int cellX = FloorToInt(x);
        int cellY = FloorToInt(y);
        float dx = x - cellX;
        float dy = y - cellY;
        float below = LerpUnclamped(Corner(0, 0), Corner(1, 0), Fade(dx));
        float above = LerpUnclamped(Corner(0, 1), Corner(1, 1), Fade(dx));

        // With unit gradients the noise stays within half the square root of two.
        return Clamp01(0.5f + LerpUnclamped(below, above, Fade(dy)) / MathF.Sqrt(2));

        static float Fade(float t) => t * t * t * (t * (6 * t - 15) + 10);

        float Corner(int right, int up)
        {
            uint hash = (uint)(cellX + right) * 0x9E3779B1 ^ (uint)(cellY + up + 1) * 0x85EBCA77;
            hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
            var (sin, cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536));
            return cos * (dx - right) + sin * (dy - up);
        }
    }
}
