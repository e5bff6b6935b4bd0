using Stage;

namespace Orvelle.Math.Geometry;

public static class TransformUtility
{
    /// <summary>The matrix's scale is dropped, and the local scale becomes 1.</summary>
    public static void SetLocalToWorldMatrix(this Transform t, Matrix4x4 m)
    {
        PoseUtility.From(m).ApplyTo(t);
        t.LocalScale = Vector3.One;
    }

    /// <summary>A mirrored matrix gives a negative x scale.</summary>
    public static void SetLocalToParentMatrix(this Transform t, Matrix4x4 m)
    {
        var pose = PoseUtility.From(m);
        pose.ApplyToLocal(t);
        t.LocalScale = new(
            Vector3.Dot(m.GetRight(), pose.Right), Vector3.Dot(m.GetUp(), pose.Up), Vector3.Dot(m.GetForward(), pose.Forward));
    }

    /// <summary>Applies a motion, and leaves the local scale at 1.</summary>
    public static void Move(this Transform t, Matrix4x4 motion, Space relativeTo = Space.World) =>
        t.SetLocalToWorldMatrix(relativeTo == Space.Self ? t.LocalToWorldMatrix * motion : motion * t.LocalToWorldMatrix);

    /// <inheritdoc cref="Move"/>
    public static Transform ApplyMotion(this Transform t, Matrix4x4 motion, Space relativeTo = Space.World)
    {
        t.Move(motion, relativeTo);
        return t;
    }

    /// <summary>Copies the world pose and the local scale.</summary>
    public static void CopyFrom(this Transform dst, Transform src)
    {
        PoseUtility.From(src).ApplyTo(dst);
        dst.LocalScale = src.LocalScale;
    }

    public static void LocalReset(this Transform t) => t.SetLocalToParentMatrix(Matrix4x4.Identity);
}
