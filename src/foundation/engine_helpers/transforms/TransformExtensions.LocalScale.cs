using Stage;

namespace Orvelle.Common;

public static partial class TransformExtensions
{
    private static readonly Quantity localScale = new(t => t.LocalScale, (t, value) => t.LocalScale = value);

    public static Transform SetLocalScaleX(this Transform t, float value) => localScale.Set(t, x: value);
    public static Transform SetLocalScaleY(this Transform t, float value) => localScale.Set(t, y: value);
    public static Transform SetLocalScaleZ(this Transform t, float value) => localScale.Set(t, z: value);
    public static Transform SetLocalScaleXY(this Transform t, float x, float y) => localScale.Set(t, x: x, y: y);
    public static Transform SetLocalScaleXY(this Transform t, Vector2 pair) => t.SetLocalScaleXY(pair.x, pair.y);
    public static Transform SetLocalScaleXY(this Transform t, float value) => t.SetLocalScaleXY(value, value);
    public static Transform SetLocalScaleXZ(this Transform t, float x, float z) => localScale.Set(t, x: x, z: z);
    public static Transform SetLocalScaleXZ(this Transform t, Vector2 pair) => t.SetLocalScaleXZ(pair.x, pair.y);
    public static Transform SetLocalScaleXZ(this Transform t, float value) => t.SetLocalScaleXZ(value, value);
    public static Transform SetLocalScaleYZ(this Transform t, float y, float z) => localScale.Set(t, y: y, z: z);
    public static Transform SetLocalScaleYZ(this Transform t, Vector2 pair) => t.SetLocalScaleYZ(pair.x, pair.y);
    public static Transform SetLocalScaleYZ(this Transform t, float value) => t.SetLocalScaleYZ(value, value);
    public static Transform SetLocalScaleXYZ(this Transform t, float x, float y, float z) => localScale.Set(t, x, y, z);
    public static Transform SetLocalScaleXYZ(this Transform t, Vector3 triple) =>
        t.SetLocalScaleXYZ(triple.x, triple.y, triple.z);
    public static Transform SetLocalScaleXYZ(this Transform t, float value) => t.SetLocalScaleXYZ(value, value, value);
    public static Transform SetLocalScale(this Transform t, float x, float y, float z) => t.SetLocalScaleXYZ(x, y, z);
    public static Transform SetLocalScale(this Transform t, Vector3 triple) => t.SetLocalScale(triple.x, triple.y, triple.z);
    public static Transform SetLocalScale(this Transform t, float uniformScale) =>
        t.SetLocalScale(uniformScale, uniformScale, uniformScale);

    public static float GetLocalScaleX(this Transform t) => t.GetLocalScale().x;
    public static float GetLocalScaleY(this Transform t) => t.GetLocalScale().y;
    public static float GetLocalScaleZ(this Transform t) => t.GetLocalScale().z;
    public static Vector2 GetLocalScaleXY(this Transform t) => new(t.GetLocalScaleX(), t.GetLocalScaleY());
    public static Vector2 GetLocalScaleXZ(this Transform t) => new(t.GetLocalScaleX(), t.GetLocalScaleZ());
    public static Vector2 GetLocalScaleYZ(this Transform t) => new(t.GetLocalScaleY(), t.GetLocalScaleZ());
    public static Vector3 GetLocalScaleXYZ(this Transform t) => t.GetLocalScale();
    public static Vector3 GetLocalScale(this Transform t) => t.LocalScale;
    public static float GetUniformLocalScale(this Transform t) => t.GetLocalScaleX();
}
