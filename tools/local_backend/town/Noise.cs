using System.Numerics;

namespace Agorion.LocalBackend.Town;

/// <summary>Smooth value noise from -1 to 1, the same on every machine.</summary>
internal static class Noise
{
    public static float At(Vector2 point, int seed)
    {
        var x = (int)MathF.Floor(point.X);
        var y = (int)MathF.Floor(point.Y);
        var across = Flat.SmoothStep(0, 1, point.X - x);
        return float.Lerp(
            float.Lerp(Cell(x, y, seed), Cell(x + 1, y, seed), across),
            float.Lerp(Cell(x, y + 1, seed), Cell(x + 1, y + 1, seed), across),
            Flat.SmoothStep(0, 1, point.Y - y));
    }

    /// <summary>Layers of ever finer noise, each turned against the last so that no grid shows.</summary>
    public static float Layered(Vector2 point, int layers, int seed)
    {
        var sum = 0f;
        var weight = 0.5f;
        for (var layer = 0; layer < layers; layer++)
        {
            point = point * 0.8f + point.Left() * 0.6f;
            sum += weight * At(point * (1 << layer), seed + layer);
            weight /= 2;
        }

        return sum;
    }

    public static float Cell(int x, int y, int seed)
    {
        var hash = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        hash = (hash ^ (hash >> 13)) * 1274126177;
        return ((hash ^ (hash >> 16)) & 0xFFFF) / 32767.5f - 1;
    }
}
