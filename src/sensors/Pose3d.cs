using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.Sensors;

/// <summary>
/// A pose held as a matrix, which may also carry a scale. The pose in general use is <see cref="PoseUtility.Pose3d"/>.
/// </summary>
public struct Pose3d(Matrix4x4 matrix) : IEquatable<Pose3d>
{
    public Matrix4x4 matrix = matrix;

    public Pose3d(Pose pose) : this(pose.GetMatrix())
    {
    }

    public Pose3d(Vector3 position, Quaternion rotation) : this(new Pose(position, rotation))
    {
    }

    public Pose3d(Vector3 position) : this(position, Quaternion.Identity)
    {
    }

    public Pose3d(Quaternion rotation) : this(Vector3.Zero, rotation)
    {
    }

    public Pose3d(Component component) : this(PoseUtility.From(component))
    {
    }

    public Pose3d(SceneObject sceneObject) : this(sceneObject.Transform)
    {
    }

    /// <summary>The transform relative to the origin, with the position in units of the transform's own x scale.</summary>
    public Pose3d(Transform transform, Transform origin) : this(
        origin.InverseTransformPoint(transform.Position) / transform.LossyScale.x, origin.Rotation.Inverse() * transform.Rotation)
    {
    }

    public static Pose3d identity => new(Matrix4x4.Identity);

    public Vector3 position
    {
        readonly get => matrix.GetPosition();
        set => matrix.SetColumn(3, new(value.x, value.y, value.z, 1));
    }

    /// <summary>Setting it drops any scale.</summary>
    public Quaternion rotation
    {
        readonly get => matrix.GetRotation();
        set => this = new(position, value);
    }

    public static Pose3d From(Matrix4x4 matrix) => new(matrix);

    public static Pose3d Lerp(Pose3d a, Pose3d b, float t) => PoseUtility.Lerp(a, b, t);

    /// <summary>The inverse of the position and rotation alone.</summary>
    public static Pose3d Inverse(Pose3d pose) => PoseUtility.Inverse(pose);

    /// <summary>The inverse of the whole matrix.</summary>
    public readonly Pose3d Inverse() => new(matrix.Inverse);

    public readonly Pose3d Prepend(Matrix4x4 pose) => new(pose * matrix);

    public readonly Pose3d Prepend(Pose3d pose) => Prepend(pose.matrix);

    public readonly Pose3d Append(Matrix4x4 pose) => new(matrix * pose);

    public readonly Pose3d Append(Pose3d pose) => Append(pose.matrix);

    public readonly Pose3d LocalToWorld(Transform transform) => Prepend(transform.LocalToWorldMatrix);

    public readonly Pose3d WorldToLocal(Transform transform) => Prepend(transform.WorldToLocalMatrix);

    /// <summary>Changes this pose, and returns it.</summary>
    public Pose3d Rotate(Quaternion q)
    {
        rotation *= q;
        return this;
    }

    /// <summary>Changes this pose from the origin's space to the world's, and writes it into the transform.</summary>
    public void ApplyTo(Transform transform, Transform origin)
    {
        position = origin.TransformPoint(Vector3.Scale(position, transform.LossyScale));
        rotation = origin.Rotation * rotation;
        transform.SetPositionAndRotation(position, rotation);
    }

    public static implicit operator Pose3d(Pose pose) => new(pose);
    public static implicit operator Pose(Pose3d pose) => new(pose.position, pose.rotation);

    public static bool operator ==(Pose3d a, Pose3d b) => (Pose)a == (Pose)b;
    public static bool operator !=(Pose3d a, Pose3d b) => !(a == b);

    public readonly bool Equals(Pose3d other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Pose3d other && Equals(other);

    public override readonly int GetHashCode() => ((Pose)this).GetHashCode();

    public override readonly string ToString() => matrix.m33 > 0 ? $"[Pose {position} {rotation}]" : "NAN";
}
