/*
 * Works out the light that reaches a surface point. The constructor draws one fine depth raster
 * from the sun's direction and a coarser one for each sky lamp, from only the triangles that cast
 * shadows. On then asks those rasters how freely a point is reached and adds bounced, sky and sun
 * light. Sky needs no rasters, since it colours a direction alone. The rasters belong to this
 * object, so On must not be called after Dispose.
 */
using System.Numerics;
using Agorion.LocalBackend.Modelling;
using Agorion.LocalBackend.Town;

namespace Agorion.LocalBackend.Pictures;

/// <summary>
/// The sun with its shadows, and the sky as a handful of soft lamps, which darkens corners. Colours are linear.
/// </summary>
internal sealed class Daylight : IDisposable
{
    public static readonly Vector3 Haze = ((Paint)0xE6EEF1).Linear;

    private const int SkyLamps = 14;

    private static readonly Vector3 Zenith = ((Paint)0x86B7E3).Linear;
    private static readonly Vector3 SunLight = new(0.76f, 0.69f, 0.57f);
    private static readonly Vector3 SkyLight = new(0.40f, 0.44f, 0.51f);
    private static readonly Vector3 Bounce = new(0.17f, 0.16f, 0.15f);

    private readonly Raster sun;
    private readonly (Vector3 Direction, Raster Depths)[] sky;

    /// <param name="casting">How many of the first triangles cast shadows.</param>
    /// <param name="reach">The metres from the origin within which things cast shadows.</param>
    public Daylight(NativeList<Triangle> triangles, int casting, float reach)
    {
        sun = new Raster(triangles.Span[..casting], View.Parallel(Model.Sun, reach), 2560, 2560, forShadows: true);
        sky =
        [
            .. Enumerable.Range(0, SkyLamps).AsParallel().AsOrdered().Select(i =>
            {
                // Equal steps of height give each lamp an equal share of the sky: 0.276 for the
                // first, 0.944 for the last.
                var rise = 0.25f + 0.72f * (i + 0.5f) / SkyLamps;
                var direction = new Vector3(Flat.Heading(137.5f * i) * MathF.Sqrt(1 - rise * rise), rise);
                var depths = new Raster(triangles.Span[..casting], View.Parallel(direction, reach), 640, 640, forShadows: true);
                return (direction, depths);
            }),
        ];
    }

    public static Vector3 Sky(Vector3 direction)
    {
        var rise = Math.Max(Vector3.Normalize(direction).Z, 0);
        // Dividing by the rise spreads the clouds as on a flat layer, and 0.12 keeps the quotient
        // finite at the horizon.
        var cloud = Noise.Layered(new Vector2(direction.X, direction.Y) / direction.Length() / (rise + 0.12f) * 1.1f, 4, 90);
        var clear = Vector3.Lerp(Haze, Zenith, 1 - MathF.Exp(-5 * rise));
        return Vector3.Lerp(
            clear, new Vector3(0.95f), 0.8f * Flat.SmoothStep(0.05f, 0.55f, cloud) * Flat.SmoothStep(0, 0.15f, rise));
    }

    public void Dispose()
    {
        sun.Dispose();
        Array.ForEach(sky, lamp => lamp.Depths.Dispose());
    }

    public Vector3 On(Vector3 point, Vector3 normal)
    {
        var (open, whole) = (0f, 0f);
        foreach (var (direction, depths) in sky)
        {
            var weight = Vector3.Dot(normal, direction) + 0.1f;
            if (weight <= 0)
                continue;
            whole += weight;
            // The point is lifted by one and a half samples, or a surface would shadow itself.
            open += weight * depths.Reaches(point + normal * depths.SampleSize * 1.5f);
        }

        // The 0.2 on both sides avoids dividing by zero: a downward face skips all lamps, so the
        // quotient is 1.
        var light = Bounce * (1.3f - 0.5f * normal.Z) + SkyLight * (open + 0.2f) / (whole + 0.2f) * (0.85f + 0.15f * normal.Z);
        var facing = Vector3.Dot(normal, Model.Sun);
        return facing <= 0 ? light : light + SunLight * facing * sun.Reaches(point + normal * sun.SampleSize * 1.5f);
    }
}
