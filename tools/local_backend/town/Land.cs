using System.Numerics;

namespace Agorion.LocalBackend.Town;

/// <summary>
/// The ground on which everything stands. The plan's frame is that of Riverside Square: metres, with the origin in the middle
/// of the square, x along the river and y towards it.
/// </summary>
internal static class Land
{
    /// <summary>The bearing of the plan's y axis, in degrees clockwise from north.</summary>
    public const float Bearing = 12;

    public const float ValleyAltitude = 100;
    public const float SouthBank = 20;
    public const float NorthBank = 44;

    /// <summary>How far the river, the railway and the villages reach.</summary>
    public const float Reach = 70_000;

    private const float RiverAxis = (SouthBank + NorthBank) / 2;

    // The town's centre, where the simulated phone stands, is at the south edge of the square.
    private static readonly Matrix3x2 PlanToTown =
        Matrix3x2.CreateTranslation(0, 42) * Matrix3x2.CreateRotation(float.DegreesToRadians(-Bearing));

    private static readonly Matrix3x2 TownToPlan =
        Matrix3x2.CreateRotation(float.DegreesToRadians(Bearing)) * Matrix3x2.CreateTranslation(0, -42);

    public static GeoPoint ToGeo(Vector2 point) => GeoPoint.FromTown(Vector2.Transform(point, PlanToTown));

    public static Vector2 ToPlan(GeoPoint point) => Vector2.Transform(point.ToTown(), TownToPlan);

    /// <summary>Streets are drafted straight, then bent with the river. Around the square nothing moves.</summary>
    public static Vector2 Bend(Vector2 draft)
    {
        var meander = 85 * MathF.Sin(draft.X / 330 + 0.5f) + 45 * MathF.Sin(draft.X / 710);
        var fromRiver = (draft.Y - RiverAxis) / 900;
        var drift = 26 * new Vector2(Noise.At(draft / 340, 1), Noise.At(draft / 340, 2));
        var fade = Flat.SmoothStep(130, 620, draft.Length());
        return draft + fade * (drift + new Vector2(0, meander / (1 + fromRiver * fromRiver)));
    }

    public static Vector2[] Bend(Vector2 from, Vector2 to)
    {
        var steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / 25);
        return [.. Enumerable.Range(0, steps + 1).Select(i => Bend(Vector2.Lerp(from, to, (float)i / steps)))];
    }

    /// <summary>The middle of the river.</summary>
    public static Vector2 River(float x) => Bend(new Vector2(x, RiverAxis)) + new Vector2(0, Wander(x));

    public static Vector2 Railway(float x) => new(x, -1165 + 70 * MathF.Sin(x / 900) + 1.1f * ValleyCourse(x));

    /// <summary>Metres above the sea, before the building sites are levelled.</summary>
    public static float Relief(Vector2 point)
    {
        var fromRiver = MathF.Abs(point.Y - River(point.X).Y);
        return ValleyAltitude + Flat.SmoothStep(260, 2200, fromRiver) * (48 + 45 * Noise.Layered(point / 2600, 3, 10));
    }

    /// <summary>Positive in a wood: roughly the metres to its edge.</summary>
    public static float Woodland(Vector2 point)
    {
        var density = 0.7f * Noise.Layered(point / 1700, 5, 20) + 0.3f * Noise.At(point / 7000, 30);
        return 1800 * (density - 0.15f - 0.6f * Flat.SmoothStep(1500, 900, point.Length()));
    }

    private static float ValleyCourse(float x) =>
        Flat.SmoothStep(1500, 9000, MathF.Abs(x)) * (1500 * MathF.Sin(x / 4100) + 2200 * MathF.Sin(x / 11_000));

    private static float Wander(float x) =>
        ValleyCourse(x) + Flat.SmoothStep(1400, 2600, MathF.Abs(x)) * 330 * Noise.At(new Vector2(x / 620, 0), 5);
}
