namespace Stage;

/// <summary>Measures of a list of fingers. An empty list measures zero; nothing here allocates.</summary>
public static class Gestures
{
    public static Vector2 GetScreenCenter(IReadOnlyList<Finger> fingers) => Center(fingers, static f => f.ScreenPosition);

    public static Vector2 GetLastScreenCenter(IReadOnlyList<Finger> fingers) => Center(fingers, static f => f.LastScreenPosition);

    public static Vector2 GetStartScreenCenter(IReadOnlyList<Finger> fingers) => Center(fingers, static f => f.StartScreenPosition);

    public static Vector2 GetScreenDelta(IReadOnlyList<Finger> fingers) => Center(fingers, static f => f.ScreenDelta);

    public static Vector2 GetScaledDelta(IReadOnlyList<Finger> fingers) => GetScreenDelta(fingers) * Touches.ScalingFactor;

    /// <summary>How far the world point under the fingers moved, at a depth in front of the camera that may be zero or negative.</summary>
    public static Vector3 GetWorldDelta(IReadOnlyList<Finger> fingers, float distance, Camera? camera = null)
    {
        if (fingers.Count == 0)
            return Vector3.Zero;

        // At one depth the projection is linear, so the mean of the deltas is the delta of the means.
        camera = Camera.OrMain(camera);
        var (now, last) = (GetScreenCenter(fingers), GetLastScreenCenter(fingers));
        return camera.ScreenToWorldPoint(new(now.x, now.y, distance)) - camera.ScreenToWorldPoint(new(last.x, last.y, distance));
    }

    /// <summary>The mean distance from a centre, by default the fingers' own.</summary>
    public static float GetScreenDistance(IReadOnlyList<Finger> fingers, Vector2? center = null) =>
        Distance(fingers, center, static f => f.ScreenPosition);

    /// <inheritdoc cref="GetScreenDistance"/>
    public static float GetLastScreenDistance(IReadOnlyList<Finger> fingers, Vector2? center = null) =>
        Distance(fingers, center, static f => f.LastScreenPosition);

    /// <inheritdoc cref="GetScreenDistance"/>
    public static float GetStartScreenDistance(IReadOnlyList<Finger> fingers, Vector2? center = null) =>
        Distance(fingers, center, static f => f.StartScreenPosition);

    /// <summary>
    /// Above 1 while the fingers spread. Without a spread, a notch of the wheel away from the user gives 1 − sensitivity. The
    /// wheel is this frame's unless one is given, such as none where the pointer is over a control.
    /// </summary>
    public static float GetPinchScale(IReadOnlyList<Finger> fingers, float wheelSensitivity = 0, float? wheel = null) =>
        GetLastScreenDistance(fingers) is > 0 and var last
            ? GetScreenDistance(fingers) / last
            : 1 - wheelSensitivity * Math.Sign(wheel ?? Mouse.Wheel);

    /// <summary>Above 1 while the fingers close. Without a spread, a notch of the wheel away from the user gives 1 + sensitivity.</summary>
    public static float GetPinchRatio(IReadOnlyList<Finger> fingers, float wheelSensitivity = 0, float? wheel = null) =>
        GetScreenDistance(fingers) is > 0 and var now
            ? GetLastScreenDistance(fingers) / now
            : 1 + wheelSensitivity * Math.Sign(wheel ?? Mouse.Wheel);

    /// <summary>Positive when the fingers turn anticlockwise.</summary>
    public static float GetTwistRadians(IReadOnlyList<Finger> fingers, Vector2? center = null, Vector2? lastCenter = null)
    {
        var (now, last) = (center ?? GetScreenCenter(fingers), lastCenter ?? GetLastScreenCenter(fingers));
        float sum = 0;
        for (int i = 0; i < fingers.Count; i++)
        {
            var (from, to) = (fingers[i].LastScreenPosition - last, fingers[i].ScreenPosition - now);
            float turn = Maths.Repeat(MathF.Atan2(from.x, from.y) - MathF.Atan2(to.x, to.y), MathF.Tau);
            sum += turn > MathF.PI ? turn - MathF.Tau : turn;
        }

        return sum / Math.Max(fingers.Count, 1);
    }

    /// <inheritdoc cref="GetTwistRadians"/>
    public static float GetTwistDegrees(IReadOnlyList<Finger> fingers, Vector2? center = null, Vector2? lastCenter = null) =>
        GetTwistRadians(fingers, center, lastCenter) * Maths.Rad2Deg;

    private static Vector2 Center(IReadOnlyList<Finger> fingers, Func<Finger, Vector2> point)
    {
        var sum = Vector2.Zero;
        for (int i = 0; i < fingers.Count; i++)
            sum += point(fingers[i]);

        return sum / Math.Max(fingers.Count, 1);
    }

    private static float Distance(IReadOnlyList<Finger> fingers, Vector2? center, Func<Finger, Vector2> point)
    {
        var origin = center ?? Center(fingers, point);
        float sum = 0;
        for (int i = 0; i < fingers.Count; i++)
            sum += Vector2.Distance(point(fingers[i]), origin);

        return sum / Math.Max(fingers.Count, 1);
    }
}
