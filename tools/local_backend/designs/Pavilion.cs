/*
 * Draws the hall by sweeping a five-point cross-section along y, from the south gable at 0 to bays
 * * Bay. Each side of the section gets timber frames, a rail and one glass sheet per bay; then the
 * two gables are closed and the inside is furnished. Coordinates are relative to the front point,
 * so callers choose only the place and the number of bays.
 */
using System.Numerics;
using Agorion.LocalBackend.Modelling;

namespace Agorion.LocalBackend.Designs;

/// <summary>A hall of timber frames and glass, with its ridge along y and a café inside.</summary>
internal static class Pavilion
{
    private const float HalfSpan = 6.5f;
    private const float Bay = 3.6f;
    private const float Eaves = 4.6f;
    private const float Ridge = 8.4f;

    /// <param name="front">The middle of the south gable.</param>
    public static void Build(Model model, Vector2 front, int bays)
    {
        var length = bays * Bay;
        var frame = model["Pavilion"].At(front);
        model.Ground.At(front)
            .Box(Paint.Granite, -HalfSpan - 1, -1, HalfSpan + 1, length + 1, 0, 0.12f, Paint.Timber.Toned(1.15f));
        Vector2[] section = [new(-HalfSpan, 0), new(-HalfSpan, Eaves), new(0, Ridge), new(HalfSpan, Eaves), new(HalfSpan, 0)];
        // Pairing each point with the next gives four sides: west wall, west slope, east slope,
        // east wall.
        foreach (var (a, b) in section.Zip(section.Skip(1)))
        {
            // One frame more than there are bays, since both ends need one: 6 bays give 7 frames
            // over a length of 21.6.
            for (var bay = 0; bay <= bays; bay++)
                frame.Beam(Paint.Timber, At(a, bay * Bay), At(b, bay * Bay), 0.36f);
            frame.Beam(Paint.White, At((a + b) / 2, 0), At((a + b) / 2, length), 0.1f);
            // Leaves out the last point, which lies on the ground, so long beams run only along
            // both eaves and the ridge.
            if (b.Y > 0)
                frame.Beam(Paint.Timber, At(b, -0.4f), At(b, length + 0.4f), 0.3f);

            // A node for each bay: the app fades glass by where its node is.
            for (var bay = 0; bay < bays; bay++)
            {
                var (y0, y1) = (bay * Bay, (bay + 1) * Bay);
                model[$"Pavilion glass {bay + 1}"].At(front).Sheet(Paint.Glass, At(a, y0), At(b, y0), At(b, y1), At(a, y1));
                frame.Beam(Paint.White, At(a, y0 + Bay / 2), At(b, y0 + Bay / 2), 0.08f);
            }
        }

        foreach (var (name, y) in new[] { ("south", 0), ("north", length) })
        {
            model[$"Pavilion glass {name}"].At(front).Sheet(Paint.Glass, [.. section.Select(point => At(point, y))]);
            frame.Beam(Paint.Timber, new(-HalfSpan, y, Eaves), new(HalfSpan, y, Eaves), 0.26f);
            frame.Beam(Paint.Teal, new(-1.4f, y, 2.7f), new(1.4f, y, 2.7f), 0.24f);
            // Each post stops at the roof slope: at x = 4 its top is 8.4 - 3.8 * 4 / 6.5, about
            // 6.06.
            foreach (var x in new[] { -4, -1.3f, 1.3f, 4 })
                frame.Post(Paint.White, x, y, Ridge - (Ridge - Eaves) * MathF.Abs(x) / HalfSpan, 0.12f);
        }

        frame.Box(Paint.Teal, 3, length * 0.3f, 4.2f, length * 0.7f, 0.12f, 1.2f, Paint.White);
        for (var bay = 0; bay < bays; bay++)
            frame.At(-3.6f, (bay + 0.5f) * Bay, 0.12f, 70 * bay).CafeTable(parasol: null);
        frame.Crowd(model.Random, 0.12f, new(1.6f, length * 0.45f), new(0, length * 0.8f));

        static Vector3 At(Vector2 point, float y) => new(point.X, y, point.Y);
    }
}
