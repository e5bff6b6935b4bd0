/*
 * Holds the one set of conversion rules that the importers share, so that geometry, placements and
 * animation stay in agreement.
 */
using N = System.Numerics;

namespace Stage;

/// <summary>From glTF's right-handed world to Stage's left-handed one: z is negated.</summary>
internal static class Axes
{
    private static readonly Matrix4x4 mirror = Matrix4x4.Scale(new Vector3(1, 1, -1));

    public static Vector3 Point(N.Vector3 point) => new(point.X, point.Y, -point.Z);

    public static Vector3 Scale(N.Vector3 scale) => new(scale.X, scale.Y, scale.Z);

    public static Quaternion Rotation(N.Quaternion rotation) => new(-rotation.X, -rotation.Y, rotation.Z, rotation.W);

    /// <summary>
    /// Mirroring on both sides undoes the flip, transforms, then flips again: a z translation of 3
    /// becomes -3.
    /// </summary>
    public static Matrix4x4 Matrix(N.Matrix4x4 matrix) =>
        mirror * System.Runtime.CompilerServices.Unsafe.BitCast<N.Matrix4x4, Matrix4x4>(matrix) * mirror;

    /// <summary>glTF's colours are linear.</summary>
    public static Color Color(N.Vector4 color) => new Color(color.X, color.Y, color.Z, color.W).Gamma;
}
