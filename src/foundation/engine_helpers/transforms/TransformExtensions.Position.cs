using Stage;

namespace Orvelle.Common;

public static partial class TransformExtensions
{
    private static readonly Quantity position = new(t => t.Position, (t, value) => t.Position = value);

    public static Transform SetPositionX(this Transform t, float value) => position.Set(t, x: value);
    public static Transform SetPositionY(this Transform t, float value) => position.Set(t, y: value);
    public static Transform SetPositionZ(this Transform t, float value) => position.Set(t, z: value);
    public static Transform SetPositionXY(this Transform t, float x, float y) => position.Set(t, x: x, y: y);
    public static Transform SetPositionXY(this Transform t, Vector2 pair) => t.SetPositionXY(pair.x, pair.y);
    public static Transform SetPositionXY(this Transform t, float value) => t.SetPositionXY(value, value);
    public static Transform SetPositionXZ(this Transform t, float x, float z) => position.Set(t, x: x, z: z);
    public static Transform SetPositionXZ(this Transform t, Vector2 pair) => t.SetPositionXZ(pair.x, pair.y);
    public static Transform SetPositionXZ(this Transform t, float value) => t.SetPositionXZ(value, value);
    public static Transform SetPositionYZ(this Transform t, float y, float z) => position.Set(t, y: y, z: z);
    public static Transform SetPositionYZ(this Transform t, Vector2 pair) => t.SetPositionYZ(pair.x, pair.y);
    public static Transform SetPositionYZ(this Transform t, float value) => t.SetPositionYZ(value, value);
    public static Transform SetPositionXYZ(this Transform t, float x, float y, float z) => position.Set(t, x, y, z);
    public static Transform SetPositionXYZ(this Transform t, Vector3 triple) => t.SetPositionXYZ(triple.x, triple.y, triple.z);
    public static Transform SetPositionXYZ(this Transform t, float value) => t.SetPositionXYZ(value, value, value);
    public static Transform SetPosition(this Transform t, float x, float y, float z) => t.SetPositionXYZ(x, y, z);
    public static Transform SetPosition(this Transform t, Vector3 triple) => t.SetPosition(triple.x, triple.y, triple.z);
    public static Transform SetPosition(this Transform t, float value) => t.SetPosition(value, value, value);

    public static float GetPositionX(this Transform t) => t.GetPosition().x;
    public static float GetPositionY(this Transform t) => t.GetPosition().y;
    public static float GetPositionZ(this Transform t) => t.GetPosition().z;
    public static Vector2 GetPositionXY(this Transform t) => new(t.GetPositionX(), t.GetPositionY());
    public static Vector2 GetPositionXZ(this Transform t) => new(t.GetPositionX(), t.GetPositionZ());
    public static Vector2 GetPositionYZ(this Transform t) => new(t.GetPositionY(), t.GetPositionZ());
    public static Vector3 GetPositionXYZ(this Transform t) => t.GetPosition();
    public static Vector3 GetPosition(this Transform t) => t.Position;
}
