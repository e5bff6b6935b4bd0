namespace Stage;

/// <summary>A point of a <see cref="Curve"/>. Tangents are slopes; an infinite one makes a step.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A cubic curve through keyframes, level before the first and after the last. Immutable, so it may be shared.</summary>
public sealed class Curve(params Keyframe[] keys)
{
    private readonly Keyframe[] keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<Keyframe> Keys => keys;

    public static Curve Constant(float value) => new(new Keyframe(0, value));

    public static Curve Linear(float startTime = 0, float startValue = 0, float endTime = 1, float endValue = 1)
    {
        float slope = (endValue - startValue) / (endTime - startTime);
        return new(new(startTime, startValue, slope, slope), new(endTime, endValue, slope, slope));
    }

    public static Curve EaseInOut(float startTime = 0, float startValue = 0, float endTime = 1, float endValue = 1) =>
        new(new(startTime, startValue), new(endTime, endValue));

    /// <summary>Starts fast and comes to rest.</summary>
    public static Curve EaseOut(float startTime = 0, float startValue = 0, float endTime = 1, float endValue = 1) =>
        new(new(startTime, startValue, 0, 3 * (endValue - startValue) / (endTime - startTime)), new(endTime, endValue));

    /// <summary>A curve without keys is 0 everywhere.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;

        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0)
            return keys[0].Value;

        var from = keys[next - 1];
        if (next == keys.Length || float.IsInfinity(from.OutTangent) || float.IsInfinity(keys[next].InTangent))
            return from.Value;

        var to = keys[next];
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float bend = (1 - t) * from.OutTangent - t * to.InTangent;
        return Maths.SmoothStep(from.Value, to.Value, t) + span * t * (1 - t) * bend;
    }
}
