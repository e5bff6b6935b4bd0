using Stage;

namespace Orvelle.Common;

public static partial class TransformExtensions
{
    private static readonly Quantity rotation = new(t => t.EulerAngles, (t, value) => t.EulerAngles = value);

    public static Transform SetRotationX(this Transform t, Angle value) => rotation.Set(t, x: value.ToDegrees());
    public static Transform SetRotationY(this Transform t, Angle value) => rotation.Set(t, y: value.ToDegrees());
    public static Transform SetRotationZ(this Transform t, Angle value) => rotation.Set(t, z: value.ToDegrees());
    public static Transform SetRotationXY(this Transform t, Angle x, Angle y) =>
        rotation.Set(t, x: x.ToDegrees(), y: y.ToDegrees());
    public static Transform SetRotationXY(this Transform t, AngleVector2 pair) => t.SetRotationXY(pair.x, pair.y);
    public static Transform SetRotationXY(this Transform t, Angle value) => t.SetRotationXY(value, value);
    public static Transform SetRotationXZ(this Transform t, Angle x, Angle z) =>
        rotation.Set(t, x: x.ToDegrees(), z: z.ToDegrees());
    public static Transform SetRotationXZ(this Transform t, AngleVector2 pair) => t.SetRotationXZ(pair.x, pair.y);
    public static Transform SetRotationXZ(this Transform t, Angle value) => t.SetRotationXZ(value, value);
    public static Transform SetRotationYZ(this Transform t, Angle y, Angle z) =>
        rotation.Set(t, y: y.ToDegrees(), z: z.ToDegrees());
    public static Transform SetRotationYZ(this Transform t, AngleVector2 pair) => t.SetRotationYZ(pair.x, pair.y);
    public static Transform SetRotationYZ(this Transform t, Angle value) => t.SetRotationYZ(value, value);
    public static Transform SetRotationXYZ(this Transform t, Angle x, Angle y, Angle z) =>
        rotation.Set(t, x.ToDegrees(), y.ToDegrees(), z.ToDegrees());
    public static Transform SetRotationXYZ(this Transform t, AngleVector3 triple) =>
        t.SetRotationXYZ(triple.x, triple.y, triple.z);
    public static Transform SetRotationXYZ(this Transform t, Angle value) => t.SetRotationXYZ(value, value, value);
    public static Transform SetRotation(this Transform t, Angle x, Angle y, Angle z) => t.SetRotationXYZ(x, y, z);
    public static Transform SetRotation(this Transform t, AngleVector3 triple) => t.SetRotation(triple.x, triple.y, triple.z);
    public static Transform SetRotation(this Transform t, Angle value) => t.SetRotation(value, value, value);

    public static Angle GetRotationX(this Transform t) => t.GetRotation().x;
    public static Angle GetRotationY(this Transform t) => t.GetRotation().y;
    public static Angle GetRotationZ(this Transform t) => t.GetRotation().z;
    public static AngleVector2 GetRotationXY(this Transform t) => new(t.GetRotationX(), t.GetRotationY());
    public static AngleVector2 GetRotationXZ(this Transform t) => new(t.GetRotationX(), t.GetRotationZ());
    public static AngleVector2 GetRotationYZ(this Transform t) => new(t.GetRotationY(), t.GetRotationZ());
    public static AngleVector3 GetRotationXYZ(this Transform t) => t.GetRotation();
    public static AngleVector3 GetRotation(this Transform t) => t.Rotation.ToAngles();
}
