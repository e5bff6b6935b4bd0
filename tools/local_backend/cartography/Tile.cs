using System.Numerics;
using Agorion.LocalBackend.Town;

namespace Agorion.LocalBackend.Cartography;

/// <summary>One square of the Web Mercator grid.</summary>
internal readonly record struct Tile(int Zoom, int X, int Y)
{
    public const int Size = 256;

    public bool Exists => Zoom is >= 10 and <= 18 && X >= 0 && Y >= 0 && X < 1 << Zoom && Y < 1 << Zoom;

    /// <summary>From pixels, counted from the top left, to the plan. Exact at the corners, so that neighbours join.</summary>
    public Matrix3x2 PixelToPlan
    {
        get
        {
            var origin = Corner(X, Y);
            var right = (Corner(X + 1, Y) - origin) / Size;
            var down = (Corner(X, Y + 1) - origin) / Size;
            return new Matrix3x2(right.X, right.Y, down.X, down.Y, origin.X, origin.Y);
        }
    }

    /// <summary>At the town's latitude.</summary>
    public static float MetresPerPixel(int zoom) => 104_747f / (1 << zoom);

    private Vector2 Corner(int x, int y) => Land.ToPlan(new GeoPoint(
        double.RadiansToDegrees(Math.Atan(Math.Sinh(Math.PI * (1 - 2.0 * y / (1 << Zoom))))), 360.0 * x / (1 << Zoom) - 180));
}
