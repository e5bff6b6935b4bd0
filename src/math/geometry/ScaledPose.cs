/*
 * Holds a position, a rotation and a single scale factor, and builds them from poses, matrices,
 * components and scene objects. The sources that carry three scale factors all pass through the
 * From overload that takes a vector, which reduces them to one. Sources without a scale get 1.
 */
using Stage;

namespace Orvelle.Math.Geometry;

/// <summary>A pose with one uniform scale factor.</summary>
public struct ScaledPose(Pose pose, float scale = 1)
{
    /// <summary>
    /// The length of (1, 1, 1); dividing by it makes a uniform scale of 2 come out as 2, and (1, 2,
    /// 2) as 3 / 1.732, about 1.732.
    /// </summary>
    public static readonly float sqrt3 = MathF.Sqrt(3);

    public Pose pose = pose;
    public float scale = scale;

    public ScaledPose(Vector3 position, Quaternion rotation, float scale = 1) : this(new Pose(position, rotation), scale)
    {
    }

    public Vector3 position { readonly get => pose.position; set => pose.position = value; }
    public Quaternion rotation { readonly get => pose.rotation; set => pose.rotation = value; }

    public static ScaledPose From(Pose pose) => new(pose);

    public static ScaledPose From(Vector3 position) => new(position, Quaternion.Identity);

    public static ScaledPose From(Quaternion rotation) => new(Vector3.Zero, rotation);

    public static ScaledPose From(Vector3 position, Quaternion rotation, float scale = 1) => new(position, rotation, scale);

    /// <summary>An uneven scale becomes its root mean square.</summary>
    public static ScaledPose From(Vector3 position, Quaternion rotation, Vector3 scale) =>
        new(position, rotation, scale.Magnitude / sqrt3);

    public static ScaledPose From(Component c) => From(c.Transform.Position, c.Transform.Rotation, c.Transform.LossyScale);

    public static ScaledPose From(SceneObject o) => From(o.Transform);

    /// <summary>
    /// GetScale returns axis lengths, so a mirrored matrix loses its sign here and the factor is
    /// never negative.
    /// </summary>
    public static ScaledPose From(Matrix4x4 m) => From(m.GetPosition(), m.GetRotation(), m.GetScale());

    public static implicit operator ScaledPose(Pose pose) => From(pose);
    public static implicit operator ScaledPose(Matrix4x4 matrix) => From(matrix);
    public static implicit operator ScaledPose(SceneObject sceneObject) => From(sceneObject);
    public static implicit operator ScaledPose(Component component) => From(component);
}
