namespace Stage;

public static class BoundsTransform
{
    /// <summary>The axis-aligned box around a box that an affine matrix has moved.</summary>
    public static Bounds TransformedBy(this Bounds box, in Matrix4x4 m)
    {
        var e = box.Extents;
        var extents = new Vector3(
            MathF.Abs(m.m00 * e.x) + MathF.Abs(m.m01 * e.y) + MathF.Abs(m.m02 * e.z),
            MathF.Abs(m.m10 * e.x) + MathF.Abs(m.m11 * e.y) + MathF.Abs(m.m12 * e.z),
            MathF.Abs(m.m20 * e.x) + MathF.Abs(m.m21 * e.y) + MathF.Abs(m.m22 * e.z));
        return new Bounds(m.MultiplyPoint3x4(box.Center), extents * 2);
    }
}
