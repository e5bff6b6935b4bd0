using Stage;

namespace Orvelle.Common;

public static partial class TransformExtensions
{
    public static float GetScaleX(this Transform t) => t.GetScale().x;
    public static float GetScaleY(this Transform t) => t.GetScale().y;
    public static float GetScaleZ(this Transform t) => t.GetScale().z;
    public static Vector2 GetScaleXY(this Transform t) => new(t.GetScaleX(), t.GetScaleY());
    public static Vector2 GetScaleXZ(this Transform t) => new(t.GetScaleX(), t.GetScaleZ());
    public static Vector2 GetScaleYZ(this Transform t) => new(t.GetScaleY(), t.GetScaleZ());
    public static Vector3 GetScaleXYZ(this Transform t) => t.GetScale();
    public static Vector3 GetScale(this Transform t) => t.LossyScale;
    public static float GetUniformScale(this Transform t) => t.GetScaleX();
}
