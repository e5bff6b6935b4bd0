using Stage;

namespace Orvelle.Common;

public static partial class TransformExtensions
{
    private static readonly Quantity localPosition = new(t => t.LocalPosition, (t, value) => t.LocalPosition = value);

    public static Transform SetLocalPositionX(this Transform t, float value) => localPosition.Set(t, x: value);
    public static Transform SetLocalPositionY(this Transform t, float value) => localPosition.Set(t, y: value);
    public static Transform SetLocalPositionZ(this Transform t, float value) => localPosition.Set(t, z: value);
    public static Transform SetLocalPositionXY(this Transform t, float x, float y) => localPosition.Set(t, x: x, y: y);
    public static Transform SetLocalPositionXY(this Transform t, Vector2 pair) => t.SetLocalPositionXY(pair.x, pair.y);
    public static Transform SetLocalPositionXY(this Transform t, float value) => t.SetLocalPositionXY(value, value);
    public static Transform SetLocalPositionXZ(this Transform t, float x, float z) => localPosition.Set(t, x: x, z: z);
    public static Transform SetLocalPositionXZ(this Transform t, Vector2 pair) => t.SetLocalPositionXZ(pair.x, pair.y);
    public static Transform SetLocalPositionXZ(this Transform t, float value) => t.SetLocalPositionXZ(value, value);
    public static Transform SetLocalPositionYZ(this Transform t, float y, float z) => localPosition.Set(t, y: y, z: z);
    public static Transform SetLocalPositionYZ(this Transform t, Vector2 pair) => t.SetLocalPositionYZ(pair.x, pair.y);
    public static Transform SetLocalPositionYZ(this Transform t, float value) => t.SetLocalPositionYZ(value, value);
    public static Transform SetLocalPositionXYZ(this Transform t, float x, float y, float z) => localPosition.Set(t, x, y, z);
    public static Transform SetLocalPositionXYZ(this Transform t, Vector3 triple) =>
        t.SetLocalPositionXYZ(triple.x, triple.y, triple.z);
    public static Transform SetLocalPositionXYZ(this Transform t, float value) => t.SetLocalPositionXYZ(value, value, value);
    public static Transform SetLocalPosition(this Transform t, float x, float y, float z) => t.SetLocalPositionXYZ(x, y, z);
    public static Transform SetLocalPosition(this Transform t, Vector3 triple) =>
        t.SetLocalPosition(triple.x, triple.y, triple.z);
    public static Transform SetLocalPosition(this Transform t, float value) => t.SetLocalPosition(value, value, value);

    public static float GetLocalPositionX(this Transform t) => t.GetLocalPosition().x;
    public static float GetLocalPositionY(this Transform t) => t.GetLocalPosition().y;
    public static float GetLocalPositionZ(this Transform t) => t.GetLocalPosition().z;
    public static Vector2 GetLocalPositionXY(this Transform t) => new(t.GetLocalPositionX(), t.GetLocalPositionY());
    public static Vector2 GetLocalPositionXZ(this Transform t) => new(t.GetLocalPositionX(), t.GetLocalPositionZ());
    public static Vector2 GetLocalPositionYZ(this Transform t) => new(t.GetLocalPositionY(), t.GetLocalPositionZ());
    public static Vector3 GetLocalPositionXYZ(this Transform t) => t.GetLocalPosition();
    public static Vector3 GetLocalPosition(this Transform t) => t.LocalPosition;
}
