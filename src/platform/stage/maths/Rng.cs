namespace Stage;

/// <summary>The main thread's random numbers. Seed it to repeat a run.</summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            var ring = OnUnitCircle * MathF.Sqrt(1 - z * z);
            return new(ring.x, ring.y, z);
        }
    }

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    private static Vector2 OnUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new(cos, sin);
        }
    }

    public static void Seed(int seed) => source = new(seed);

    /// <summary>The upper bound is left out; an empty range gives min.</summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    public static float Range(float min, float max) => Maths.LerpUnclamped(min, max, Value);
}
