using Stage;

namespace Orvelle.Common;

public static partial class TransformExtensions
{
    private static readonly Quantity localRotation = new(t => t.LocalEulerAngles, (t, value) => t.LocalEulerAngles = value);

    public static Transform SetLocalRotationX(this Transform t, Angle value) => localRotation.Set(t, x: value.ToDegrees());
    public static Transform SetLocalRotationY(this Transform t, Angle value) => localRotation.Set(t, y: value.ToDegrees());
    public static Transform SetLocalRotationZ(this Transform t, Angle value) => localRotation.Set(t, z: value.ToDegrees());
    public static Transform SetLocalRotationXY(this Transform t, Angle x, Angle y) =>
        localRotation.Set(t, x: x.ToDegrees(), y: y.ToDegrees());
    public static Transform SetLocalRotationXY(this Transform t, AngleVector2 pair) => t.SetLocalRotationXY(pair.x, pair.y);
    public static Transform SetLocalRotationXY(this Transform t, Angle value) => t.SetLocalRotationXY(value, value);
    public static Transform SetLocalRotationXZ(this Transform t, Angle x, Angle z) =>
        localRotation.Set(t, x: x.ToDegrees(), z: z.ToDegrees());
    public static Transform SetLocalRotationXZ(this Transform t, AngleVector2 pair) => t.SetLocalRotationXZ(pair.x, pair.y);
    public static Transform SetLocalRotationXZ(this Transform t, Angle value) => t.SetLocalRotationXZ(value, value);
    public static Transform SetLocalRotationYZ(this Transform t, Angle y, Angle z) =>
        localRotation.Set(t, y: y.ToDegrees(), z: z.ToDegrees());
    public static Transform SetLocalRotationYZ(this Transform t, AngleVector2 pair) => t.SetLocalRotationYZ(pair.x, pair.y);
    public static Transform SetLocalRotationYZ(this Transform t, Angle value) => t.SetLocalRotationYZ(value, value);
    public static Transform SetLocalRotationXYZ(this Transform t, Angle x, Angle y, Angle z) =>
        localRotation.Set(t, x.ToDegrees(), y.ToDegrees(), z.ToDegrees());
    public static Transform SetLocalRotationXYZ(this Transform t, AngleVector3 triple) =>
        t.SetLocalRotationXYZ(triple.x, triple.y, triple.z);
    public static Transform SetLocalRotationXYZ(this Transform t, Angle value) => t.SetLocalRotationXYZ(value, value, value);
    public static Transform SetLocalRotation(this Transform t, Angle x, Angle y, Angle z) => t.SetLocalRotationXYZ(x, y, z);
    public static Transform SetLocalRotation(this Transform t, AngleVector3 triple) =>
        t.SetLocalRotation(triple.x, triple.y, triple.z);
    public static Transform SetLocalRotation(this Transform t, Angle value) => t.SetLocalRotation(value, value, value);

    public static Angle GetLocalRotationX(this Transform t) => t.GetLocalRotation().x;
    public static Angle GetLocalRotationY(this Transform t) => t.GetLocalRotation().y;
    public static Angle GetLocalRotationZ(this Transform t) => t.GetLocalRotation().z;
    public static AngleVector2 GetLocalRotationXY(this Transform t) => new(t.GetLocalRotationX(), t.GetLocalRotationY());
    public static AngleVector2 GetLocalRotationXZ(this Transform t) => new(t.GetLocalRotationX(), t.GetLocalRotationZ());
    public static AngleVector2 GetLocalRotationYZ(this Transform t) => new(t.GetLocalRotationY(), t.GetLocalRotationZ());
    public static AngleVector3 GetLocalRotationXYZ(this Transform t) => t.GetLocalRotation();
    public static AngleVector3 GetLocalRotation(this Transform t) => t.LocalRotation.ToAngles();
}
